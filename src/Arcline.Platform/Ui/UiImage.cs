using Arcline.Platform.Drawing;

namespace Arcline.Platform.Ui;

/// <summary>
/// A picture in the interface. The host draws <see cref="Sprite"/> into <see cref="DrawRect"/>
/// per <see cref="ImageType"/> (for <see cref="Ui.ImageType.Filled"/>, the left
/// <see cref="VisibleFraction"/> of the sprite into <see cref="VisibleRect"/>), or a plain
/// rectangle without a sprite, in <see cref="UiGraphic.DrawColor"/>.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType ImageType { get; set; } = ImageType.Simple;

    /// <summary>0..1: how much of a filled image shows, filling from the left.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Where the whole picture goes: the rectangle, or the largest part of it with the sprite's proportions.</summary>
    public ScreenRect DrawRect
    {
        get
        {
            var rect = Rect?.ScreenRect ?? default;
            if (!PreserveAspect || Sprite is null || rect.Height <= 0f)
            {
                return rect;
            }
            var aspect = Sprite.Aspect;
            if (rect.Width / rect.Height > aspect)
            {
                var width = rect.Height * aspect;
                return new ScreenRect(rect.X + (rect.Width - width) / 2f, rect.Y, width, rect.Height);
            }
            var height = rect.Width / aspect;
            return new ScreenRect(rect.X, rect.Y + (rect.Height - height) / 2f, rect.Width, height);
        }
    }

    /// <summary>The share of the picture's width that shows: the fill amount for a filled image, else all of it.</summary>
    public float VisibleFraction => ImageType == ImageType.Filled ? fillAmount : 1f;

    /// <summary>The part of <see cref="DrawRect"/> that shows.</summary>
    public ScreenRect VisibleRect
    {
        get
        {
            var rect = DrawRect;
            return rect with { Width = rect.Width * VisibleFraction };
        }
    }
}
