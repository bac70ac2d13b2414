using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>
/// A picture from the art atlas: the atlas region it is cut from, its size in world units and
/// the point it hangs from. Immutable, so any number of renderers and images can share one.
/// </summary>
public sealed class Sprite
{
    /// <summary>The middle of the picture.</summary>
    public static readonly Vector2 CenterPivot = new(0.5f, 0.5f);

    public Sprite(string name, Vector2 size, Vector2 pivot)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(size.X >= 0f && size.Y >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "a sprite's size must not be negative");
        }
        Name = name;
        Size = size;
        Pivot = pivot;
    }

    public Sprite(string name, Vector2 size)
        : this(name, size, CenterPivot)
    {
    }

    /// <summary>Name of the atlas region the host draws.</summary>
    public string Name { get; }

    /// <summary>Width and height in world units at a scale of 1.</summary>
    public Vector2 Size { get; }

    /// <summary>The point the transform's position lands on, as fractions of the size: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Width over height; 1 for a picture without area.</summary>
    public float Aspect => Size.Y > 0f ? Size.X / Size.Y : 1f;

    public override string ToString() => Name;
}
