/*
 * Defines the upper arm's sprite: a suited arm from the shoulder pivot to the rig's elbow, with
 * the shoulder pad painted over its top.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Hero;

/// <summary>Shoulder pad over a suited upper arm; pivot at the shoulder, elbow straight below.</summary>
internal static class HeroUpperArm
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.Hero.UpperArm, -0.13f, -0.12f, 0.13f, 0.31f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        var elbow = -HeroRig.UpperArmToElbow.Y;
        // Ends with radius 0.048, close to the 0.05 with which HeroForearm starts, so the elbow
        // joint looks continuous.
        using (var arm = Paths.Capsule(new SKPoint(0, 0.02f), new SKPoint(0, elbow), 0.058f, 0.048f))
        {
            Armor.Suit(canvas, arm);
        }

        using (var pad = Paths.RoundedPolygon(0.045f, -0.1f, -0.02f, -0.055f, -0.095f, 0.06f, -0.095f, 0.105f, -0.02f, 0.085f, 0.1f, -0.08f, 0.1f))
        {
            Armor.AccentPlate(canvas, pad);
            canvas.Save();
            canvas.ClipPath(pad, SKClipOperation.Intersect, true);
            // Spans x -0.12 to 0.12, wider than the pad, and takes its slanted sides and rounded
            // corners from the clip.
            using var band = Paths.Rect(-0.12f, 0.05f, 0.12f, 0.1f);
            Armor.Plate(canvas, band);
            canvas.Restore();
        }
    }
}
