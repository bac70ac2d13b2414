/*
 * Draws the repair kit into a 0.7 by 0.62 picture around its centre. The order of painting
 * matters: the red glow lies behind everything, the case covers the foot of the handle, and the
 * band, cross and lamp go on top of the case.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>A white field case with a red cross, a carry handle and a green ready light; pivot at the centre.</summary>
internal static class RepairKit
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.Centred(SpriteNames.LevelObjects.RepairKit, 0.7f, 0.62f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        Glow.Radial(canvas, new SKPoint(0, 0.02f), 0.34f, Palette.Medic, 0.3f);
        // The handle is a rounded rectangle with a smaller one cut out of it. Op returns null when
        // the path operation fails, and the kit is then drawn without a handle.
        using (var handle = Paths.RoundRect(-0.12f, -0.27f, 0.12f, -0.12f, 0.05f))
        using (var handleHole = Paths.RoundRect(-0.075f, -0.22f, 0.075f, -0.14f, 0.025f))
        using (var ring = handle.Op(handleHole, SKPathOp.Difference))
        {
            if (ring is not null)
            {
                Materials.DarkSteel(canvas, ring);
            }
        }

        using (var box = Paths.RoundRect(-0.28f, -0.15f, 0.28f, 0.24f, 0.06f))
        {
            Materials.Casing(canvas, box);
        }

        using (var band = Paths.Rect(-0.28f, 0.14f, 0.28f, 0.18f))
        {
            using var paint = Paints.Fill(Tone.Fade(Palette.ArmorShade, 0.9f));
            canvas.DrawPath(band, paint);
        }

        // Both bars are centred on y 0.02, as is the glow behind the case; the gradient below
        // spans the upright bar, -0.09 to 0.13.
        using var cross = Paths.Union(Paths.Rect(-0.045f, -0.09f, 0.045f, 0.13f), Paths.Rect(-0.11f, -0.025f, 0.11f, 0.065f));
        using var crossShader = Gradients.Vertical(-0.09f, 0.13f, Tone.Lighten(Palette.Medic, 0.2f), Palette.Medic, Palette.HealthDeep);
        OutlinedShape.Draw(canvas, cross, crossShader, Paints.OutlineWidth * 0.5f);
        Glow.Radial(canvas, new SKPoint(0.2f, -0.08f), 0.06f, Palette.SignalGreen, 0.8f);
        using var lamp = Paints.Fill(Palette.SignalGreen);
        canvas.DrawCircle(0.2f, -0.08f, 0.018f, lamp);
    }
}
