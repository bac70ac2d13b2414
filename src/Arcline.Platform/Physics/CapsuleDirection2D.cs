namespace Arcline.Platform.Physics;

/// <summary>Which axis of a capsule carries its two round ends.</summary>
public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}
