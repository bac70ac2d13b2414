/*
 * Defines the two guns and the shield that soldiers carry, each as a sprite definition built once
 * and kept in a static property. Both guns go through one Gun routine that stretches its barrel
 * and body to the muzzle point taken from EnemyRig, while the grip stays the same size at the
 * pivot. The shield has its own fixed drawing.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using Arcline.Art.LevelObjects;
using SkiaSharp;

namespace Arcline.Art.Enemies;

/// <summary>What the soldiers hold: two guns with their grips at the pivot, barrels to -x, and the riot shield.</summary>
internal static class EnemyGear
{
    /// <summary>
    /// The muzzle's y is negated because the rig counts upwards and Gun expects y down. The box is
    /// a separate set of numbers, so moving the muzzle in the rig means checking it here.
    /// </summary>
    public static SpriteDefinition Carbine { get; } =
        SpriteDefinition.AroundPivot(EnemySpriteNames.Carbine, -0.68f, -0.2f, 0.2f, 0.14f, c => Gun(c, -EnemyRig.CarbineMuzzle.Y, EnemyRig.CarbineMuzzle.X, Palette.SignalRed));

    public static SpriteDefinition HeavyRifle { get; } =
        SpriteDefinition.AroundPivot(EnemySpriteNames.HeavyRifle, -0.96f, -0.24f, 0.26f, 0.16f, c => Gun(c, -EnemyRig.HeavyRifleMuzzle.Y, EnemyRig.HeavyRifleMuzzle.X, Palette.SignalGreen));

    public static SpriteDefinition Shield { get; } =
        SpriteDefinition.AroundPivot(EnemySpriteNames.Shield, -0.2f, -0.62f, 0.1f, 0.52f, DrawShield);

    /// <param name="barrelY">Barrel centre, y down.</param>
    /// <param name="muzzleX">Muzzle end, negative.</param>
    private static void Gun(SKCanvas canvas, float barrelY, float muzzleX, SKColor light)
    {
        using (var grip = Paths.RoundedPolygon(0.02f, -0.04f, 0.02f, 0.05f, 0.02f, 0.08f, 0.12f, 0.0f, 0.12f))
        {
            EnemyArmor.Metal(canvas, grip);
        }

        // Barrel and body are fractions of muzzleX. For a muzzle at -0.6 the barrel runs from -0.6
        // to -0.24 and the body starts at -0.3, so the later body covers the joint.
        using (var barrel = Paths.RoundRect(muzzleX, barrelY - 0.03f, muzzleX * 0.4f, barrelY + 0.03f, 0.015f))
        {
            EnemyArmor.Metal(canvas, barrel);
        }

        using (var body = Paths.RoundedPolygon(0.03f, muzzleX * 0.5f, barrelY - 0.08f, 0.16f, barrelY - 0.06f, 0.17f, 0.04f, 0.05f, 0.02f, muzzleX * 0.45f, barrelY + 0.06f))
        {
            using var shader = Gradients.Lit(body.Bounds, Palette.SteelLight, Palette.SteelDark, Palette.SteelDeep);
            OutlinedShape.Draw(canvas, body, shader);
        }

        Glow.NeonLine(canvas, new SKPoint(muzzleX * 0.42f, barrelY - 0.03f), new SKPoint(0.08f, barrelY - 0.03f), 0.014f, light, Tone.Lighten(light, 0.6f));
    }

    private static void DrawShield(SKCanvas canvas)
    {
        using var plate = Paths.RoundedPolygon(0.06f, -0.16f, -0.58f, 0.06f, -0.54f, 0.06f, 0.44f, -0.16f, 0.48f, -0.19f, 0f);
        using var shader = Gradients.Lit(plate.Bounds, new SKColor(0xFF9FB4E8), new SKColor(0xFF5266A8), new SKColor(0xFF26305E));
        OutlinedShape.Draw(canvas, plate, shader);
        Shading.Crescent(canvas, plate, -0.016f, -0.016f, Tone.Fade(SKColors.White, 0.55f));
        canvas.Save();
        // The stripes span -0.2 to 0.1, wider than the plate, and are cut to its outline.
        canvas.ClipPath(plate, SKClipOperation.Intersect, true);
        Materials.HazardStripes(canvas, new SKRect(-0.2f, 0.3f, 0.1f, 0.4f));
        canvas.Restore();
        using var window = Paths.RoundRect(-0.12f, -0.42f, 0.01f, -0.3f, 0.02f);
        using var glass = Paints.Fill(Tone.Fade(Palette.Shield, 0.8f));
        OutlinedShape.DrawOutline(canvas, window, Paints.OutlineWidth * 0.7f);
        canvas.DrawPath(window, glass);
        using var rivets = Paints.Fill(Palette.SteelHighlight);
        // Keeps the rivets between the window, which ends at -0.3, and the stripes, which begin at
        // 0.3.
        foreach (var y in new[] { -0.2f, 0.0f, 0.2f })
        {
            canvas.DrawCircle(-0.04f, y, 0.018f, rivets);
        }
    }
}
