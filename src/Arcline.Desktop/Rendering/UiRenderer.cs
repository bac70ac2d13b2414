using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// Draws the interface canvases over the frame, canvas units scaled to the frame: images
/// (simple, nine-sliced or filled, or plain rectangles without a sprite) and labels through the
/// shaped-text textures. Buttons, toggles and sliders show through their images and labels; a
/// hovered control's picture is drawn lighter, a focused one lighter still inside a bright ring.
/// Labels shrink with the scale of the elements above them and are left out once collapsed, so
/// a panel animated shut takes its labels with it.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>Interface pictures are drawn at 64 canvas units per world unit of their sprite's size.</summary>
    public const float CanvasUnitsPerWorldUnit = 64f;

    private const int LabelSweepInterval = 120;

    /// <summary>Share of white light added over a hovered control's picture.</summary>
    private const float HoverLift = 0.14f;

    /// <summary>Share of white light added over the focused control's picture.</summary>
    private const float FocusLift = 0.24f;

    /// <summary>The focus ring: its thickness and the gap to the control, in canvas units.</summary>
    private const float FocusRingWidth = 4f;
    private const float FocusRingGap = 3f;

    /// <summary>A soft glow just outside the ring.</summary>
    private const float FocusGlowWidth = 5f;

    private static readonly Color FocusRingColor = new(255, 244, 196);
    private static readonly Color FocusGlowColor = new(255, 214, 110, 90);

    private readonly AtlasTextures atlas;
    private readonly PlainTextures plain;
    private readonly TextTextures texts;
    private readonly List<Canvas> canvases = new();
    private readonly List<UiGraphic> graphics = new();
    private readonly Dictionary<UiText, LabelStyle> labels = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiText> goneLabels = new();
    private readonly Rectangle[] sliceSources = new Rectangle[NineSlice.PieceCount];
    private readonly RectangleF[] sliceTargets = new RectangleF[NineSlice.PieceCount];

    public UiRenderer(AtlasTextures atlas, PlainTextures plain, TextTextures texts)
    {
        this.atlas = atlas;
        this.plain = plain;
        this.texts = texts;
    }

    public int DrawnCount { get; private set; }

    /// <summary>Gathers this frame's canvases, back to front; call before drawing either kind.</summary>
    public void Prepare(UiSystem ui)
    {
        DrawnCount = 0;
        canvases.Clear();
        ui.CollectCanvases(canvases);
    }

    /// <summary>Draws the canvases of one kind: those seen through a camera (drawn with the world) or the overlays.</summary>
    public void Draw(SpriteBatch batch, bool overlays, float scale, long frame)
    {
        var begun = false;
        foreach (var canvas in canvases)
        {
            if (canvas.IsOverlay != overlays)
            {
                continue;
            }
            if (!begun)
            {
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
                begun = true;
            }
            graphics.Clear();
            canvas.CollectGraphics(graphics);
            foreach (var graphic in graphics)
            {
                switch (graphic)
                {
                    case UiImage image:
                        DrawImage(batch, image, scale);
                        break;
                    case UiText label:
                        DrawLabel(batch, label, scale, frame);
                        break;
                }
            }
        }
        if (begun)
        {
            batch.End();
        }
    }

    /// <summary>Forgets labels that were removed; call once a frame.</summary>
    public void Sweep(long frame)
    {
        texts.Sweep(frame);
        if (frame % LabelSweepInterval != 0)
        {
            return;
        }
        foreach (var label in labels.Keys)
        {
            if (!label.IsAlive)
            {
                goneLabels.Add(label);
            }
        }
        foreach (var label in goneLabels)
        {
            labels.Remove(label);
        }
        goneLabels.Clear();
    }

    private void DrawImage(SpriteBatch batch, UiImage image, float scale)
    {
        if (image.Rect is null)
        {
            return;
        }
        DrawPicture(batch, image, scale, Premultiply.Of(image.DrawColor));
        var lift = image.Highlight switch
        {
            ControlHighlight.Hovered => HoverLift,
            ControlHighlight.Focused => FocusLift,
            _ => 0f,
        };
        if (lift > 0f)
        {
            // Premultiplied blending with zero alpha adds the picture's light without covering it:
            // brighter where the picture is, untouched where it is transparent.
            var light = (byte)MathF.Round(255f * lift * image.DrawColor.A / 255f);
            DrawPicture(batch, image, scale, new Color(light, light, light, (byte)0));
        }
        if (image.Highlight == ControlHighlight.Focused)
        {
            DrawFocusRing(batch, image.DrawRect, scale);
        }
    }

    private void DrawFocusRing(SpriteBatch batch, ScreenRect rect, float scale)
    {
        var ring = rect.Grown(FocusRingGap);
        Frame(batch, ring.Grown(FocusRingWidth + FocusGlowWidth), FocusGlowWidth, scale, Premultiply.Of(FocusGlowColor));
        Frame(batch, ring.Grown(FocusRingWidth), FocusRingWidth, scale, Premultiply.Of(FocusRingColor));
    }

    /// <summary>A rectangular band of the given width just inside <paramref name="outer"/>.</summary>
    private void Frame(SpriteBatch batch, ScreenRect outer, float width, float scale, Color color)
    {
        var source = new Rectangle(0, 0, 1, 1);
        var inner = outer.Height - 2f * width;
        Fill(batch, plain.White, source, Scaled(outer with { Height = width }, scale), color);
        Fill(batch, plain.White, source, Scaled(new ScreenRect(outer.X, outer.Bottom - width, outer.Width, width), scale), color);
        Fill(batch, plain.White, source, Scaled(new ScreenRect(outer.X, outer.Y + width, width, inner), scale), color);
        Fill(batch, plain.White, source, Scaled(new ScreenRect(outer.Right - width, outer.Y + width, width, inner), scale), color);
    }

    private void DrawPicture(SpriteBatch batch, UiImage image, float scale, Color color)
    {
        if (image.Sprite is not { } sprite || !atlas.TryGet(sprite.Name, out var region))
        {
            Fill(batch, plain.White, new Rectangle(0, 0, 1, 1), Scaled(image.DrawRect, scale), color);
            return;
        }
        switch (image.ImageType)
        {
            case ImageType.Sliced when region.Border is { } border:
                var borderScale = sprite.Size.X * CanvasUnitsPerWorldUnit / Math.Max(1, region.Source.Width) * scale;
                var pieces = NineSlice.Cut(region.Source, border, Scaled(image.DrawRect, scale), borderScale, sliceSources, sliceTargets);
                for (var i = 0; i < pieces; i++)
                {
                    Fill(batch, region.Texture, sliceSources[i], sliceTargets[i], color);
                }
                break;
            case ImageType.Filled:
                var fraction = image.VisibleFraction;
                var source = region.Source;
                var visible = new Rectangle(source.X, source.Y, (int)MathF.Round(source.Width * fraction), source.Height);
                if (visible.Width > 0)
                {
                    Fill(batch, region.Texture, visible, Scaled(image.VisibleRect, scale), color);
                }
                break;
            default:
                Fill(batch, region.Texture, region.Source, Scaled(image.DrawRect, scale), color);
                break;
        }
    }

    private void DrawLabel(SpriteBatch batch, UiText label, float scale, long frame)
    {
        if (label.Rect is not { } uiRect || string.IsNullOrEmpty(label.Text) || label.FontSize <= 0f)
        {
            return;
        }
        var shrink = LabelShrink(uiRect.LossyScale);
        if (shrink <= 0f)
        {
            return;
        }
        var rect = uiRect.ScreenRect;
        if (!labels.TryGetValue(label, out var memo))
        {
            memo = new LabelStyle();
            labels[label] = memo;
        }
        // Rasterised at full size and drawn smaller, so an opening or closing panel reuses one texture.
        var style = memo.Update(label, rect.Width / shrink, scale);
        var texture = texts.Get(label.Text, style, frame);
        var box = Scaled(rect, scale);
        var width = texture.LayoutWidth * shrink;
        var layoutX = LabelStyle.HorizontalOf(label.Alignment) switch
        {
            Text.TextAlignment.Left => box.X,
            Text.TextAlignment.Right => box.X + box.Width - width,
            _ => box.X + (box.Width - width) / 2f,
        };
        var layoutY = box.Y + (box.Height - texture.LayoutHeight * shrink) * LabelStyle.VerticalFractionOf(label.Alignment);
        var alpha = label.DrawColor.A;
        var tint = new Color(alpha, alpha, alpha, alpha);
        if (shrink == 1f)
        {
            // Whole pixels keep the rasterised glyphs crisp.
            var position = new Vector2(MathF.Round(layoutX - texture.LayoutLeft), MathF.Round(layoutY - texture.LayoutTop));
            batch.Draw(texture.Texture, position, tint);
        }
        else
        {
            var position = new Vector2(layoutX - texture.LayoutLeft * shrink, layoutY - texture.LayoutTop * shrink);
            batch.Draw(texture.Texture, position, null, tint, 0f, Vector2.Zero, shrink, SpriteEffects.None, 0f);
        }
        DrawnCount++;
    }

    private void Fill(SpriteBatch batch, Texture2D texture, Rectangle source, RectangleF target, Color color)
    {
        var scale = new Vector2(target.Width / source.Width, target.Height / source.Height);
        batch.Draw(texture, target.Position, source, color, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
        DrawnCount++;
    }

    /// <summary>How much smaller than its font size a label is drawn: the lesser of its hierarchy's x and y scales, 0 when collapsed.</summary>
    public static float LabelShrink(Vector2 lossyScale)
    {
        var shrink = MathF.Min(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));
        return float.IsFinite(shrink) ? shrink : 0f;
    }

    private static RectangleF Scaled(ScreenRect rect, float scale) => new(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
}
