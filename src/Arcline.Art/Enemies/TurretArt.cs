/*
 * Draws the turret as separate mount, gun and wreck sprites, each defined once in a static
 * property with its own drawing method. The mount stands on its pivot at ground level and rises to
 * the gun height from EnemyRig. The gun and wreck are drawn around their own pivots. All of them
 * paint from back to front, so housings hide the inner ends of barrels.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using Arcline.Art.LevelObjects;
using SkiaSharp;

namespace Arcline.Art.Enemies;

/// <summary>The turret: an armoured mount, a gun head with a red sensor and its burnt-out wreck.</summary>
internal static class TurretArt
{
    /// <summary>
    /// Sets both the mount's box and the top of its post, so the two follow the rig together.
    /// </summary>
    private const float GunHeight = EnemyRig.TurretGunHeight;

    public static SpriteDefinition Mount { get; } =
        SpriteDefinition.AroundPivot(EnemySpriteNames.TurretMount, -0.5f, -GunHeight, 0.5f, 0.02f, DrawMount);

    public static SpriteDefinition Gun { get; } =
        SpriteDefinition.AroundPivot(EnemySpriteNames.TurretGun, -0.86f, -0.3f, 0.36f, 0.3f, DrawGun);

    public static SpriteDefinition Wreck { get; } =
        SpriteDefinition.AroundPivot(EnemySpriteNames.TurretWreck, -0.6f, -0.34f, 0.4f, 0.3f, DrawWreck);

    private static void DrawMount(SKCanvas canvas)
    {
        using (var foot = Paths.RoundedPolygon(0.05f, -0.48f, 0f, -0.36f, -0.18f, 0.36f, -0.18f, 0.48f, 0f))
        {
            Materials.DarkSteel(canvas, foot);
        }

        canvas.Save();
        using (var clip = Paths.Rect(-0.4f, -0.14f, 0.4f, -0.05f))
        {
            // Limits the stripes to a narrow band on the foot. The Restore below has to precede
            // the post, which would otherwise be cut to the same band.
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            Materials.HazardStripes(canvas, clip.Bounds);
        }

        canvas.Restore();
        using var post = Paths.RoundedPolygon(0.04f, -0.2f, -0.18f, -0.14f, -GunHeight + 0.06f, 0.14f, -GunHeight + 0.06f, 0.2f, -0.18f);
        Materials.Steel(canvas, post);
    }

    private static void DrawGun(SKCanvas canvas)
    {
        // Runs back to -0.2, behind the housing's front at -0.32, so no gap shows between them.
        using (var barrel = Paths.RoundRect(-0.82f, -0.07f, -0.2f, 0.07f, 0.03f))
        {
            EnemyArmor.Metal(canvas, barrel);
        }

        using (var brake = Paths.RoundRect(-0.84f, -0.1f, -0.72f, 0.1f, 0.03f))
        {
            Materials.DarkSteel(canvas, brake);
        }

        using var housing = Paths.RoundedPolygon(0.08f, -0.32f, -0.24f, 0.28f, -0.26f, 0.32f, 0.0f, 0.28f, 0.24f, -0.32f, 0.22f);
        Materials.Steel(canvas, housing);
        canvas.Save();
        canvas.ClipPath(housing, SKClipOperation.Intersect, true);
        using (var stripe = Paints.Fill(Tone.Fade(Palette.SignalRedDeep, 0.9f)))
        {
            // The arguments are x, y, width and height, so the stripe ends at x 0.36, beyond the
            // housing on both sides, and the clip trims it to the rounded shape.
            canvas.DrawRect(-0.34f, 0.1f, 0.7f, 0.06f, stripe);
        }

        canvas.Restore();
        using var sensor = Paths.Circle(-0.16f, -0.1f, 0.06f);
        // The halo is painted after the clip is lifted and before the disc, so it spreads around
        // the sensor without tinting its face.
        Glow.Halo(canvas, sensor, Tone.Fade(Palette.SignalRed, 0.7f), 0.04f);
        OutlinedShape.Draw(canvas, sensor, Palette.SignalRed);
        // Centred on the pivot, so it keeps its place when the sprite turns.
        using var bolt = Paths.Circle(0f, 0f, 0.07f);
        Materials.DarkSteel(canvas, bolt);
    }

    private static void DrawWreck(SKCanvas canvas)
    {
        using var housing = Paths.RoundedPolygon(0.06f, -0.3f, -0.1f, -0.1f, -0.24f, 0.22f, -0.2f, 0.3f, 0.04f, 0.24f, 0.24f, -0.3f, 0.22f);
        Materials.Shaded(canvas, housing, Palette.SmokeDark, Palette.SteelDeep, Palette.Outline);
        using (var stub = Paths.RoundedPolygon(0.02f, -0.56f, 0.04f, -0.28f, -0.02f, -0.28f, 0.1f, -0.5f, 0.16f))
        {
            Materials.Shaded(canvas, stub, Palette.SmokeDark, Palette.SteelDeep, Palette.Outline);
        }

        using var crack = Paints.Stroke(Palette.Flame, 0.02f);
        // Two strokes sharing the point (0.02, -0.02) form one bent crack. The glow comes last and
        // lies over it.
        canvas.DrawLine(-0.1f, -0.2f, 0.02f, -0.02f, crack);
        canvas.DrawLine(0.02f, -0.02f, -0.04f, 0.12f, crack);
        Glow.Radial(canvas, new SKPoint(0f, 0f), 0.18f, Palette.Flame, 0.6f);
    }
}
