/*
 * Defines the thigh's sprite: a suited leg from the hip pivot to the rig's knee, then an armour
 * plate and its seam on top.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero;

/// <summary>Suited thigh with a front armour plate; pivot at the hip, knee straight below.</summary>
internal static class HeroThigh
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Hero.Thigh, -0.12f, -0.11f, 0.12f, 0.45f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        var knee = -HeroRig.ThighToKnee.Y;
        // Narrows from 0.08 at the hip to 0.058 at the knee, the radius with which HeroShin
        // starts, so the two sprites meet without a step at any bend.
        using (var leg = Paths.Capsule(new SKPoint(0, 0), new SKPoint(0, knee), 0.08f, 0.058f))
        {
            Armor.Suit(canvas, leg);
        }

        using var plate = Paths.RoundedPolygon(0.035f, -0.085f, 0.0f, 0.035f, -0.01f, 0.045f, 0.2f, 0.01f, 0.29f, -0.06f, 0.29f, -0.08f, 0.18f);
        Armor.Plate(canvas, plate);
        using var seam = Paints.Stroke(Tone.Fade(Palette.ArmorShade, 0.9f), 0.012f);
        canvas.DrawLine(-0.07f, 0.16f, 0.03f, 0.15f, seam);
    }
}
