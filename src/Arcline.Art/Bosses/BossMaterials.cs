using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Bosses;

/// <summary>
/// The bosses' surfaces: heavier, darker armour than the soldiers', each boss marked by its own
/// signal colour so the three never read as one another.
/// </summary>
internal static class BossMaterials
{
    private const float Rim = 0.03f;
    private static readonly SKColor HullLight = new(0xFF6A6F8E);
    private static readonly SKColor Hull = new(0xFF3A3D56);
    private static readonly SKColor HullDark = new(0xFF1B1C2B);

    public static readonly SKColor GunshipSignal = Palette.SignalRed;
    public static readonly SKColor WalkerSignal = new(0xFFB45CFF);
    public static readonly SKColor WardenSignal = Palette.Hazard;

    public static void Armour(SKCanvas canvas, SKPath path) => Shaded(canvas, path, HullLight, Hull, HullDark);

    public static void Painted(SKCanvas canvas, SKPath path, SKColor paint) =>
        Shaded(canvas, path, Tone.Lighten(paint, 0.35f), paint, Tone.Darken(paint, 0.55f));

    public static void Burnt(SKCanvas canvas, SKPath path) => Shaded(canvas, path, Palette.SteelLight, Palette.SteelDark, Palette.SteelDeep);

    /// <summary>A lamp or eye: a glow, then the lit shape over it.</summary>
    public static void Lamp(SKCanvas canvas, SKPath path, SKColor color)
    {
        Glow.Halo(canvas, path, Tone.Fade(color, 0.8f), 0.06f);
        OutlinedShape.Draw(canvas, path, color);
        var b = path.Bounds;
        Shading.Glint(canvas, new SKRect(b.Left + b.Width * 0.2f, b.Top + b.Height * 0.15f, b.Left + b.Width * 0.5f, b.Top + b.Height * 0.4f), Tone.Fade(SKColors.White, 0.8f));
    }

    /// <summary>Panel seams scored into a plate.</summary>
    public static void Seam(SKCanvas canvas, float x0, float y0, float x1, float y1)
    {
        using var line = Paints.Stroke(Tone.Fade(Palette.Outline, 0.7f), 0.025f);
        canvas.DrawLine(x0, y0, x1, y1, line);
    }

    private static void Shaded(SKCanvas canvas, SKPath path, SKColor light, SKColor mid, SKColor shade)
    {
        using var shader = Gradients.Lit(path.Bounds, light, mid, shade);
        OutlinedShape.Draw(canvas, path, shader);
        Shading.Crescent(canvas, path, -Rim, -Rim, Tone.Fade(Tone.Lighten(light, 0.3f), 0.7f));
        Shading.Crescent(canvas, path, Rim, Rim * 1.5f, Tone.Fade(Tone.Darken(shade, 0.2f), 0.6f));
    }
}
