using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>An orthographic camera looking down -z at the screen plane.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Width over height of the virtual screen.</summary>
    public const float DefaultAspect = 16f / 9f;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Aspect { get; set; } = DefaultAspect;

    public Color BackgroundColor { get; set; } = new(20, 16, 32);

    public BoundingRect ViewRect
    {
        get
        {
            var p = Transform.Position;
            var halfHeight = OrthographicSize;
            var halfWidth = OrthographicSize * Aspect;
            return new BoundingRect(p.X - halfWidth, p.Y - halfHeight, p.X + halfWidth, p.Y + halfHeight);
        }
    }

    /// <summary>Converts a point in the 0..1 viewport (origin bottom-left) into world space.</summary>
    public Vector2 ViewportToWorld(Vector2 viewport)
    {
        var view = ViewRect;
        return new Vector2(view.MinX + viewport.X * view.Width, view.MinY + viewport.Y * view.Height);
    }

    public Vector2 WorldToViewport(Vector3 world)
    {
        var view = ViewRect;
        return new Vector2((world.X - view.MinX) / view.Width, (world.Y - view.MinY) / view.Height);
    }
}
