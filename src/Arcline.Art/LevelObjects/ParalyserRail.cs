using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>
/// The paralyser's floor rail: a low violet-lit track between two emitter studs whose tips sit just
/// above the floor, where the discharge runs. Pivot at the bottom centre.
/// </summary>
internal static class ParalyserRail
{
    /// <summary>Half the distance between the two emitter tips, world units.</summary>
    public const float HalfSpan = 1f;

    /// <summary>Height of the emitter tips above the floor.</summary>
    public const float TipHeight = 0.08f;

    private static readonly SKColor Discharge = new(0xFFB57CFF);
    private static readonly SKColor DischargeDeep = new(0xFF5A2FA8);

    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(TrapSpriteNames.ParalyserRail, -HalfSpan - 0.2f, -0.3f, HalfSpan + 0.2f, 0.02f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        using (var track = Paths.RoundRect(-HalfSpan, -0.05f, HalfSpan, 0f, 0.02f))
        {
            Materials.DarkSteel(canvas, track);
        }

        using (var slot = Paints.Stroke(Tone.Fade(Discharge, 0.55f), 0.012f, SKStrokeCap.Butt))
        {
            canvas.DrawLine(-HalfSpan + 0.12f, -0.028f, HalfSpan - 0.12f, -0.028f, slot);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * HalfSpan;
            using (var stud = Paths.RoundedPolygon(0.02f, x - 0.16f, 0f, x - 0.1f, -0.12f, x + 0.1f, -0.12f, x + 0.16f, 0f))
            {
                Materials.Steel(canvas, stud);
            }

            Materials.HazardStripes(canvas, new SKRect(x - 0.12f, -0.05f, x + 0.12f, -0.02f));
            var tip = new SKPoint(x, -TipHeight - 0.04f);
            Glow.Radial(canvas, tip, 0.17f, Discharge, 0.7f);
            using var node = Paths.Circle(tip.X, tip.Y, 0.05f);
            using var glass = Gradients.Radial(tip, 0.05f, SKColors.White, Discharge, DischargeDeep);
            OutlinedShape.Draw(canvas, node, glass, Paints.OutlineWidth * 0.5f);
        }
    }
}
