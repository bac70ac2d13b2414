/*
 * Paints a round control from back to front: ring, disc with its gloss, then pictogram. Draw works
 * around the canvas origin, so the caller must have put that at the button's centre. It takes each
 * radius from the one outside it, and applies the pressed transform before painting so that all
 * layers move together. The pictogram helpers each build one filled path, which Draw owns, uses
 * for halo and outline, and disposes.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Ui;

/// <summary>
/// A round on-screen control: a glassy dark disc in a bevelled ring with a white pictogram. Pressed,
/// the disc lights teal (orange for fire) and sinks a little; both states share one footprint.
/// </summary>
internal static class RoundButton
{
    private const float RingWidth = 0.07f;
    private const float PressedScale = 0.94f;
    /// <summary>
    /// Combined with the shrink, the pressed low edge lies at 0.94 * radius + 0.03, which stays
    /// within the radius only from 0.5 upwards.
    /// </summary>
    private const float PressedDrop = 0.03f;

    public static void Draw(SKCanvas canvas, float radius, ButtonIcon icon, bool pressed)
    {
        var accent = icon == ButtonIcon.Fire ? Palette.Trim : Palette.Teal;
        var accentDeep = icon == ButtonIcon.Fire ? Palette.TrimDark : Palette.TealDeep;
        var body = radius - Paints.OutlineWidth;
        if (pressed)
        {
            // Translating before scaling keeps the drop at its full 0.03; the other order would
            // shrink it too. Draw doesn't restore the canvas, so the transform is still set when
            // it returns.
            canvas.Translate(0, PressedDrop);
            canvas.Scale(PressedScale);
            Glow.Radial(canvas, SKPoint.Empty, radius, accent, 0.35f);
        }

        using (var ring = Paths.Circle(0, 0, body))
        {
            using var shader = Gradients.Vertical(-body, body, Tone.Lighten(Palette.UiRim, 0.25f), Palette.UiRim, Palette.UiPanel);
            OutlinedShape.Draw(canvas, ring, shader);
        }

        var discRadius = body - RingWidth;
        using (var disc = Paths.Circle(0, 0, discRadius))
        {
            using var shader = pressed
                ? Gradients.Vertical(-discRadius, discRadius, Tone.Lighten(accent, 0.2f), accent, accentDeep)
                : Gradients.Vertical(-discRadius, discRadius, Tone.Fade(Palette.UiPanelLight, 0.92f), Tone.Fade(Palette.UiPanel, 0.92f));
            using var paint = Paints.Fill(shader);
            canvas.DrawPath(disc, paint);
            using var edge = Paints.Stroke(Palette.Outline, 0.025f);
            canvas.DrawPath(disc, edge);
            using var gloss = Paints.Fill(Tone.Fade(SKColors.White, pressed ? 0.22f : 0.08f));
            // The oval needs no clip: its farthest point lies at about 0.96 of the disc's radius.
            canvas.DrawOval(new SKRect(-discRadius * 0.75f, -discRadius * 0.9f, discRadius * 0.75f, -discRadius * 0.15f), gloss);
        }

        using var glyph = Pictogram(icon, discRadius * 0.55f);
        if (!pressed)
        {
            // Painted before the glyph so that it stays behind it. Pressed, the disc itself
            // carries the accent colour.
            Glow.Halo(canvas, glyph, Tone.Fade(accent, 0.7f), 0.04f);
        }

        OutlinedShape.Draw(canvas, glyph, Palette.UiText, Paints.OutlineWidth * 0.8f);
    }

    /// <summary>The icon as one filled path inside a circle of radius <paramref name="size"/>.</summary>
    private static SKPath Pictogram(ButtonIcon icon, float size) => icon switch
    {
        ButtonIcon.Left => Paths.RoundedPolygon(size * 0.12f, -size * 0.75f, 0, size * 0.45f, -size * 0.75f, size * 0.45f, size * 0.75f),
        ButtonIcon.Right => Paths.RoundedPolygon(size * 0.12f, size * 0.75f, 0, -size * 0.45f, -size * 0.75f, -size * 0.45f, size * 0.75f),
        ButtonIcon.Jump => DoubleChevron(size),
        ButtonIcon.Fire => Crosshair(size),
        _ => PauseBars(size),
    };

    /// <summary>
    /// The second chevron repeats the first, 0.6 * size lower. The strokes are about 0.36 * size
    /// thick measured vertically, which leaves a gap of about 0.24 * size.
    /// </summary>
    private static SKPath DoubleChevron(float size)
    {
        using var strokes = new SKPath();
        strokes.MoveTo(-size * 0.6f, -size * 0.05f);
        strokes.LineTo(0, -size * 0.62f);
        strokes.LineTo(size * 0.6f, -size * 0.05f);
        strokes.MoveTo(-size * 0.6f, size * 0.55f);
        strokes.LineTo(0, -size * 0.02f);
        strokes.LineTo(size * 0.6f, size * 0.55f);
        return Paths.FromStroke(strokes, size * 0.26f);
    }

    /// <summary>
    /// The ticks run from 0.3 to 0.95 of size and so cross the ring at 0.55. The dot ends at 0.14,
    /// clear of them. Union makes one path, so a single outline call covers everything.
    /// </summary>
    private static SKPath Crosshair(float size)
    {
        using var strokes = new SKPath();
        strokes.AddCircle(0, 0, size * 0.55f);
        strokes.MoveTo(0, -size * 0.95f);
        strokes.LineTo(0, -size * 0.3f);
        strokes.MoveTo(0, size * 0.3f);
        strokes.LineTo(0, size * 0.95f);
        strokes.MoveTo(-size * 0.95f, 0);
        strokes.LineTo(-size * 0.3f, 0);
        strokes.MoveTo(size * 0.3f, 0);
        strokes.LineTo(size * 0.95f, 0);
        using var ring = Paths.FromStroke(strokes, size * 0.17f);
        using var dot = Paths.Circle(0, 0, size * 0.14f);
        return Paths.Union(ring, dot);
    }

    /// <summary>
    /// Two bars, each 0.4 * size wide with 0.3 * size between them. This is also the fallback for
    /// any icon without its own case.
    /// </summary>
    private static SKPath PauseBars(float size)
    {
        using var left = Paths.RoundRect(-size * 0.55f, -size * 0.65f, -size * 0.15f, size * 0.65f, size * 0.1f);
        using var right = Paths.RoundRect(size * 0.15f, -size * 0.65f, size * 0.55f, size * 0.65f, size * 0.1f);
        return Paths.Union(left, right);
    }
}
