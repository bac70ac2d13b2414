/*
 * Defines the four pictures a press is assembled from, each a static definition bound to its own
 * drawing method. The drawing methods work in world units around the origin, with y pointing down,
 * and paint back to front. The shaft and head sizes are constants shared by the definition and its
 * drawing, so both follow a change; the mount and plate repeat their sizes as literals, which have
 * to be edited together.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>
/// The press: a ceiling housing, a polished shaft drawn to stretch (only vertical detail), a
/// heavy striped head and the floor plate that sets it off. All pivot at their centre.
/// </summary>
internal static class PressParts
{
    public const float ShaftWidth = 0.42f;

    /// <summary>The shaft's height at full scale: the press hangs 0.55 of it below its mount.</summary>
    public const float ShaftHeight = 1.1f;

    public const float HeadWidth = 1.5f;
    public const float HeadHeight = 0.55f;

    public static SpriteDefinition Mount { get; } = SpriteDefinition.Centred(PickupSpriteNames.PressMount, 1.8f, 0.7f, DrawMount);

    /// <summary>
    /// Exact adds no margin, so the picture ends right where the shaft does and meets its
    /// neighbours without a gap when stretched.
    /// </summary>
    public static SpriteDefinition Shaft { get; } = SpriteDefinition.Exact(PickupSpriteNames.PressShaft, ShaftWidth, ShaftHeight, DrawShaft);

    public static SpriteDefinition Head { get; } = SpriteDefinition.Centred(PickupSpriteNames.PressHead, HeadWidth, HeadHeight, DrawHead);

    public static SpriteDefinition Plate { get; } = SpriteDefinition.Centred(PickupSpriteNames.PressPlate, 1.4f, 0.2f, DrawPlate);

    private static void DrawMount(SKCanvas canvas)
    {
        using (var housing = Paths.RoundRect(-0.9f, -0.35f, 0.9f, 0.25f, 0.08f))
        {
            Materials.DarkSteel(canvas, housing);
        }
        // The collar starts 0.1 above the housing's lower edge and is painted later, so the two
        // read as joined; it ends at 0.35, the bottom of the 0.7 high picture.
        using (var collar = Paths.RoundRect(-0.32f, 0.15f, 0.32f, 0.35f, 0.04f))
        {
            Materials.Steel(canvas, collar);
        }
        Materials.HazardStripes(canvas, new SKRect(-0.8f, -0.28f, 0.8f, -0.16f));
        Glow.Radial(canvas, new SKPoint(0.62f, 0.02f), 0.1f, Palette.SignalRed, 0.8f);
        using var lamp = Paints.Fill(Palette.SignalRed);
        canvas.DrawCircle(0.62f, 0.02f, 0.04f, lamp);
    }

    private static void DrawShaft(SKCanvas canvas)
    {
        // Every mark below runs the full height at a constant x, so vertical stretching cannot
        // distort it.
        var half = ShaftWidth / 2f;
        using var shader = Gradients.Horizontal(-half, half, Palette.SteelDark, Palette.SteelHighlight, Palette.SteelLight, Palette.SteelDeep);
        using var fill = Paints.Fill(shader);
        canvas.DrawRect(-half + 0.04f, -ShaftHeight / 2f, ShaftWidth - 0.08f, ShaftHeight, fill);
        // Butt caps end the lines exactly at the shaft's top and bottom; round or square caps
        // would reach past them.
        using var edge = Paints.Stroke(Palette.Outline, 0.035f, SKStrokeCap.Butt);
        canvas.DrawLine(-half + 0.04f, -ShaftHeight / 2f, -half + 0.04f, ShaftHeight / 2f, edge);
        canvas.DrawLine(half - 0.04f, -ShaftHeight / 2f, half - 0.04f, ShaftHeight / 2f, edge);
        using var shine = Paints.Stroke(Tone.Fade(SKColors.White, 0.5f), 0.03f, SKStrokeCap.Butt);
        canvas.DrawLine(-0.05f, -ShaftHeight / 2f, -0.05f, ShaftHeight / 2f, shine);
    }

    private static void DrawHead(SKCanvas canvas)
    {
        var w = HeadWidth / 2f;
        var h = HeadHeight / 2f;
        // The upper corners are cut by 0.1 across and 0.12 down, while the lower, striking edge
        // keeps its full width.
        using (var block = Paths.RoundedPolygon(0.04f, -w + 0.1f, -h, w - 0.1f, -h, w, -h + 0.12f, w, h, -w, h, -w, -h + 0.12f))
        {
            Materials.Steel(canvas, block);
        }
        Materials.HazardStripes(canvas, new SKRect(-w + 0.06f, h - 0.17f, w - 0.06f, h - 0.05f));
        using var rivet = Paints.Fill(Palette.SteelHighlight);
        // With a half width of 0.75 the rivets sit at -0.57, -0.25, 0.25 and 0.57, the outer pair
        // following HeadWidth.
        foreach (var x in new[] { -w + 0.18f, -0.25f, 0.25f, w - 0.18f })
        {
            canvas.DrawCircle(x, -h + 0.15f, 0.03f, rivet);
        }
    }

    private static void DrawPlate(SKCanvas canvas)
    {
        using (var plate = Paths.RoundRect(-0.7f, -0.1f, 0.7f, 0.1f, 0.05f))
        {
            Materials.DarkSteel(canvas, plate);
        }
        Glow.NeonLine(canvas, new SKPoint(-0.5f, -0.03f), new SKPoint(0.5f, -0.03f), 0.05f, Palette.Hazard, Palette.GoldLight);
    }
}
