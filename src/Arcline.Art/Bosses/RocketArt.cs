/*
 * Defines the launcher, the rocket, its flame and the pad as separate sprites, each created once
 * from a box and a private drawing method. The launcher and pad stand on y = 0, the rocket is
 * centred on its origin, and the flame starts at its pivot and runs along +y. The rocket's nose
 * points to -y, so both share one axis. BossSprites.All collects all four.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using Arcline.Art.LevelObjects;
using SkiaSharp;

namespace Arcline.Art.Bosses;

/// <summary>The rockets that bring the gunship down: a launch rail with its clip, the rocket, its flame and the pad that fires it.</summary>
internal static class RocketArt
{
    public static SpriteDefinition Launcher { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.RocketLauncher, -0.6f, -2.2f, 0.6f, 0.02f, DrawLauncher);

    public static SpriteDefinition Rocket { get; } =
        SpriteDefinition.Centred(BossSpriteNames.Rocket, 0.36f, 1.2f, DrawRocket);

    /// <summary>
    /// The top of the box is 0 because the flame's base sits exactly on the pivot; a change in
    /// length then leaves the base where it is attached.
    /// </summary>
    public static SpriteDefinition Flame { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.RocketFlame, -0.2f, 0f, 0.2f, 0.8f, DrawFlame);

    public static SpriteDefinition Pad { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.RocketPad, -0.7f, -0.22f, 0.7f, 0.02f, DrawPad);

    private static void DrawLauncher(SKCanvas canvas)
    {
        using (var foot = Paths.RoundedPolygon(0.05f, -0.55f, 0f, -0.4f, -0.2f, 0.4f, -0.2f, 0.55f, 0f))
        {
            Materials.DarkSteel(canvas, foot);
        }

        foreach (var x in new[] { -0.32f, 0.32f })
        {
            using var rail = Paths.RoundRect(x - 0.06f, -2.15f, x + 0.06f, -0.18f, 0.03f);
            Materials.Steel(canvas, rail);
        }

        // The bar spans -0.42 to 0.42 and is painted after the rails, whose outer edges are at
        // ±0.38, so it crosses in front of both.
        using (var clip = Paths.RoundRect(-0.42f, -0.75f, 0.42f, -0.35f, 0.06f))
        {
            BossMaterials.Armour(canvas, clip);
            canvas.Save();
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            Materials.HazardStripes(canvas, new SKRect(-0.42f, -0.62f, 0.42f, -0.48f));
            canvas.Restore();
        }

        using var lamp = Paths.Circle(0f, -2.05f, 0.07f);
        BossMaterials.Lamp(canvas, lamp, Palette.SignalGreen);
    }

    private static void DrawRocket(SKCanvas canvas)
    {
        // The fins meet behind the body, which is painted over them and leaves only the parts
        // beyond x = ±0.11 visible.
        using (var fins = Paths.Polygon(-0.17f, 0.58f, -0.17f, 0.3f, 0f, 0.1f, 0.17f, 0.3f, 0.17f, 0.58f, 0f, 0.42f))
        {
            BossMaterials.Painted(canvas, fins, Palette.SignalRedDeep);
        }

        using (var body = Paths.RoundedPolygon(0.05f, -0.11f, 0.52f, -0.11f, -0.3f, 0f, -0.58f, 0.11f, -0.3f, 0.11f, 0.52f))
        {
            Materials.Casing(canvas, body);
        }

        using var band = Paints.Fill(Palette.Hazard);
        // The band is exactly as wide as the body and lies on its straight sides, between -0.3 and
        // 0.52, so it needs no clip. Moved up onto the nose, it would stick out.
        canvas.DrawRect(-0.11f, -0.2f, 0.22f, 0.07f, band);
    }

    private static void DrawFlame(SKCanvas canvas)
    {
        Glow.Radial(canvas, new SKPoint(0f, 0.25f), 0.2f, Palette.Flame, 0.9f);
        // Both tongues are plain fills without the dark outline used on solid parts. The inner one
        // is half as wide and must come second to show.
        using var outer = Paths.Polygon(-0.12f, 0f, 0.12f, 0f, 0f, 0.75f);
        using var fill = Paints.Fill(Palette.TracerOrange);
        canvas.DrawPath(outer, fill);
        using var inner = Paths.Polygon(-0.06f, 0f, 0.06f, 0f, 0f, 0.4f);
        using var core = Paints.Fill(Palette.SunCore);
        canvas.DrawPath(inner, core);
    }

    private static void DrawPad(SKCanvas canvas)
    {
        using (var plate = Paths.RoundedPolygon(0.04f, -0.68f, 0f, -0.58f, -0.2f, 0.58f, -0.2f, 0.68f, 0f))
        {
            Materials.DarkSteel(canvas, plate);
        }

        Glow.Radial(canvas, new SKPoint(0f, -0.2f), 0.4f, Palette.SignalGreen, 0.5f);
        // The last three points turn back under the tip, from -0.17 to -0.12, which makes an open
        // chevron instead of a solid triangle.
        using var arrow = Paths.Polygon(-0.2f, -0.06f, 0f, -0.17f, 0.2f, -0.06f, 0.12f, -0.06f, 0f, -0.12f, -0.12f, -0.06f);
        using var lit = Paints.Fill(Palette.SignalGreen);
        canvas.DrawPath(arrow, lit);
    }
}
