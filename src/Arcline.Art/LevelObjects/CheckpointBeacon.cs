/*
 * Defines the two states of a checkpoint mast, both painted by Draw with a flag for lit. Draw
 * works from back to front: light on the floor, mast, banner, foot, then the lamp on top.
 * DrawBanner picks a rolled or an open banner by the same flag, and DrawRays runs at the end for
 * the lit state only. The mast and lamp shapes do not depend on the flag, so the two pictures line
 * up.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>
/// A beacon mast with a lamp and a furled banner: dark and grey when not yet reached, lit teal with
/// a raised holo-banner once passed. Both states share the same footprint; pivot at the bottom centre.
/// </summary>
internal static class CheckpointBeacon
{
    /// <summary>
    /// Negative y is up. The housing, dome, glow, glint and rays follow this value, but the mast
    /// top at -1.45 and the banner are placed by their own numbers. The housing's bottom, at -1.41,
    /// overlaps the mast by only 0.04, so raising the lamp alone would part them.
    /// </summary>
    private const float LampY = -1.55f;

    /// <summary>
    /// The bounds match those of On, so swapping the two sprites keeps the pivot and size.
    /// </summary>
    public static SpriteDefinition Off { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.LevelObjects.CheckpointOff, -0.6f, -2.15f, 0.6f, 0.02f, c => Draw(c, false));

    public static SpriteDefinition On { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.LevelObjects.CheckpointOn, -0.6f, -2.15f, 0.6f, 0.02f, c => Draw(c, true));

    private static void Draw(SKCanvas canvas, bool lit)
    {
        if (lit)
        {
            Glow.Radial(canvas, new SKPoint(0, LampY), 0.55f, Palette.Teal, 0.55f);
            // The gradient fades to teal with zero alpha, not to a different colour, so the rim of
            // the floor light thins out without changing hue. Its radius equals the oval's half
            // width of 0.55.
            using var floorGlow = Gradients.Radial(new SKPoint(0, -0.02f), 0.55f, Tone.Fade(Palette.Teal, 0.5f), Palette.Teal.WithAlpha(0));
            using var floorPaint = Paints.Fill(floorGlow);
            canvas.DrawOval(new SKRect(-0.55f, -0.2f, 0.55f, 0.02f), floorPaint);
        }

        using (var mast = Paths.Rect(-0.045f, -1.45f, 0.045f, -0.16f))
        {
            Materials.DarkSteel(canvas, mast);
        }

        DrawBanner(canvas, lit);

        using (var foot = Paths.RoundedPolygon(0.05f, -0.36f, 0f, -0.26f, -0.2f, 0.26f, -0.2f, 0.36f, 0f))
        {
            Materials.Steel(canvas, foot);
        }

        using (var panel = Paths.RoundRect(-0.13f, -0.16f, 0.13f, -0.08f, 0.02f))
        {
            OutlinedShape.Draw(canvas, panel, lit ? Palette.Teal : Palette.SteelDeep, Paints.OutlineWidth * 0.5f);
        }

        using (var housing = Paths.RoundRect(-0.17f, LampY - 0.03f, 0.17f, LampY + 0.14f, 0.04f))
        {
            Materials.Steel(canvas, housing);
        }

        using var dome = new SKPath();
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 traces the
        // upper half, and Close adds the flat base. The box is centred on LampY - 0.03, which is
        // exactly the housing's top edge.
        dome.AddArc(new SKRect(-0.14f, LampY - 0.17f, 0.14f, LampY + 0.11f), 180, 180);
        dome.Close();
        var glass = lit
            ? Gradients.Vertical(LampY - 0.17f, LampY, Palette.TealBright, Palette.Teal)
            : Gradients.Vertical(LampY - 0.17f, LampY, Palette.SteelLight, Palette.SteelDark);
        using (glass)
        {
            OutlinedShape.Draw(canvas, dome, glass);
        }

        Shading.Glint(canvas, new SKRect(-0.09f, LampY - 0.13f, -0.03f, LampY - 0.08f), Tone.Fade(SKColors.White, lit ? 0.9f : 0.4f));
        if (lit)
        {
            DrawRays(canvas);
        }
    }

    private static void DrawBanner(SKCanvas canvas, bool lit)
    {
        // The unlit state draws a narrow roll beside the mast and returns, so none of the open
        // banner's glow or marks are reached.
        if (!lit)
        {
            using var furled = Paths.RoundRect(0.045f, -1.35f, 0.11f, -0.75f, 0.03f);
            Materials.Shaded(canvas, furled, Palette.SteelLight, Palette.Steel, Palette.SteelDark);
            return;
        }

        using var banner = new SKPath();
        banner.MoveTo(0.05f, -1.38f);
        banner.QuadTo(0.3f, -1.44f, 0.52f, -1.34f);
        // The free edge steps in from x = 0.52 to 0.44 and out again, which cuts the swallowtail
        // notch.
        banner.LineTo(0.44f, -1.16f);
        banner.LineTo(0.52f, -0.98f);
        banner.QuadTo(0.3f, -1.08f, 0.05f, -1.02f);
        banner.Close();
        Glow.Halo(canvas, banner, Tone.Fade(Palette.Teal, 0.6f), 0.04f);
        using var fill = Gradients.Horizontal(0.05f, 0.52f, Tone.Fade(Palette.Teal, 0.95f), Tone.Fade(Palette.TealBright, 0.7f));
        OutlinedShape.Draw(canvas, banner, fill, Paints.OutlineWidth * 0.6f);
        using var chevron = Paints.Stroke(Palette.TealDeep, 0.03f);
        using var mark = new SKPath();
        mark.MoveTo(0.17f, -1.27f);
        mark.LineTo(0.25f, -1.2f);
        mark.LineTo(0.17f, -1.13f);
        // A second MoveTo starts a new contour, so one stroke paints both chevrons without a line
        // joining them.
        mark.MoveTo(0.27f, -1.27f);
        mark.LineTo(0.35f, -1.2f);
        mark.LineTo(0.27f, -1.13f);
        canvas.DrawPath(mark, chevron);
    }

    private static void DrawRays(SKCanvas canvas)
    {
        using var ray = Paints.Stroke(Tone.Fade(Palette.TealBright, 0.75f), 0.025f);
        for (var i = 0; i < 5; i++)
        {
            // The angles are 200, 235, 270, 305 and 340 degrees. With y pointing down, 270 is
            // straight up, so the fan is symmetrical above the lamp.
            var angle = (200f + i * 35f) * MathF.PI / 180f;
            var direction = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
            // Each ray runs from 0.22 to 0.34 from the centre, starting clear of the dome's radius
            // of 0.14.
            canvas.DrawLine(direction.X * 0.22f, LampY - 0.04f + direction.Y * 0.22f, direction.X * 0.34f, LampY - 0.04f + direction.Y * 0.34f, ray);
        }
    }
}
