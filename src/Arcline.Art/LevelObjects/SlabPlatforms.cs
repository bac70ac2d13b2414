/*
 * Both platforms share one slab drawing, which takes the lamp colour and whether to add cracks.
 * The falling one is that slab alone, while the moving one first paints two thruster glows and
 * then the slab over them. Sizes come from the constants, with y pointing down and the origin at
 * the slab's centre.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>
/// The two loose platforms, 3 x 0.5 units around their centre: the falling one a cracked steel
/// slab with hazard edges and red warning lamps, the moving one a slab on a teal thruster glow.
/// </summary>
internal static class SlabPlatforms
{
    public const float Width = 3f;
    public const float Height = 0.5f;
    private const float Half = Width / 2f;
    private const float HalfHeight = Height / 2f;

    public static SpriteDefinition Falling { get; } =
        SpriteDefinition.Centred(PickupSpriteNames.FallingPlatform, Width, Height, c => Draw(c, Palette.SignalRed, cracked: true));

    /// <summary>
    /// The bounds reach 0.3 further down than the slab to make room for the thruster glow. The
    /// pivot stays at the slab's centre, so both platforms line up when placed at the same point.
    /// </summary>
    public static SpriteDefinition Moving { get; } =
        SpriteDefinition.AroundPivot(PickupSpriteNames.MovingPlatform, -Half, -HalfHeight, Half, HalfHeight + 0.3f, c =>
        {
            // Painted before the slab, which hides the upper part of each glow and leaves light
            // showing underneath.
            foreach (var x in new[] { -Half * 0.6f, Half * 0.6f })
            {
                Glow.Radial(c, new SKPoint(x, HalfHeight + 0.12f), 0.3f, Palette.Teal, 0.9f);
            }
            Draw(c, Palette.Teal, cracked: false);
        });

    private static void Draw(SKCanvas canvas, SKColor lamp, bool cracked)
    {
        using (var slab = Paths.RoundRect(-Half, -HalfHeight, Half, HalfHeight, 0.08f))
        {
            Materials.Steel(canvas, slab);
        }
        Materials.HazardStripes(canvas, new SKRect(-Half + 0.08f, -HalfHeight + 0.05f, Half - 0.08f, -HalfHeight + 0.14f));
        using (var underside = Paths.Rect(-Half + 0.12f, HalfHeight - 0.12f, Half - 0.12f, HalfHeight - 0.04f))
        {
            Materials.DarkSteel(canvas, underside);
        }
        if (cracked)
        {
            using var crack = Paints.Stroke(Palette.SteelDeep, 0.025f);
            canvas.DrawLine(0.3f, -0.1f, 0.45f, 0.05f, crack);
            canvas.DrawLine(0.45f, 0.05f, 0.38f, 0.16f, crack);
            canvas.DrawLine(-0.7f, -0.08f, -0.82f, 0.12f, crack);
        }
        // The lamps sit 0.3 in from each end, at -1.2 and 1.2.
        foreach (var x in new[] { -Half + 0.3f, Half - 0.3f })
        {
            Glow.Radial(canvas, new SKPoint(x, 0.02f), 0.12f, lamp, 0.8f);
            using var bulb = Paints.Fill(Tone.Lighten(lamp, 0.3f));
            canvas.DrawCircle(x, 0.02f, 0.045f, bulb);
        }
        using var bolt = Paints.Fill(Palette.SteelHighlight);
        // Gives four bolts, at -0.8, -0.25, 0.3 and 0.85; the next, 1.4, passes the limit of 0.9
        // and would land beyond the right lamp.
        for (var x = -Half + 0.7f; x < Half - 0.6f; x += 0.55f)
        {
            canvas.DrawCircle(x, 0.03f, 0.025f, bolt);
        }
    }
}
