/*
 * Paints a caller's path in one of the hero's armour materials. Most methods follow one recipe: a
 * gradient fitted to the path's bounds, an outlined fill, then crescents along the edges for light
 * and shade. Trim leaves out the crescents, and Light draws a small lamp from a position instead
 * of a path. The caller keeps ownership of the path; only the shader or paint made here is
 * disposed.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero;

/// <summary>The hero's three materials: pale armour plates, the dark undersuit, orange trim.</summary>
internal static class Armor
{
    /// <summary>
    /// Used with a minus sign on both axes for the light rim, while ShadeDepth is used with plus
    /// signs, so light and shade fall on opposite sides.
    /// </summary>
    private const float RimDepth = 0.014f;
    private const float ShadeDepth = 0.024f;

    public static void Plate(SKCanvas canvas, SKPath path)
    {
        var box = path.Bounds;
        using var shader = Gradients.Lit(box, Palette.ArmorLight, Palette.ArmorMid, Palette.ArmorShade);
        OutlinedShape.Draw(canvas, path, shader);
        // The shade is offset 0.0144 across and 0.024 down, so it is heavier below than at the
        // side. The light rim is added after it and wins where they meet.
        Shading.Crescent(canvas, path, ShadeDepth * 0.6f, ShadeDepth, Tone.Fade(Palette.ArmorShade, 0.85f));
        Shading.Crescent(canvas, path, -RimDepth, -RimDepth, Tone.Fade(SKColors.White, 0.8f));
    }

    public static void DarkPlate(SKCanvas canvas, SKPath path)
    {
        var box = path.Bounds;
        using var shader = Gradients.Lit(box, Palette.ArmorMid, Palette.ArmorShade, Tone.Darken(Palette.ArmorShade, 0.3f));
        OutlinedShape.Draw(canvas, path, shader);
        Shading.Crescent(canvas, path, -RimDepth, -RimDepth, Tone.Fade(Palette.ArmorLight, 0.6f));
    }

    /// <summary>An orange armour piece (shoulder and knee pads), so the pale body has a second colour.</summary>
    public static void AccentPlate(SKCanvas canvas, SKPath path)
    {
        var box = path.Bounds;
        using var shader = Gradients.Lit(box, Tone.Lighten(Palette.Trim, 0.35f), Palette.Trim, Palette.TrimDark);
        OutlinedShape.Draw(canvas, path, shader);
        // TrimDark is darkened further because it is already the gradient's darkest colour, and
        // the shade would hardly show against it.
        Shading.Crescent(canvas, path, ShadeDepth * 0.6f, ShadeDepth, Tone.Fade(Tone.Darken(Palette.TrimDark, 0.2f), 0.8f));
        Shading.Crescent(canvas, path, -RimDepth, -RimDepth, Tone.Fade(Tone.Lighten(Palette.Trim, 0.6f), 0.85f));
    }

    public static void Suit(SKCanvas canvas, SKPath path)
    {
        var box = path.Bounds;
        using var shader = Gradients.Lit(box, Palette.SuitLight, Palette.Suit, Palette.SuitDark);
        OutlinedShape.Draw(canvas, path, shader);
        Shading.Crescent(canvas, path, -RimDepth, -RimDepth, Tone.Fade(Tone.Lighten(Palette.SuitLight, 0.2f), 0.7f));
    }

    /// <summary>
    /// The default outline is three quarters of the usual width, which suits small pieces; callers
    /// can pass their own.
    /// </summary>
    public static void Trim(SKCanvas canvas, SKPath path, float outline = Paints.OutlineWidth * 0.75f)
    {
        var box = path.Bounds;
        using var shader = Gradients.Vertical(box.Top, box.Bottom, Tone.Lighten(Palette.Trim, 0.25f), Palette.Trim, Palette.TrimDark);
        OutlinedShape.Draw(canvas, path, shader, outline);
    }

    /// <summary>A small teal status light with its glow.</summary>
    public static void Light(SKCanvas canvas, float x, float y, float radius)
    {
        // The glow has three times the lamp's radius, so 0.02 gives 0.06, and it goes under the
        // solid disc to keep the centre bright.
        Glow.Radial(canvas, new SKPoint(x, y), radius * 3f, Palette.Teal, 0.55f);
        using var lamp = Paints.Fill(Palette.TealBright);
        canvas.DrawCircle(x, y, radius, lamp);
    }
}
