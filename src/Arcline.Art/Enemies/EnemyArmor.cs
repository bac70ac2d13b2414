/*
 * Paints a given path as one of several enemy materials. Plate, Suit and Metal share a recipe: a
 * gradient fitted to the path's bounds, an outline, then thin crescents of light or shade on top.
 * Plate and Eye take colours from the enemy's look, while Suit and Metal use fixed ones. Paths are
 * only read, so the caller still disposes them.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Enemies;

/// <summary>An enemy's materials: armour plates in its own colours over a near-black undersuit.</summary>
internal static class EnemyArmor
{
    private const float RimDepth = 0.014f;
    private const float ShadeDepth = 0.024f;
    private static readonly SKColor SuitLight = new(0xFF34303E);
    private static readonly SKColor SuitMid = new(0xFF211D2A);
    private static readonly SKColor SuitDark = new(0xFF120F18);

    public static void Plate(SKCanvas canvas, SKPath path, EnemyLook look)
    {
        using var shader = Gradients.Lit(path.Bounds, look.ArmorLight, look.Armor, look.ArmorDark);
        OutlinedShape.Draw(canvas, path, shader);
        // Positive offsets shade the lower right, more below than beside (0.024 against 0.0144).
        // The rim light follows, so it wins wherever the two overlap.
        Shading.Crescent(canvas, path, ShadeDepth * 0.6f, ShadeDepth, Tone.Fade(look.ArmorDark, 0.8f));
        Shading.Crescent(canvas, path, -RimDepth, -RimDepth, Tone.Fade(Tone.Lighten(look.ArmorLight, 0.4f), 0.8f));
    }

    public static void Suit(SKCanvas canvas, SKPath path)
    {
        using var shader = Gradients.Lit(path.Bounds, SuitLight, SuitMid, SuitDark);
        OutlinedShape.Draw(canvas, path, shader);
        // Only a rim light is added here, which keeps the suit flatter than the plates.
        Shading.Crescent(canvas, path, -RimDepth, -RimDepth, Tone.Fade(Tone.Lighten(SuitLight, 0.25f), 0.7f));
    }

    public static void Metal(SKCanvas canvas, SKPath path)
    {
        using var shader = Gradients.Lit(path.Bounds, Palette.GunMetalLight, Palette.GunMetal, Palette.GunMetalDark);
        OutlinedShape.Draw(canvas, path, shader);
        Shading.Crescent(canvas, path, -RimDepth, -RimDepth, Tone.Fade(Palette.SteelHighlight, 0.6f));
    }

    /// <summary>A glowing eye or lens in the kind's eye colour.</summary>
    public static void Eye(SKCanvas canvas, SKPath path, EnemyLook look)
    {
        // The halo must come before the glass, or it would wash over the lens and its outline.
        Glow.Halo(canvas, path, Tone.Fade(look.Eye, 0.7f), 0.035f);
        using var glass = Gradients.Vertical(path.Bounds.Top, path.Bounds.Bottom, Tone.Lighten(look.Eye, 0.6f), look.Eye, Tone.Darken(look.Eye, 0.3f));
        OutlinedShape.Draw(canvas, path, glass, Paints.OutlineWidth * 0.8f);
    }
}
