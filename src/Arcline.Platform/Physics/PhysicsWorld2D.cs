namespace Arcline.Platform.Physics;

/// <summary>The 2D physics world of the runtime.</summary>
public sealed class PhysicsWorld2D
{
    internal PhysicsWorld2D()
    {
    }

    /// <summary>One fixed step: moved transforms into bodies, the solver, bodies back into transforms, then contact events.</summary>
    internal void Step(float deltaTime)
    {
    }
}
