/*
 * Paints the outpost landscape from back to front: sky, stars, sun, far ground, distant lights,
 * middle ridge, power line, compound and a near strip of ground. PictureFrame draws the backdrop,
 * and the private methods add what is special to this scene. Random positions come from fixed
 * seeds derived from Seed, so repeated draws agree. Each later layer hides the lower edges of the
 * earlier ones, so the order of calls matters.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Illustrations;

/// <summary>The outpost at dusk: relay towers on a ridge carrying the power line off to the settlements' lights on the horizon.</summary>
internal static class OutpostAtDusk
{
    private const float Horizon = 1.2f;
    private const int Seed = 4411;

    public static void Draw(SKCanvas canvas)
    {
        PictureFrame.Sky(canvas, Horizon, Palette.SkyZenith, Palette.SkyMiddle, Palette.SkyHorizon);
        PictureFrame.Stars(canvas, 90, Seed, -1.5f);
        PictureFrame.Sun(canvas, new SKPoint(3.6f, 0.6f), 1.1f);
        // The edge varies by half the roll, 1.075 to 1.325, and so cuts off the sun, whose disc
        // reaches down to y 1.7.
        PictureFrame.Ground(canvas, Horizon, 0.25f, Seed, Palette.HazeFar, Palette.HazeFarDark);
        SettlementLights(canvas);
        PictureFrame.Ground(canvas, 2.4f, 0.5f, Seed + 1, Palette.StructureMid, Palette.StructureMidDark);
        PowerLine(canvas);
        Outpost(canvas);
        // Hides the compound's base: the wall ends at y 3.9, and this edge lies no lower than 3.7
        // + 0.15 = 3.85.
        PictureFrame.Ground(canvas, 3.7f, 0.3f, Seed + 2, Palette.StructureNear, Palette.Outline);
    }

    private static void SettlementLights(SKCanvas canvas)
    {
        var random = new Random(Seed + 3);
        using var paint = Paints.Fill(Palette.WindowWarm);
        for (var i = 0; i < 40; i++)
        {
            // Each light takes three numbers in the order x, y, radius. An extra call to random
            // would move all the lights after it. They fall between x 0.5 and 7.8 and y 1.25 and
            // 1.55, above the middle ridge.
            var x = 0.5f + (float)random.NextDouble() * 7.3f;
            var y = Horizon + 0.05f + (float)random.NextDouble() * 0.3f;
            canvas.DrawCircle(x, y, 0.025f + (float)random.NextDouble() * 0.02f, paint);
        }
        Glow.Radial(canvas, new SKPoint(4.5f, Horizon + 0.2f), 2.5f, Palette.WindowWarmDim, 0.35f);
    }

    private static void PowerLine(SKCanvas canvas)
    {
        // Pylons shrink into the distance; the cable sags between them and glows teal.
        var pylons = new[] { (-2.2f, 2.5f, 2.2f), (0.4f, 1.9f, 1.2f), (2.4f, 1.5f, 0.7f), (4.0f, 1.35f, 0.4f), (5.2f, 1.28f, 0.22f) };
        using var steel = Paints.Stroke(Palette.StructureNear, 0.06f);
        SKPoint? previous = null;
        // Each tuple holds the pylon's x, the y of its foot and its height. The feet rise towards
        // the horizon at 1.2 as the heights shrink, which gives the depth.
        foreach (var (x, foot, height) in pylons)
        {
            var top = new SKPoint(x, foot - height);
            canvas.DrawLine(x - height * 0.18f, foot, x, top.Y, steel);
            canvas.DrawLine(x + height * 0.18f, foot, x, top.Y, steel);
            canvas.DrawLine(x - height * 0.22f, top.Y + height * 0.15f, x + height * 0.22f, top.Y + height * 0.15f, steel);
            // The first pylon has no predecessor, so five pylons give four cables.
            if (previous is { } from)
            {
                using var cable = new SKPath();
                cable.MoveTo(from);
                // y grows downwards, so Max picks the lower end and the control point lies 0.25
                // below it. From (-2.2, 0.3) to (0.4, 0.7) it is (-0.9, 0.95), and the curve
                // passes y 0.725 halfway, where a straight line would be at 0.5.
                cable.QuadTo((from.X + top.X) / 2f, Math.Max(from.Y, top.Y) + 0.25f, top.X, top.Y);
                Glow.Halo(canvas, cable, Palette.Teal, 0.06f);
                using var line = Paints.Stroke(Palette.TealBright, 0.025f);
                line.Style = SKPaintStyle.Stroke;
                canvas.DrawPath(cable, line);
            }
            previous = top;
        }
    }

    private static void Outpost(SKCanvas canvas)
    {
        // The walled compound on the near ridge, two relay towers rising out of it.
        using var wall = Paths.Polygon(-8f, 3.9f, -8f, 2.6f, -6.6f, 2.4f, -6.4f, 1.8f, -3.2f, 1.8f, -3f, 2.5f, -1.6f, 2.7f, -1.4f, 3.9f);
        OutlinedShape.Draw(canvas, wall, Palette.StructureNear, 0.04f);
        // Both towers stand on the wall's flat roof at y 1.8, so foot has to change with that edge
        // of the polygon.
        Tower(canvas, -5.5f, 1.8f, 4.6f);
        Tower(canvas, -3.9f, 1.8f, 3.4f);
        var random = new Random(Seed + 4);
        using var light = Paints.Fill(Palette.WindowWarm);
        for (var i = 0; i < 16; i++)
        {
            var x = -7.6f + (float)random.NextDouble() * 5.6f;
            var y = 2.5f + (float)random.NextDouble() * 1f;
            canvas.DrawRect(x, y, 0.16f, 0.09f, light);
        }
        using var rim = Paints.Stroke(Palette.RimLight, 0.03f);
        canvas.DrawLine(-6.4f, 1.8f, -3.2f, 1.8f, rim);
    }

    /// <summary>
    /// Draws a tapering mast, 0.7 wide at the foot and 0.24 at the top, with braces, a glowing
    /// beacon and a dish.
    /// </summary>
    private static void Tower(SKCanvas canvas, float x, float foot, float height)
    {
        var top = foot - height;
        using var body = Paths.Polygon(x - 0.35f, foot, x - 0.12f, top, x + 0.12f, top, x + 0.35f, foot);
        OutlinedShape.Draw(canvas, body, Palette.StructureNearLit, 0.04f);
        using var brace = Paints.Stroke(Palette.StructureNear, 0.04f);
        // Climbs from the foot in steps of 0.55 and stops 0.3 short of the top, since each brace
        // rises another 0.4. A height of 4.6 gives seven braces, 3.4 gives five.
        for (var y = foot - 0.5f; y > top + 0.3f; y -= 0.55f)
        {
            canvas.DrawLine(x - 0.3f, y, x + 0.3f, y - 0.4f, brace);
        }
        Glow.Radial(canvas, new SKPoint(x, top - 0.1f), 0.6f, Palette.Teal, 0.9f);
        using var beacon = Paints.Fill(Palette.TealBright);
        canvas.DrawCircle(x, top - 0.1f, 0.09f, beacon);
        using var dish = Paths.Oval(x - 0.45f, top + 0.35f, x + 0.05f, top + 0.6f);
        OutlinedShape.Draw(canvas, dish, Palette.SteelLight, 0.03f);
    }
}
