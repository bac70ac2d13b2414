using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Rendering;

/// <summary>A rectangle in fractional target pixels (origin top-left, y down); MonoGame's own Rectangle is whole pixels only.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);
}
