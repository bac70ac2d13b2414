/*
 * Paints a practice dummy from the floor up, with the origin on the floor and y pointing down, so
 * the figure lies at negative y. Stand, post, body, bullseye and head follow one another, each
 * later part covering the joint with the one before. Clips confine the stripes and the strap to
 * the shape beneath them, and each is undone by Restore before the next part is drawn.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>A padded practice dummy on a weighted stand, a bullseye on its chest; pivot at the bottom centre.</summary>
internal static class TargetDummy
{
    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.LevelObjects.TargetDummy, -0.5f, -1.5f, 0.5f, 0.02f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        using (var stand = Paths.RoundedPolygon(0.05f, -0.4f, 0f, -0.3f, -0.14f, 0.3f, -0.14f, 0.4f, 0f))
        {
            Materials.Steel(canvas, stand);
        }

        using (var hazard = Paths.Rect(-0.33f, -0.09f, 0.33f, -0.04f))
        {
            canvas.Save();
            // Repeats the stand's outline point for point, so a change to the stand's shape has to
            // be made here too, or the stripes will spill over its slanted sides or stop short of
            // them.
            using var clip = Paths.RoundedPolygon(0.05f, -0.4f, 0f, -0.3f, -0.14f, 0.3f, -0.14f, 0.4f, 0f);
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            Materials.HazardStripes(canvas, hazard.Bounds);
            canvas.Restore();
        }

        // The post runs from inside the stand up to -0.72, 0.1 above the body's lower edge, so the
        // body hides its top.
        using (var post = Paths.Rect(-0.05f, -0.72f, 0.05f, -0.12f))
        {
            Materials.DarkSteel(canvas, post);
        }

        using (var body = Paths.RoundedPolygon(0.12f, -0.3f, -0.62f, -0.34f, -1.08f, -0.2f, -1.18f, 0.2f, -1.18f, 0.34f, -1.08f, 0.3f, -0.62f))
        {
            Materials.Padding(canvas, body);
            canvas.Save();
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            using var strap = Paints.Fill(Tone.Fade(Palette.WoodDark, 0.8f));
            // The strap is 0.8 wide, more than the body at any height; the clip trims it to the
            // body's sides.
            canvas.DrawRect(-0.4f, -0.74f, 0.8f, 0.05f, strap);
            canvas.Restore();
        }

        Bullseye(canvas, new SKPoint(0, -0.9f), 0.2f);

        using var head = Paths.RoundRect(-0.15f, -1.46f, 0.15f, -1.16f, 0.12f);
        Materials.Padding(canvas, head);
        using var stitch = Paints.Stroke(Tone.Fade(Palette.WoodDark, 0.9f), 0.018f);
        stitch.PathEffect = SKPathEffect.CreateDash([0.03f, 0.025f], 0);
        canvas.DrawLine(-0.1f, -1.31f, 0.1f, -1.31f, stitch);
    }

    private static void Bullseye(SKCanvas canvas, SKPoint centre, float radius)
    {
        SKColor[] rings = [Palette.SignalRed, Palette.ArmorLight, Palette.SignalRed, Palette.ArmorLight];
        using (var outline = Paints.Fill(Palette.Outline))
        {
            // A slightly larger disc behind the rings serves as their outline.
            canvas.DrawCircle(centre, radius + Paints.OutlineWidth * 0.8f, outline);
        }

        // Largest first, since each disc covers the middle of the last. For a radius of 0.2 they
        // measure 0.2, 0.15, 0.1 and 0.05; a fifth colour would get radius zero.
        for (var i = 0; i < rings.Length; i++)
        {
            using var ring = Paints.Fill(rings[i]);
            canvas.DrawCircle(centre, radius * (1 - i * 0.25f), ring);
        }

        using var dot = Paints.Fill(Palette.SignalRedDeep);
        canvas.DrawCircle(centre, radius * 0.12f, dot);
    }
}
