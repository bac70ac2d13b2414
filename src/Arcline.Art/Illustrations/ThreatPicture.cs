/*
 * Paints one picture back to front on a single canvas, so whatever is drawn later covers what came
 * before. Draw lays down the sky and a red glow on the horizon, then three engines, then the
 * ground, and last the drones. Engine works in its own coordinates and relies on a saved canvas
 * state to place each copy, while Drones scatters its shapes from a seeded generator.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Illustrations;

/// <summary>The threat: three war engines on the burning horizon and a swarm of red-eyed drones ahead of them.</summary>
internal static class ThreatPicture
{
    private const float Horizon = 2.0f;
    private const int Seed = 913;
    private static readonly SKColor Smoke = new(0xFF2A1420);
    private static readonly SKColor Ember = new(0xFFB8323A);

    public static void Draw(SKCanvas canvas)
    {
        PictureFrame.Sky(canvas, Horizon, new SKColor(0xFF120A18), Smoke, Ember);
        Glow.Radial(canvas, new SKPoint(0f, Horizon), 7f, Palette.SignalRed, 0.5f);
        Engine(canvas, -4.6f, 2.6f, 0.8f);
        Engine(canvas, 4.4f, 2.7f, 0.85f);
        // The big centre engine comes after its neighbours because its gun reaches x = 3.2 * 1.2 =
        // 3.84, past the right engine's hull edge at 4.4 - 1.4 * 0.85 = 3.21.
        Engine(canvas, 0f, 3.1f, 1.2f);
        PictureFrame.Ground(canvas, 2.9f, 0.4f, Seed, new SKColor(0xFF1A0E16), Palette.Outline);
        Drones(canvas);
    }

    /// <summary>A walking war engine: a hull on two thick legs, a gun arm, one red eye.</summary>
    private static void Engine(SKCanvas canvas, float x, float feet, float scale)
    {
        canvas.Save();
        // Translating before scaling keeps y = 0 at the feet for any size; at scale 1.2 and feet
        // 3.1 the hull top lands at 3.1 - 4.4 * 1.2 = -2.18.
        canvas.Translate(x, feet);
        canvas.Scale(scale);
        using var legs = Paths.Polygon(-1.4f, 0f, -0.9f, 0f, -0.5f, -2f, 0.5f, -2f, 0.9f, 0f, 1.4f, 0f, 1f, -2.6f, -1f, -2.6f);
        OutlinedShape.Draw(canvas, legs, Palette.StructureNear, 0.05f);
        using var hull = Paths.RoundedPolygon(0.3f, -1.8f, -2.4f, 1.8f, -2.4f, 1.4f, -4.4f, -1.4f, -4.4f);
        OutlinedShape.Draw(canvas, hull, new SKColor(0xFF1E1420), 0.05f);
        using var gun = Paths.Rect(1.6f, -3.8f, 3.2f, -3.4f);
        OutlinedShape.Draw(canvas, gun, Palette.StructureNear, 0.05f);
        Glow.Radial(canvas, new SKPoint(0f, -3.6f), 0.9f, Palette.SignalRed, 1f);
        using var eye = Paints.Fill(new SKColor(0xFFFFD0D0));
        canvas.DrawCircle(0f, -3.6f, 0.16f, eye);
        using var rim = Paints.Stroke(Ember, 0.05f);
        canvas.DrawLine(-1.4f, -4.4f, 1.4f, -4.4f, rim);
        canvas.Restore();
    }

    private static void Drones(SKCanvas canvas)
    {
        // The fixed seed repeats the same swarm on every draw. Each drone takes three numbers in
        // the order depth, x, y, so adding or reordering a call moves the drones that follow.
        var random = new Random(Seed + 1);
        using var body = Paints.Fill(Palette.Outline);
        using var eye = Paints.Fill(Palette.SignalRed);
        for (var i = 0; i < 26; i++)
        {
            var depth = (float)random.NextDouble();
            // Depth runs from 0 up to 1, giving sizes from 0.12 to 0.42, and every part of the
            // drone is a multiple of that size.
            var size = 0.12f + depth * 0.3f;
            var x = PictureFrame.Left + 0.5f + (float)random.NextDouble() * 15f;
            var y = -3.6f + (float)random.NextDouble() * 4.5f;
            canvas.DrawOval(x, y, size * 1.6f, size * 0.6f, body);
            canvas.DrawRect(x - size * 2f, y - size * 0.9f, size * 4f, size * 0.2f, body);
            Glow.Radial(canvas, new SKPoint(x, y + size * 0.1f), size * 1.2f, Palette.SignalRed, 0.7f);
            canvas.DrawCircle(x, y + size * 0.1f, size * 0.22f, eye);
        }
    }
}
