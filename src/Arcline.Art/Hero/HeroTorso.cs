/*
 * Defines the torso's sprite and paints it from back to front around the hip pivot at (0, 0). The
 * power pack lies behind everything, then come waist, hips, belt, buckle and collar. The chest
 * plate goes on last and hides the inner edges of pack, waist and collar. Draw owns the chest path
 * and lends it to DrawChestMarkings as a clip.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero;

/// <summary>Chest plate, power pack on the back, belt; pivot at the centre of the hips.</summary>
internal static class HeroTorso
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Hero.Torso, -0.22f, -0.47f, 0.28f, 0.1f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        DrawPowerPack(canvas);

        using (var waist = Paths.RoundedPolygon(0.03f, -0.1f, -0.2f, 0.1f, -0.2f, 0.115f, 0.0f, -0.115f, 0.0f))
        {
            Armor.Suit(canvas, waist);
        }

        using (var hips = Paths.RoundRect(-0.13f, -0.07f, 0.13f, 0.075f, 0.05f))
        {
            Armor.Suit(canvas, hips);
        }

        using (var belt = Paths.RoundRect(-0.135f, -0.075f, 0.135f, -0.015f, 0.02f))
        {
            Armor.DarkPlate(canvas, belt);
        }

        // Stands 0.01 above and below the belt and sits towards -x, the side the hero faces.
        using (var buckle = Paths.RoundRect(-0.115f, -0.085f, -0.045f, -0.005f, 0.015f))
        {
            Armor.Trim(canvas, buckle);
        }

        using (var collar = Paths.RoundRect(-0.1f, -0.445f, 0.09f, -0.36f, 0.04f))
        {
            Armor.Suit(canvas, collar);
        }

        using var chest = Paths.RoundedPolygon(0.06f, -0.17f, -0.39f, 0.13f, -0.4f, 0.14f, -0.22f, 0.09f, -0.13f, -0.1f, -0.12f, -0.18f, -0.24f);
        Armor.Plate(canvas, chest);
        DrawChestMarkings(canvas, chest);
    }

    private static void DrawPowerPack(SKCanvas canvas)
    {
        using var pack = Paths.RoundRect(0.06f, -0.42f, 0.235f, -0.14f, 0.05f);
        using var shader = Gradients.Lit(pack.Bounds, Palette.SteelLight, Palette.Steel, Palette.SteelDark);
        OutlinedShape.Draw(canvas, pack, shader);
        Shading.Crescent(canvas, pack, -0.014f, -0.014f, Tone.Fade(Palette.SteelHighlight, 0.7f));
        Glow.NeonLine(canvas, new SKPoint(0.2f, -0.36f), new SKPoint(0.2f, -0.2f), 0.022f, Palette.Teal, Palette.TealBright);
        // Butt caps end each slot exactly at x 0.1 and 0.16. The chest plate later covers the
        // inner part of the slots.
        using var vent = Paints.Stroke(Palette.SteelDeep, 0.014f, SKStrokeCap.Butt);
        // Gives five slots, at y -0.37, -0.325, -0.28, -0.235 and -0.19; the next, -0.145, is past
        // the limit.
        for (var y = -0.37f; y < -0.18f; y += 0.045f)
        {
            canvas.DrawLine(0.1f, y, 0.16f, y, vent);
        }
    }

    private static void DrawChestMarkings(SKCanvas canvas, SKPath chest)
    {
        canvas.Save();
        // The stripe runs from x -0.2 to 0.16, beyond the plate's -0.18 to 0.14, so that the clip
        // ends it along the plate's slanted sides.
        canvas.ClipPath(chest, SKClipOperation.Intersect, true);
        using (var stripe = Paths.Polygon(-0.2f, -0.27f, 0.16f, -0.33f, 0.16f, -0.285f, -0.2f, -0.225f))
        {
            Armor.Trim(canvas, stripe, 0.012f);
        }

        using (var seam = Paints.Stroke(Tone.Fade(Palette.ArmorShade, 0.9f), 0.012f))
        {
            canvas.DrawLine(-0.02f, -0.2f, 0.06f, -0.14f, seam);
        }

        canvas.Restore();
        // Drawn after Restore, so the light is not cut by the chest's clip.
        Armor.Light(canvas, -0.09f, -0.18f, 0.02f);
    }
}
