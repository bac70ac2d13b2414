using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world units (y up).</summary>
public struct Particle
{
    internal Vector2 position;
    internal Vector2 velocity;
    internal float size;
    internal Color color;
    internal float rotation;
    internal float age;
    internal float lifetime;

    public readonly Vector2 Position => position;

    /// <summary>World units per second.</summary>
    public readonly Vector2 Velocity => velocity;

    /// <summary>Width and height of the square the particle is drawn in, in world units.</summary>
    public readonly float Size => size;

    public readonly Color Color => color;

    /// <summary>Degrees, counter-clockwise.</summary>
    public readonly float Rotation => rotation;

    /// <summary>Seconds since it was emitted.</summary>
    public readonly float Age => age;

    public readonly float Lifetime => lifetime;
}
