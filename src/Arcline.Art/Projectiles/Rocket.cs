/*
 * Paints the rocket from back to front, each part hiding the rough joins of the one before: flame,
 * fins, body, nose, then the warning band. The coordinates are fixed and have to stay within the
 * 0.56 by 0.22 sprite that ProjectileSprites declares, that is ±0.28 by ±0.11.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Projectiles;

/// <summary>A stubby missile with a red nose and tail fins, flame streaming from its back (-x).</summary>
internal static class Rocket
{
    public static void Draw(SKCanvas canvas)
    {
        DrawFlame(canvas);

        // One polygon makes both fins; the body, painted next, covers the middle that joins them.
        using (var fins = Paths.Polygon(-0.14f, -0.09f, -0.06f, -0.035f, -0.06f, 0.035f, -0.14f, 0.09f, -0.17f, 0.09f, -0.15f, 0.0f, -0.17f, -0.09f))
        {
            OutlinedShape.Draw(canvas, fins, Palette.SignalRedDeep, Paints.OutlineWidth * 0.7f);
        }

        using (var body = Paths.RoundRect(-0.16f, -0.045f, 0.13f, 0.045f, 0.02f))
        using (var bodyShader = Gradients.Vertical(-0.045f, 0.045f, Palette.ArmorLight, Palette.ArmorMid, Palette.ArmorShade))
        {
            OutlinedShape.Draw(canvas, body, bodyShader, Paints.OutlineWidth * 0.7f);
        }

        using (var nose = new SKPath())
        {
            // Starts at 0.12 while the body runs to 0.13, so the 0.01 overlap leaves no gap
            // between them.
            nose.MoveTo(0.12f, -0.045f);
            nose.QuadTo(0.24f, -0.03f, 0.25f, 0);
            nose.QuadTo(0.24f, 0.03f, 0.12f, 0.045f);
            nose.Close();
            using var noseShader = Gradients.Vertical(-0.045f, 0.045f, Tone.Lighten(Palette.SignalRed, 0.3f), Palette.SignalRed, Palette.SignalRedDeep);
            OutlinedShape.Draw(canvas, nose, noseShader, Paints.OutlineWidth * 0.7f);
        }

        using var band = Paints.Fill(Palette.Hazard);
        canvas.DrawRect(0.02f, -0.042f, 0.03f, 0.084f, band);
    }

    private static void DrawFlame(SKCanvas canvas)
    {
        // The glow reaches x = -0.18 - 0.09 = -0.27, just inside the sprite's border at -0.28.
        Glow.Radial(canvas, new SKPoint(-0.18f, 0), 0.09f, Palette.Flame, 0.8f);
        using var flame = new SKPath();
        flame.MoveTo(-0.16f, -0.04f);
        flame.QuadTo(-0.22f, -0.035f, -0.26f, 0);
        flame.QuadTo(-0.22f, 0.035f, -0.16f, 0.04f);
        flame.Close();
        // Runs from clear at the tip to the hottest colour at the root, where the flame meets the
        // body's back at -0.16.
        using var shader = Gradients.Horizontal(-0.26f, -0.16f, Palette.Flame.WithAlpha(0), Palette.Flame, Palette.FlameCore);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(flame, paint);
    }
}
