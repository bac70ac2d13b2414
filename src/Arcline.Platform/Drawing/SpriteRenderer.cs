using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>
/// Shows one sprite at its object's placement. The host draws <see cref="Sprite"/> with
/// <see cref="Placement"/>, mirrored on an axis whose flip flag and placement scale sign differ,
/// tinted by <see cref="Color"/> (alpha included).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? sprite;
    private bool flipX;
    private bool flipY;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (!ReferenceEquals(sprite, value))
            {
                sprite = value;
                MarkShapeChanged();
            }
        }
    }

    /// <summary>Tint multiplied into the picture; its alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture across the vertical line through its pivot.</summary>
    public bool FlipX
    {
        get => flipX;
        set
        {
            if (flipX != value)
            {
                flipX = value;
                MarkShapeChanged();
            }
        }
    }

    /// <summary>Mirrors the picture across the horizontal line through its pivot.</summary>
    public bool FlipY
    {
        get => flipY;
        set
        {
            if (flipY != value)
            {
                flipY = value;
                MarkShapeChanged();
            }
        }
    }

    /// <summary>The object's placement on the screen plane.</summary>
    public ScreenPlacement Placement => ScreenPlacement.Of(Transform);

    /// <summary>
    /// The picture's corners on the screen plane, in the order bottom-left, bottom-right,
    /// top-right, top-left of the picture itself (so after flips and mirrors they may be anywhere).
    /// </summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("four corners are written", nameof(corners));
        }
        var placement = Placement;
        var size = Sprite?.Size ?? Vector2.Zero;
        var pivot = Sprite?.Pivot ?? Sprite.CenterPivot;
        var left = -pivot.X * size.X;
        var right = (1f - pivot.X) * size.X;
        var bottom = -pivot.Y * size.Y;
        var top = (1f - pivot.Y) * size.Y;
        if (FlipX)
        {
            (left, right) = (-left, -right);
        }
        if (FlipY)
        {
            (bottom, top) = (-bottom, -top);
        }
        corners[0] = placement.Apply(new Vector2(left, bottom));
        corners[1] = placement.Apply(new Vector2(right, bottom));
        corners[2] = placement.Apply(new Vector2(right, top));
        corners[3] = placement.Apply(new Vector2(left, top));
    }

    private protected override bool BoundsFollowPlacement => true;

    public override BoundingRect WorldBounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            var min = corners[0];
            var max = corners[0];
            for (var i = 1; i < corners.Length; i++)
            {
                min = Vector2.Min(min, corners[i]);
                max = Vector2.Max(max, corners[i]);
            }
            return new BoundingRect(min.X, min.Y, max.X, max.Y);
        }
    }
}
