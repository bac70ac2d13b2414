namespace Arcline.Platform.Tests.Physics;

/// <summary>
/// Physics tests run one after another: Aether keeps scratch shapes in statics (a chain contact
/// evaluates through one shared edge), so two worlds must not step on two threads at once.
/// </summary>
[CollectionDefinition(Name)]
public sealed class PhysicsCollection
{
    public const string Name = "Physics";
}
