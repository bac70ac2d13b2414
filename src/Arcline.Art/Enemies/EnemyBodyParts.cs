/*
 * Builds the sprite definitions for one soldier look and draws the torso and limbs, while the head
 * is passed on to EnemyHeads. For pairs each part's name and bounding box with a callback that
 * captures the look, so the paths are made only when a callback runs. Each drawing works in pivot
 * coordinates with y down and x negative towards the front, and limb lengths come from EnemyRig so
 * the art ends where the next joint sits. Within a part the order of calls is the layering: later
 * shapes cover the ends of earlier ones.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Enemies;

/// <summary>The six body parts of a soldier in one kind's look; pivots at the joints of <see cref="EnemyRig"/>.</summary>
internal static class EnemyBodyParts
{
    /// <summary>
    /// Lazy iterator: each enumeration makes new definitions. Bulk scales the left and right of
    /// every box but not top or bottom, so a Bulk of 1.3 widens the torso box from -0.26..0.3 to
    /// -0.338..0.39 at the same height. A shape that grows must still fit its box here.
    /// </summary>
    public static IEnumerable<SpriteDefinition> For(EnemyLook look)
    {
        var b = look.Bulk;
        yield return SpriteDefinition.AroundPivot(look.Names.Head, -0.3f * b, -0.6f, 0.28f * b, 0.08f, c => EnemyHeads.Draw(c, look));
        yield return SpriteDefinition.AroundPivot(look.Names.Torso, -0.26f * b, -0.5f, 0.3f * b, 0.12f, c => Torso(c, look));
        yield return SpriteDefinition.AroundPivot(look.Names.UpperArm, -0.12f * b, -0.1f, 0.12f * b, 0.32f, c => UpperArm(c, look));
        yield return SpriteDefinition.AroundPivot(look.Names.Forearm, -0.13f * b, -0.09f, 0.13f * b, 0.34f, c => Forearm(c, look));
        yield return SpriteDefinition.AroundPivot(look.Names.Thigh, -0.13f * b, -0.11f, 0.13f * b, 0.46f, c => Thigh(c, look));
        // Reaches further to the front than the other limbs because the boot's toe extends to
        // -0.18 times Bulk.
        yield return SpriteDefinition.AroundPivot(look.Names.Shin, -0.2f * b, -0.08f, 0.13f * b, 0.46f, c => Shin(c, look));
    }

    /// <summary>
    /// Paints from back to front: the chest plate comes after the pack and waist, so it hides the
    /// pack's inner edge and the waist's top, which starts at -0.22 while the chest runs down to
    /// about -0.13.
    /// </summary>
    private static void Torso(SKCanvas canvas, EnemyLook look)
    {
        var b = look.Bulk;
        using (var pack = Paths.RoundRect(0.06f * b, -0.42f, 0.26f * b, -0.12f, 0.05f))
        {
            EnemyArmor.Metal(canvas, pack);
        }

        using (var waist = Paths.RoundedPolygon(0.03f, -0.11f * b, -0.22f, 0.11f * b, -0.22f, 0.12f * b, 0f, -0.12f * b, 0f))
        {
            EnemyArmor.Suit(canvas, waist);
        }

        using (var hips = Paths.RoundRect(-0.14f * b, -0.07f, 0.14f * b, 0.08f, 0.05f))
        {
            EnemyArmor.Suit(canvas, hips);
        }

        // Slightly wider than the hips and starting 0.005 above them, so it wraps over their top
        // edge.
        using (var belt = Paths.RoundRect(-0.145f * b, -0.075f, 0.145f * b, -0.015f, 0.02f))
        {
            EnemyArmor.Metal(canvas, belt);
        }

        using var chest = Paths.RoundedPolygon(0.06f, -0.2f * b, -0.44f, 0.15f * b, -0.45f, 0.16f * b, -0.24f, 0.1f * b, -0.14f, -0.12f * b, -0.13f, -0.21f * b, -0.26f);
        EnemyArmor.Plate(canvas, chest, look);
        canvas.Save();
        // The chevron runs from -0.22 to 0.17 times Bulk, wider than the chest's -0.21 to 0.16,
        // and this clip trims it to the plate's slanted sides. Restore must come before the lamp,
        // or the lamp would be clipped too.
        canvas.ClipPath(chest, SKClipOperation.Intersect, true);
        using (var chevron = Paths.Polygon(-0.22f * b, -0.34f, -0.02f, -0.27f, 0.17f * b, -0.34f, 0.17f * b, -0.29f, -0.02f, -0.22f, -0.22f * b, -0.29f))
        using (var dark = Paints.Fill(Tone.Fade(look.ArmorDark, 0.85f)))
        {
            canvas.DrawPath(chevron, dark);
        }

        canvas.Restore();
        using var lamp = Paths.Circle(-0.1f * b, -0.2f, 0.024f);
        EnemyArmor.Eye(canvas, lamp, look);
    }

    private static void UpperArm(SKCanvas canvas, EnemyLook look)
    {
        // The rig measures y upwards and the canvas downwards, hence the changed sign here and in
        // the other limbs.
        var elbow = -EnemyRig.UpperArmToElbow.Y;
        using (var arm = Paths.Capsule(new SKPoint(0, 0), new SKPoint(0, elbow), 0.065f * look.Bulk, 0.052f * look.Bulk))
        {
            EnemyArmor.Suit(canvas, arm);
        }

        using var pad = Paths.RoundedPolygon(0.04f, -0.1f * look.Bulk, -0.06f, 0.1f * look.Bulk, -0.06f, 0.09f * look.Bulk, 0.12f, -0.09f * look.Bulk, 0.12f);
        EnemyArmor.Plate(canvas, pad, look);
    }

    private static void Forearm(SKCanvas canvas, EnemyLook look)
    {
        var hand = -EnemyRig.ForearmToHand.Y;
        // The brawler's fists are its weapon: big plated gauntlets.
        var fist = look.Head == HeadStyle.Horned ? 0.095f : 0.058f;
        using (var glove = Paths.RoundRect(-fist, hand - fist, fist, hand + fist * 0.9f, fist * 0.7f))
        {
            if (look.Head == HeadStyle.Horned)
            {
                EnemyArmor.Plate(canvas, glove, look);
                using var knuckles = Paints.Stroke(Tone.Fade(look.ArmorDark, 0.9f), 0.016f);
                canvas.DrawLine(-fist * 0.7f, hand + fist * 0.35f, fist * 0.7f, hand + fist * 0.35f, knuckles);
            }
            else
            {
                EnemyArmor.Suit(canvas, glove);
            }
        }

        // Stops 0.08 short of the hand, but its round end of 0.06 times Bulk reaches back over the
        // glove's top, closing the wrist.
        using var gauntlet = Paths.Capsule(new SKPoint(0, 0), new SKPoint(0, hand - 0.08f), 0.05f * look.Bulk, 0.06f * look.Bulk);
        EnemyArmor.Plate(canvas, gauntlet, look);
    }

    private static void Thigh(SKCanvas canvas, EnemyLook look)
    {
        var knee = -EnemyRig.ThighToKnee.Y;
        using (var leg = Paths.Capsule(new SKPoint(0, 0), new SKPoint(0, knee), 0.085f * look.Bulk, 0.06f * look.Bulk))
        {
            EnemyArmor.Suit(canvas, leg);
        }

        using var plate = Paths.RoundedPolygon(0.035f, -0.09f * look.Bulk, 0f, 0.04f, -0.01f, 0.05f, 0.2f, 0.01f, 0.3f, -0.065f * look.Bulk, 0.3f, -0.085f * look.Bulk, 0.18f);
        EnemyArmor.Plate(canvas, plate, look);
    }

    private static void Shin(SKCanvas canvas, EnemyLook look)
    {
        var sole = -EnemyRig.ShinToSole.Y;
        // Ends 0.1 above the sole, inside the boot, which starts at 0.15 above it and is painted
        // afterwards to hide the ankle.
        using (var leg = Paths.Capsule(new SKPoint(0, 0), new SKPoint(0, sole - 0.1f), 0.06f * look.Bulk, 0.055f * look.Bulk))
        {
            EnemyArmor.Suit(canvas, leg);
        }

        using (var boot = Paths.RoundedPolygon(0.03f, -0.18f * look.Bulk, sole, 0.1f * look.Bulk, sole, 0.09f * look.Bulk, sole - 0.15f, -0.07f * look.Bulk, sole - 0.15f, -0.18f * look.Bulk, sole - 0.06f))
        {
            EnemyArmor.Metal(canvas, boot);
        }

        using var guard = Paths.RoundedPolygon(0.03f, -0.075f * look.Bulk, 0f, 0.03f, 0.02f, 0.03f, 0.2f, -0.065f * look.Bulk, 0.22f);
        EnemyArmor.Plate(canvas, guard, look);
    }
}
