using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>
/// An arc post: a bolted foot, an insulator stack of ceramic discs and a glowing electrode ball
/// at the pivot, where the arc leaves it. Drawn standing; the far post is the same picture hung upside down.
/// </summary>
internal static class ArcPost
{
    public const float Height = 0.7f;
    private const float BallRadius = 0.075f;

    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(TrapSpriteNames.ArcPost, -0.3f, -0.16f, 0.3f, Height, Draw);

    private static void Draw(SKCanvas canvas)
    {
        using (var foot = Paths.RoundedPolygon(0.03f, -0.28f, Height, -0.2f, Height - 0.13f, 0.2f, Height - 0.13f, 0.28f, Height))
        {
            Materials.Steel(canvas, foot);
        }

        Materials.HazardStripes(canvas, new SKRect(-0.17f, Height - 0.1f, 0.17f, Height - 0.04f));

        using (var column = Paths.Rect(-0.05f, 0.1f, 0.05f, Height - 0.12f))
        {
            Materials.DarkSteel(canvas, column);
        }

        const int discs = 4;
        for (var i = 0; i < discs; i++)
        {
            var y = 0.17f + i * 0.11f;
            var half = 0.12f - i * 0.012f;
            using var disc = Paths.RoundRect(-half, y - 0.035f, half, y + 0.035f, 0.03f);
            Materials.Shaded(canvas, disc, Palette.TealBright, Palette.Teal, Palette.TealDeep);
        }

        using (var collar = Paths.RoundRect(-0.07f, 0.04f, 0.07f, 0.11f, 0.02f))
        {
            Materials.Steel(canvas, collar);
        }

        Glow.Radial(canvas, SKPoint.Empty, 0.16f, Palette.Teal, 0.75f);
        using var ball = Paths.Circle(0, 0, BallRadius);
        using var shine = Gradients.Radial(new SKPoint(-0.02f, -0.02f), BallRadius, SKColors.White, Palette.TealBright, Palette.Teal);
        OutlinedShape.Draw(canvas, ball, shine, Paints.OutlineWidth * 0.6f);
    }
}
