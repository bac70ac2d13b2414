/*
 * Paints a coin as a stack of layers, from a lowered edge disc through face, inner disc and emblem
 * to a highlight. Every offset and stroke width is a fraction of the radius, so the proportions
 * hold at any size.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>A gold coin with a raised rim and an arc emblem, drawn around the origin; shared by the pickup and the interface icon.</summary>
internal static class Coin
{
    public static void Draw(SKCanvas canvas, float radius)
    {
        var outline = radius * 0.09f;
        // Shifting this disc down by 6% of the radius leaves a sliver below the face that reads as
        // thickness. It also makes the coin reach lower than its radius: 0.212 for a radius of
        // 0.2, before the outline.
        using (var edge = Paths.Circle(0, radius * 0.06f, radius))
        {
            OutlinedShape.Draw(canvas, edge, Palette.GoldDeep, outline);
        }

        using (var face = Paths.Circle(0, 0, radius))
        {
            using var shader = Gradients.Linear(new SKPoint(-radius, -radius), new SKPoint(radius, radius), Palette.GoldLight, Palette.Gold, Palette.GoldDeep);
            OutlinedShape.Draw(canvas, face, shader, outline);
        }

        using (var inner = Paths.Circle(0, 0, radius * 0.72f))
        {
            // The gradient runs opposite to the face's, with its light end at the lower right,
            // which makes the centre look sunken inside the rim.
            using var shader = Gradients.Linear(new SKPoint(radius, radius), new SKPoint(-radius, -radius), Palette.GoldLight, Palette.Gold, Palette.GoldDeep);
            using var paint = Paints.Fill(shader);
            canvas.DrawPath(inner, paint);
            using var ring = Paints.Stroke(Tone.Fade(Palette.GoldDeep, 0.8f), radius * 0.06f);
            canvas.DrawPath(inner, ring);
        }

        using (var emblem = Paints.Stroke(Palette.GoldDeep, radius * 0.16f))
        {
            // The arc sweeps from 200 to 340 degrees, over the top, and stays open because the
            // centre is not joined.
            canvas.DrawArc(new SKRect(-radius * 0.4f, -radius * 0.35f, radius * 0.4f, radius * 0.45f), 200, 140, false, emblem);
            canvas.DrawLine(0, -radius * 0.05f, 0, radius * 0.38f, emblem);
        }

        using var shine = Paints.Fill(Tone.Fade(SKColors.White, 0.85f));
        canvas.DrawOval(new SKRect(-radius * 0.62f, -radius * 0.62f, -radius * 0.22f, -radius * 0.38f), shine);
    }
}
