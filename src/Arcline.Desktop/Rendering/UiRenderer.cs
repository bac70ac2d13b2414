using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// Draws the interface canvases over the frame, canvas units scaled to the frame: images
/// (simple, nine-sliced or filled, or plain rectangles without a sprite) and labels through the
/// shaped-text textures. Buttons, toggles and sliders need nothing of their own: they show
/// through their images and labels.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>Interface pictures are drawn at 64 canvas units per world unit of their sprite's size.</summary>
    public const float CanvasUnitsPerWorldUnit = 64f;

    private const int LabelSweepInterval = 120;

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
        var color = Premultiply.Of(image.DrawColor);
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
        var rect = uiRect.ScreenRect;
        if (!labels.TryGetValue(label, out var memo))
        {
            memo = new LabelStyle();
            labels[label] = memo;
        }
        var style = memo.Update(label, rect.Width, scale);
        var texture = texts.Get(label.Text, style, frame);
        var box = Scaled(rect, scale);
        var layoutX = LabelStyle.HorizontalOf(label.Alignment) switch
        {
            Text.TextAlignment.Left => box.X,
            Text.TextAlignment.Right => box.X + box.Width - texture.LayoutWidth,
            _ => box.X + (box.Width - texture.LayoutWidth) / 2f,
        };
        var layoutY = box.Y + (box.Height - texture.LayoutHeight) * LabelStyle.VerticalFractionOf(label.Alignment);
        // Whole pixels keep the rasterised glyphs crisp.
        var position = new Vector2(MathF.Round(layoutX - texture.LayoutLeft), MathF.Round(layoutY - texture.LayoutTop));
        var alpha = label.DrawColor.A;
        batch.Draw(texture.Texture, position, new Color(alpha, alpha, alpha, alpha));
        DrawnCount++;
    }

    private void Fill(SpriteBatch batch, Texture2D texture, Rectangle source, RectangleF target, Color color)
    {
        var scale = new Vector2(target.Width / source.Width, target.Height / source.Height);
        batch.Draw(texture, target.Position, source, color, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
        DrawnCount++;
    }

    private static RectangleF Scaled(ScreenRect rect, float scale) => new(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
}
