using Microsoft.Xna.Framework;

namespace Arcline.Platform.Animation;

/// <summary>
/// A bone's rest placement against its parent (or against the object for a root): position in
/// world units, rotation in degrees (counter-clockwise) and scale.
/// </summary>
public sealed record BoneData(string Name, int Index, int ParentIndex, Vector2 Position, float Rotation, Vector2 Scale)
{
    public const int NoParent = -1;

    /// <summary>The bone against its parent, moved, turned (degrees) and scaled by an animation's blend.</summary>
    internal Affine2D PlacedBy(Vector2 offset, float turn, Vector2 scaleFactor) =>
        Affine2D.FromPlacement(Position + offset, Rotation + turn, Scale * scaleFactor);
}
