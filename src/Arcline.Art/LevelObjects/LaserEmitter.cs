/*
 * Defines a ceiling laser in three phases, all painted by one Draw method. All names the phases,
 * Define binds each to a callback, and Draw first turns the phase into a pair of colours. The
 * plate, housing and nozzle are the same each time, while the fins, glow and lens depend on the
 * phase.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>
/// A ceiling laser: a mounting plate, a cooled housing and a lens nozzle at the pivot, pointing down.
/// Idle the lens is dark, warning it glows amber with lit fins, firing it burns red-white.
/// </summary>
internal static class LaserEmitter
{
    private enum Phase { Idle, Warning, Firing }

    /// <summary>
    /// The lens spans y = -0.12 to -0.01, so it ends just above the pivot at the nozzle's mouth.
    /// </summary>
    private const float LensY = -0.07f;

    public static IEnumerable<SpriteDefinition> All()
    {
        yield return Define(TrapSpriteNames.LaserIdle, Phase.Idle);
        yield return Define(TrapSpriteNames.LaserWarning, Phase.Warning);
        yield return Define(TrapSpriteNames.LaserFiring, Phase.Firing);
    }

    /// <summary>
    /// One set of bounds serves all phases, so a change of phase does not shift the picture. The
    /// nozzle ends at y = 0, and the 0.16 below it gives the glow room.
    /// </summary>
    private static SpriteDefinition Define(string name, Phase phase) =>
        SpriteDefinition.AroundPivot(name, -0.45f, -0.8f, 0.45f, 0.16f, c => Draw(c, phase));

    private static void Draw(SKCanvas canvas, Phase phase)
    {
        // The last arm handles Firing. Only the idle lens uses deep; the other phases build their
        // glass from white and light.
        var (light, deep) = phase switch
        {
            Phase.Idle => (Tone.Darken(Palette.LaserRed, 0.55f), Palette.SteelDeep),
            Phase.Warning => (Palette.Hazard, Palette.TrimDark),
            _ => (Palette.LaserRed, Palette.SignalRedDeep),
        };

        using (var plate = Paths.RoundRect(-0.42f, -0.8f, 0.42f, -0.68f, 0.03f))
        {
            Materials.Steel(canvas, plate);
        }

        using (var bolts = Paints.Fill(Palette.SteelHighlight))
        {
            canvas.DrawCircle(-0.34f, -0.74f, 0.02f, bolts);
            canvas.DrawCircle(0.34f, -0.74f, 0.02f, bolts);
        }

        using (var housing = Paths.RoundedPolygon(0.05f, -0.26f, -0.68f, 0.26f, -0.68f, 0.2f, -0.2f, -0.2f, -0.2f))
        {
            Materials.DarkSteel(canvas, housing);
        }

        // Outside Idle the fins are mixed 0.6 of the way to the phase's light, so they warm up
        // along with the lens.
        using (var fin = Paints.Stroke(phase == Phase.Idle ? Palette.SteelLight : Tone.Mix(Palette.SteelLight, light, 0.6f), 0.028f, SKStrokeCap.Butt))
        {
            for (var i = 0; i < 4; i++)
            {
                var y = -0.6f + i * 0.1f;
                // Each lower fin is 0.012 shorter per side, from 0.22 down to 0.184, so the fins
                // stay within the tapering housing.
                var half = 0.22f - i * 0.012f;
                canvas.DrawLine(-half, y, half, y, fin);
            }
        }

        Materials.HazardStripes(canvas, new SKRect(-0.2f, -0.26f, 0.2f, -0.2f));

        using (var nozzle = Paths.RoundedPolygon(0.02f, -0.13f, -0.2f, 0.13f, -0.2f, 0.08f, 0.0f, -0.08f, 0.0f))
        {
            Materials.Steel(canvas, nozzle);
        }

        // Painted before the lens so the glass stays crisp on top; Firing gets a wider and
        // stronger glow than Warning.
        if (phase != Phase.Idle)
        {
            Glow.Radial(canvas, new SKPoint(0, LensY), phase == Phase.Firing ? 0.32f : 0.22f, light, phase == Phase.Firing ? 0.95f : 0.7f);
        }

        using var lens = Paths.Oval(-0.065f, LensY - 0.05f, 0.065f, LensY + 0.06f);
        using var glass = phase == Phase.Idle
            ? Gradients.Radial(new SKPoint(0, LensY), 0.07f, light, deep)
            : Gradients.Radial(new SKPoint(0, LensY), 0.07f, SKColors.White, Tone.Lighten(light, 0.3f), light);
        OutlinedShape.Draw(canvas, lens, glass, Paints.OutlineWidth * 0.6f);
        Shading.Glint(canvas, new SKRect(-0.045f, LensY - 0.04f, -0.01f, LensY - 0.015f), Tone.Fade(SKColors.White, 0.6f));
    }
}
