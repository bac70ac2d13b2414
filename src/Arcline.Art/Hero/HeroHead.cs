/*
 * Defines the helmeted head's sprite and paints it from back to front around the neck pivot at (0,
 * 0). Draw lays down antenna, neck and crest first so that the helmet shell hides their inner
 * ends. Jaw, ear and finally the visor then go on top of the shell.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero;

/// <summary>A round helmet with a wide teal visor facing -x, an antenna and a crest; pivot at the neck.</summary>
internal static class HeroHead
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Hero.Head, -0.26f, -0.54f, 0.24f, 0.06f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        // The antenna's foot at (0.11, -0.37) lies inside the helmet's outline, so it has to be
        // painted before the helmet to seem to grow out from behind it.
        DrawAntenna(canvas);

        using (var neck = Paths.RoundRect(-0.06f, -0.11f, 0.06f, 0.035f, 0.025f))
        {
            Armor.Suit(canvas, neck);
        }

        using (var crest = Paths.RoundedPolygon(0.02f, -0.11f, -0.41f, 0.0f, -0.475f, 0.13f, -0.43f, 0.16f, -0.36f, -0.02f, -0.39f))
        {
            Armor.Trim(canvas, crest);
        }

        using (var helmet = Paths.RoundRect(-0.19f, -0.43f, 0.18f, -0.07f, 0.15f))
        {
            Armor.Plate(canvas, helmet);
        }

        using (var jaw = Paths.RoundedPolygon(0.03f, -0.19f, -0.17f, 0.02f, -0.17f, 0.05f, -0.085f, -0.15f, -0.06f))
        {
            Armor.DarkPlate(canvas, jaw);
        }

        using (var ear = Paths.Circle(0.075f, -0.235f, 0.062f))
        {
            Armor.DarkPlate(canvas, ear);
        }

        Armor.Light(canvas, 0.075f, -0.235f, 0.022f);
        // Comes last because the visor overlaps the ear disc: it reaches x 0.035, while the disc
        // starts at 0.075 - 0.062 = 0.013.
        DrawVisor(canvas);
    }

    private static void DrawAntenna(SKCanvas canvas)
    {
        var foot = new SKPoint(0.11f, -0.37f);
        var tip = new SKPoint(0.2f, -0.5f);
        // A wider dark line under the rod serves as its outline: (0.05 - 0.018) / 2 leaves 0.016
        // showing on each side.
        using (var outline = Paints.Stroke(Palette.Outline, 0.05f))
        {
            canvas.DrawLine(foot, tip, outline);
        }

        using (var rod = Paints.Stroke(Palette.SteelHighlight, 0.018f))
        {
            canvas.DrawLine(foot, tip, rod);
        }

        Glow.Radial(canvas, tip, 0.06f, Palette.Trim, 0.7f);
        using var bulb = Paints.Fill(Palette.Trim);
        canvas.DrawCircle(tip, 0.022f, bulb);
    }

    private static void DrawVisor(SKCanvas canvas)
    {
        // Starts at x -0.235, 0.045 in front of the helmet's edge at -0.19, so the visor bulges
        // out of the face.
        using var visor = Paths.RoundedPolygon(0.05f, -0.235f, -0.32f, 0.03f, -0.315f, 0.035f, -0.185f, -0.215f, -0.165f);
        // The halo goes under the glass, which then covers its inner part and leaves the glow
        // round the rim. Shade, glint and streak follow because the glass would hide them.
        Glow.Halo(canvas, visor, Tone.Fade(Palette.Teal, 0.6f), 0.03f);
        using var glass = Gradients.Linear(new SKPoint(-0.2f, -0.32f), new SKPoint(-0.05f, -0.16f), Palette.TealBright, Palette.Visor, Palette.VisorDeep);
        OutlinedShape.Draw(canvas, visor, glass, Paints.OutlineWidth * 0.9f);
        Shading.Crescent(canvas, visor, 0.0f, 0.03f, Tone.Fade(Palette.VisorDeep, 0.8f));
        Shading.Glint(canvas, new SKRect(-0.19f, -0.3f, -0.1f, -0.27f), Tone.Fade(SKColors.White, 0.9f));
        using var streak = Paints.Stroke(Tone.Fade(SKColors.White, 0.55f), 0.012f);
        canvas.DrawLine(-0.06f, -0.29f, -0.03f, -0.29f, streak);
    }
}
