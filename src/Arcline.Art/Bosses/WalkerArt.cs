/*
 * Splits the walker into body, leg and cannon sprites, each created once from a box and a private
 * drawing method and listed by BossSprites.All. Each is drawn around its own pivot at (0, 0): the
 * leg hangs from it along +y and the cannon reaches out along -x, the side the eye is on. Within a
 * sprite, later shapes cover the joints of earlier ones.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Bosses;

/// <summary>
/// The second boss: a hunched two-legged walker with a violet eye slit and an arm cannon; its
/// hull looks broken-up, as if the picture it disturbs had torn it too.
/// </summary>
internal static class WalkerArt
{
    public static SpriteDefinition Body { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.WalkerBody, -1.3f, -2.1f, 1.2f, 0.3f, DrawBody);

    public static SpriteDefinition Leg { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.WalkerLeg, -0.45f, -0.25f, 0.45f, 1.85f, DrawLeg);

    public static SpriteDefinition Cannon { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.WalkerCannon, -1.55f, -0.3f, 0.3f, 0.35f, DrawCannon);

    private static void DrawBody(SKCanvas canvas)
    {
        using (var hull = Paths.RoundedPolygon(0.14f, -1.25f, -0.6f, -0.9f, -1.8f, 0.2f, -2.05f, 1.15f, -1.5f, 1.15f, 0.1f, 0.4f, 0.28f, -0.9f, 0.2f))
        {
            BossMaterials.Armour(canvas, hull);
            canvas.Save();
            // The band runs from -1.3 to 1.2, but at that height the hull spans only about -1.2 to
            // 1.15, so the clip trims both ends to the slanted sides.
            canvas.ClipPath(hull, SKClipOperation.Intersect, true);
            using var band = Paints.Fill(Tone.Fade(BossMaterials.WalkerSignal, 0.6f));
            canvas.DrawRect(-1.3f, -0.75f, 2.5f, 0.12f, band);
            canvas.Restore();
        }

        BossMaterials.Seam(canvas, -0.2f, -1.95f, 0.1f, 0.2f);
        BossMaterials.Seam(canvas, 0.5f, -1.7f, 0.7f, 0.2f);
        // Painted after the seams because the second one passes behind the vent.
        using (var vent = Paths.RoundRect(0.45f, -1.3f, 1f, -1f, 0.05f))
        {
            OutlinedShape.Draw(canvas, vent, Palette.SteelDeep);
        }

        // Drawn once the clip is gone: the slit reaches x = -1.1, past the hull's front edge near
        // -1.0, and would otherwise be cut off.
        using var eye = Paths.RoundRect(-1.1f, -1.55f, -0.35f, -1.38f, 0.06f);
        BossMaterials.Lamp(canvas, eye, BossMaterials.WalkerSignal);
    }

    private static void DrawLeg(SKCanvas canvas)
    {
        // Shin and thigh overlap between 0.8 and 0.9, and the knee disc at 0.85 covers that joint.
        // Both belong to one picture, so the knee cannot bend; the leg can only move as a whole.
        using (var shin = Paths.RoundedPolygon(0.08f, -0.18f, 0.8f, 0.18f, 0.8f, 0.22f, 1.6f, -0.22f, 1.6f))
        {
            BossMaterials.Armour(canvas, shin);
        }

        using (var foot = Paths.RoundedPolygon(0.06f, -0.42f, 1.8f, -0.3f, 1.55f, 0.35f, 1.55f, 0.42f, 1.8f))
        {
            BossMaterials.Painted(canvas, foot, Tone.Darken(BossMaterials.WalkerSignal, 0.5f));
        }

        using (var thigh = Paths.RoundedPolygon(0.1f, -0.26f, -0.1f, 0.26f, -0.1f, 0.2f, 0.9f, -0.2f, 0.9f))
        {
            BossMaterials.Armour(canvas, thigh);
        }

        using var knee = Paths.Circle(0f, 0.85f, 0.15f);
        OutlinedShape.Draw(canvas, knee, Palette.SteelDark);
        using var hip = Paths.Circle(0f, 0f, 0.18f);
        OutlinedShape.Draw(canvas, hip, Palette.SteelLight);
    }

    private static void DrawCannon(SKCanvas canvas)
    {
        using (var barrel = Paths.RoundRect(-1.5f, -0.12f, -0.4f, 0.12f, 0.05f))
        {
            BossMaterials.Armour(canvas, barrel);
        }

        // The coil is taller than the barrel, ±0.18 against ±0.12, so it reads as a ring around
        // it. Lamp gives it a halo and glint.
        using (var coil = Paths.RoundRect(-1.2f, -0.18f, -0.9f, 0.18f, 0.04f))
        {
            BossMaterials.Lamp(canvas, coil, Tone.Fade(BossMaterials.WalkerSignal, 0.9f));
        }

        using var shoulder = Paths.RoundedPolygon(0.08f, -0.55f, -0.26f, 0.25f, -0.26f, 0.25f, 0.3f, -0.55f, 0.3f);
        BossMaterials.Armour(canvas, shoulder);
    }
}
