/*
 * Draws a soldier's head by painting a common neck and then the helmet chosen by the look's
 * HeadStyle. The neck goes first so the helmet covers its upper end. Each style layers plate and
 * metal pieces and finishes with the glowing eye, slit or lens on top. Sizes here are fixed and
 * ignore Bulk, although the box given to the head in EnemyBodyParts does scale with it.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Enemies;

/// <summary>Each kind's head, the part a player reads first; all face -x, pivot at the neck.</summary>
internal static class EnemyHeads
{
    public static void Draw(SKCanvas canvas, EnemyLook look)
    {
        using (var neck = Paths.RoundRect(-0.065f, -0.12f, 0.065f, 0.04f, 0.025f))
        {
            EnemyArmor.Suit(canvas, neck);
        }

        // There is no default case, so a new HeadStyle without a branch here would show only the
        // neck.
        switch (look.Head)
        {
            case HeadStyle.MonoEye:
                MonoEye(canvas, look);
                break;
            case HeadStyle.Visor:
                Visor(canvas, look);
                break;
            case HeadStyle.Horned:
                Horned(canvas, look);
                break;
            case HeadStyle.Scope:
                Scope(canvas, look);
                break;
        }
    }

    private static void MonoEye(SKCanvas canvas, EnemyLook look)
    {
        // The corner radius of 0.17 is just under half of the 0.38 side, which makes the square
        // almost a circle.
        using (var helmet = Paths.RoundRect(-0.2f, -0.46f, 0.18f, -0.08f, 0.17f))
        {
            EnemyArmor.Plate(canvas, helmet, look);
        }

        using (var band = Paths.RoundRect(-0.21f, -0.32f, 0.02f, -0.2f, 0.05f))
        {
            EnemyArmor.Metal(canvas, band);
        }

        using var eye = Paths.Circle(-0.14f, -0.26f, 0.05f);
        EnemyArmor.Eye(canvas, eye, look);
        using var pupil = Paints.Fill(SKColors.White);
        canvas.DrawCircle(-0.15f, -0.27f, 0.016f, pupil);
    }

    private static void Visor(SKCanvas canvas, EnemyLook look)
    {
        using (var helmet = Paths.RoundedPolygon(0.06f, -0.22f, -0.47f, 0.2f, -0.5f, 0.2f, -0.08f, -0.2f, -0.08f, -0.24f, -0.2f))
        {
            EnemyArmor.Plate(canvas, helmet, look);
        }

        using (var crest = Paths.RoundRect(-0.04f, -0.56f, 0.12f, -0.46f, 0.03f))
        {
            EnemyArmor.Metal(canvas, crest);
        }

        // Its left end at -0.24 lies just past the helmet's slanting front, so the slit also shows
        // at the face's edge.
        using var slit = Paths.RoundRect(-0.24f, -0.32f, 0.0f, -0.26f, 0.02f);
        EnemyArmor.Eye(canvas, slit, look);
    }

    private static void Horned(SKCanvas canvas, EnemyLook look)
    {
        // Both horns are painted before the helmet, whose top at -0.4 hides their roots at -0.36
        // and -0.3. The front horn reaches x -0.34, which fits the head box only through the
        // brawler's Bulk: -0.3 times 1.3 is -0.39.
        using (var horn = Paths.RoundedPolygon(0.02f, 0.05f, -0.36f, 0.3f, -0.52f, 0.2f, -0.3f))
        {
            EnemyArmor.Metal(canvas, horn);
        }

        using (var front = Paths.RoundedPolygon(0.02f, -0.14f, -0.38f, -0.34f, -0.54f, -0.24f, -0.3f))
        {
            EnemyArmor.Metal(canvas, front);
        }

        using (var helmet = Paths.RoundRect(-0.28f, -0.4f, 0.24f, -0.06f, 0.12f))
        {
            EnemyArmor.Plate(canvas, helmet, look);
        }

        using (var jaw = Paths.RoundedPolygon(0.03f, -0.32f, -0.18f, -0.02f, -0.18f, 0.02f, -0.04f, -0.28f, -0.04f))
        {
            EnemyArmor.Metal(canvas, jaw);
            using var teeth = Paints.Stroke(Palette.Outline, 0.014f);
            // Strokes start at -0.27 and step by 0.05 to -0.22, -0.17 and so on, each staying 0.02
            // inside the jaw's top and bottom.
            for (var x = -0.27f; x < -0.02f; x += 0.05f)
            {
                canvas.DrawLine(x, -0.16f, x, -0.06f, teeth);
            }
        }

        using var eyes = Paths.RoundRect(-0.27f, -0.3f, -0.08f, -0.24f, 0.025f);
        EnemyArmor.Eye(canvas, eyes, look);
    }

    private static void Scope(SKCanvas canvas, EnemyLook look)
    {
        // Drawn first so that the helmet covers the antenna's foot at y -0.4.
        using (var antenna = Paints.Stroke(Palette.SteelHighlight, 0.02f))
        {
            canvas.DrawLine(0.12f, -0.4f, 0.2f, -0.62f, antenna);
        }

        using (var helmet = Paths.RoundedPolygon(0.08f, -0.22f, -0.44f, 0.2f, -0.46f, 0.21f, -0.08f, -0.21f, -0.08f))
        {
            EnemyArmor.Plate(canvas, helmet, look);
        }

        using (var brim = Paths.RoundRect(-0.27f, -0.38f, 0.1f, -0.32f, 0.02f))
        {
            EnemyArmor.Metal(canvas, brim);
        }

        using (var tube = Paths.RoundRect(-0.3f, -0.3f, -0.08f, -0.2f, 0.03f))
        {
            EnemyArmor.Metal(canvas, tube);
        }

        // Centred near the tube's front end, so with radius 0.045 it bulges 0.025 beyond it.
        using var lens = Paths.Circle(-0.28f, -0.25f, 0.045f);
        EnemyArmor.Eye(canvas, lens, look);
    }
}
