using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Economy;

/// <summary>A round menu button in the family of the on-screen controls: a bevelled ring, a dark glassy disc and a glowing pictogram.</summary>
internal static class IconDisc
{
    private const float RingWidth = 0.07f;
    private const float GlyphShare = 0.58f;

    /// <param name="glyph">The pictogram as a filled path, for a glyph radius.</param>
    public static void Draw(SKCanvas canvas, float radius, SKColor accent, SKColor glyphColor, Func<float, SKPath> glyph)
    {
        var body = radius - Paints.OutlineWidth;
        using (var ring = Paths.Circle(0, 0, body))
        {
            using var shader = Gradients.Vertical(-body, body, Tone.Lighten(Palette.UiRim, 0.25f), Palette.UiRim, Palette.UiPanel);
            OutlinedShape.Draw(canvas, ring, shader);
        }

        var disc = body - RingWidth;
        using (var face = Paths.Circle(0, 0, disc))
        {
            using var shader = Gradients.Vertical(-disc, disc, Tone.Fade(Palette.UiPanelLight, 0.95f), Tone.Fade(Palette.UiPanel, 0.95f));
            using var paint = Paints.Fill(shader);
            canvas.DrawPath(face, paint);
            using var edge = Paints.Stroke(Tone.Fade(accent, 0.8f), 0.03f);
            canvas.DrawPath(face, edge);
            using var gloss = Paints.Fill(Tone.Fade(SKColors.White, 0.08f));
            canvas.DrawOval(new SKRect(-disc * 0.75f, -disc * 0.9f, disc * 0.75f, -disc * 0.15f), gloss);
        }

        using var shape = glyph(disc * GlyphShare);
        Glow.Halo(canvas, shape, Tone.Fade(accent, 0.75f), 0.05f);
        OutlinedShape.Draw(canvas, shape, glyphColor, Paints.OutlineWidth * 0.8f);
    }
}
