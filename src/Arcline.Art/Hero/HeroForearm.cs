/*
 * Defines the forearm's sprite and paints fist, gauntlet, cuff and light strip in that order,
 * measured from the elbow at (0, 0). Most heights hang on the rig's elbow-to-hand offset, so the
 * art follows the skeleton.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero;

/// <summary>Armoured gauntlet ending in a gloved fist; pivot at the elbow, the fist's centre below it.</summary>
internal static class HeroForearm
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Hero.Forearm, -0.1f, -0.08f, 0.1f, 0.3f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        // The rig's y has the opposite sign to the canvas's, where y grows downwards. The fist
        // ends at hand + 0.05, so hand must stay below 0.25 to fit the bounds' bottom of 0.3.
        var hand = -HeroRig.ForearmToHand.Y;
        using (var fist = Paths.RoundRect(-0.058f, hand - 0.055f, 0.058f, hand + 0.05f, 0.04f))
        {
            Armor.Suit(canvas, fist);
            using var knuckles = Paints.Stroke(Tone.Fade(Palette.SuitLight, 0.9f), 0.012f);
            canvas.DrawLine(-0.035f, hand + 0.005f, 0.035f, hand + 0.005f, knuckles);
        }

        using var gauntlet = Paths.Capsule(new SKPoint(0, 0), new SKPoint(0, hand - 0.08f), 0.05f, 0.062f);
        Armor.Plate(canvas, gauntlet);
        canvas.Save();
        canvas.ClipPath(gauntlet, SKClipOperation.Intersect, true);
        // Wider than the gauntlet on purpose: the clip gives the cuff the gauntlet's curved sides.
        using (var cuff = Paths.Rect(-0.1f, hand - 0.1f, 0.1f, hand - 0.06f))
        {
            Armor.Trim(canvas, cuff, 0.012f);
        }

        canvas.Restore();
        Glow.NeonLine(canvas, new SKPoint(-0.028f, 0.03f), new SKPoint(-0.028f, 0.08f), 0.016f, Palette.Teal, Palette.TealBright);
    }
}
