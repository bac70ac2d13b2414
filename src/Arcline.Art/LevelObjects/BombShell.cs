/*
 * Supplies four sprite definitions, a dark and a lit one for each of two bombs. All gives each
 * definition a callback that fixes the lit flag, and the callback leads to DrawBomb or DrawRoller.
 * Both paint from back to front and finish in DrawLamp, which they share. The flag changes colours
 * and glows only, while the body shapes come from the same radii in both states.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>
/// The two bombs: a round shell with a fuse cap and a lamp, and a rolling drum with treads and a
/// hazard band. Each has a dark and a lit picture of the same footprint, so blinking never moves it.
/// </summary>
internal static class BombShell
{
    private const float ShellRadius = 0.22f;
    private const float RollerRadius = 0.25f;
    private const float LampRadius = 0.055f;

    public static IEnumerable<SpriteDefinition> All()
    {
        // The box reaches further up than down because the fuse curve climbs towards y = -0.22 -
        // 0.13 = -0.35, while the shell ends at 0.22. The lit entry must repeat these bounds for
        // the two pictures to line up.
        yield return SpriteDefinition.AroundPivot(TrapSpriteNames.BombDark, -0.25f, -0.36f, 0.25f, 0.25f, c => DrawBomb(c, false));
        yield return SpriteDefinition.AroundPivot(TrapSpriteNames.BombLit, -0.25f, -0.36f, 0.25f, 0.25f, c => DrawBomb(c, true));
        // A 0.56 box leaves 0.03 on each side of the 0.25 radius tyre for its outline.
        yield return SpriteDefinition.Centred(TrapSpriteNames.RollerDark, 0.56f, 0.56f, c => DrawRoller(c, false));
        yield return SpriteDefinition.Centred(TrapSpriteNames.RollerLit, 0.56f, 0.56f, c => DrawRoller(c, true));
    }

    private static void DrawBomb(SKCanvas canvas, bool lit)
    {
        // Drawn before the shell, which then hides the cap's lower edge: the cap runs down to y =
        // -0.19 and the shell starts at -0.22.
        using (var cap = Paths.RoundRect(-0.07f, -ShellRadius - 0.07f, 0.07f, -ShellRadius + 0.03f, 0.02f))
        {
            Materials.Steel(canvas, cap);
        }

        using (var fuse = new SKPath())
        {
            fuse.MoveTo(0, -ShellRadius - 0.06f);
            fuse.QuadTo(0.03f, -ShellRadius - 0.13f, 0.1f, -ShellRadius - 0.1f);
            // The same curve is stroked twice, wide and dark first, then narrow, which leaves a
            // dark edge of about 0.011 on each side of the rope.
            using var cord = Paints.Stroke(Palette.Outline, 0.045f);
            canvas.DrawPath(fuse, cord);
            using var rope = Paints.Stroke(Palette.Wood, 0.022f);
            canvas.DrawPath(fuse, rope);
        }

        // This repeats the end point of the fuse curve, so the two must change together or the
        // spark leaves the cord.
        var sparkAt = new SKPoint(0.1f, -ShellRadius - 0.1f);
        Glow.Radial(canvas, sparkAt, lit ? 0.09f : 0.05f, Palette.Flame, lit ? 0.9f : 0.5f);
        using (var spark = Paints.Fill(lit ? SKColors.White : Palette.FlameCore))
        {
            canvas.DrawCircle(sparkAt, 0.018f, spark);
        }

        using (var shell = Paths.Circle(0, 0, ShellRadius))
        {
            Materials.DarkSteel(canvas, shell);
            canvas.Save();
            // The stripe box is as wide as the whole shell, but at y = 0.12 the circle is only
            // about 0.18 to each side, so the clip trims the band to the round edge. Restore lifts
            // the clip before the glint and lamp are drawn.
            canvas.ClipPath(shell, SKClipOperation.Intersect, true);
            Materials.HazardStripes(canvas, new SKRect(-ShellRadius, 0.06f, ShellRadius, 0.12f));
            canvas.Restore();
        }

        Shading.Glint(canvas, new SKRect(-0.15f, -0.16f, -0.06f, -0.09f), Tone.Fade(SKColors.White, 0.55f));
        DrawLamp(canvas, new SKPoint(0.0f, -0.03f), lit, Palette.SignalRed, Palette.SignalRedDeep);
    }

    private static void DrawRoller(SKCanvas canvas, bool lit)
    {
        using (var tyre = Paths.Circle(0, 0, RollerRadius))
        {
            OutlinedShape.Draw(canvas, tyre, Palette.SteelDeep);
        }

        using (var tread = Paints.Stroke(Palette.SteelLight, 0.03f, SKStrokeCap.Butt))
        {
            const int lugs = 12;
            for (var i = 0; i < lugs; i++)
            {
                // Twelve lugs sit 30 degrees apart, each running from radius 0.20 to 0.24. That
                // keeps them inside the tyre's edge at 0.25 and outside the hub at 0.18, which is
                // drawn later.
                var angle = i * MathF.Tau / lugs;
                var (sin, cos) = MathF.SinCos(angle);
                canvas.DrawLine(cos * (RollerRadius - 0.05f), sin * (RollerRadius - 0.05f), cos * (RollerRadius - 0.01f), sin * (RollerRadius - 0.01f), tread);
            }
        }

        using (var hub = Paths.Circle(0, 0, RollerRadius - 0.07f))
        {
            Materials.Steel(canvas, hub);
            canvas.Save();
            canvas.ClipPath(hub, SKClipOperation.Intersect, true);
            Materials.HazardStripes(canvas, new SKRect(-RollerRadius, -0.04f, RollerRadius, 0.04f));
            canvas.Restore();
        }

        using (var bolts = Paints.Fill(Palette.SteelHighlight))
        {
            for (var i = 0; i < 4; i++)
            {
                // Starting at 45 degrees puts the bolts on the diagonals, about 0.088 from each
                // axis, clear of the stripe band that ends at 0.04.
                var (sin, cos) = MathF.SinCos(MathF.PI / 4f + i * MathF.PI / 2f);
                canvas.DrawCircle(cos * 0.125f, sin * 0.125f, 0.016f, bolts);
            }
        }

        DrawLamp(canvas, SKPoint.Empty, lit, Palette.Hazard, Palette.TrimDark);
    }

    private static void DrawLamp(SKCanvas canvas, SKPoint at, bool lit, SKColor light, SKColor deep)
    {
        // The glow goes down before the glass so that it shows around the lamp and not over it.
        if (lit)
        {
            Glow.Radial(canvas, at, LampRadius * 3.2f, light, 0.8f);
        }

        using var lamp = Paths.Circle(at.X, at.Y, LampRadius);
        // A lit lamp fades from white to its light colour and ignores deep; an unlit one uses
        // darkened forms of both colours, so it still hints at its hue.
        using var glass = lit
            ? Gradients.Radial(at, LampRadius, SKColors.White, Tone.Lighten(light, 0.3f), light)
            : Gradients.Radial(at, LampRadius, Tone.Darken(light, 0.6f), Tone.Darken(deep, 0.45f), Tone.Darken(deep, 0.7f));
        OutlinedShape.Draw(canvas, lamp, glass, Paints.OutlineWidth * 0.6f);
        Shading.Glint(canvas, new SKRect(at.X - 0.035f, at.Y - 0.04f, at.X - 0.005f, at.Y - 0.015f), Tone.Fade(SKColors.White, lit ? 0.9f : 0.35f));
    }
}
