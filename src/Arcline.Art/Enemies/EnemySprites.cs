using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using Arcline.Art.Projectiles;
using SkiaSharp;

namespace Arcline.Art.Enemies;

/// <summary>Every enemy sprite: four soldiers' body parts, their gear, the turret, the drone, their shot and flash.</summary>
internal static class EnemySprites
{
    private static readonly SKColor ShotColor = new(0xFFFF3B8A);
    private static readonly SKColor ShotCore = new(0xFFFFD0E6);

    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        foreach (var look in EnemyLook.All)
        {
            foreach (var part in EnemyBodyParts.For(look))
            {
                yield return part;
            }
        }
        yield return EnemyGear.Carbine;
        yield return EnemyGear.HeavyRifle;
        yield return EnemyGear.Shield;
        yield return TurretArt.Mount;
        yield return TurretArt.Gun;
        yield return TurretArt.Wreck;
        yield return DroneArt.Definition;
        // A fat magenta bolt: never mistaken for one of the hero's yellow, orange or teal shots.
        yield return SpriteDefinition.Centred(EnemySpriteNames.Shot, 0.44f, 0.24f, c => Tracer.Draw(c, 0.44f, 0.12f, ShotColor, ShotCore));
        yield return SpriteDefinition.AroundPivot(EnemySpriteNames.MuzzleFlash, -0.4f, -0.16f, 0.02f, 0.16f, DrawFlash);
    }

    private static void DrawFlash(SKCanvas canvas)
    {
        Glow.Radial(canvas, new SKPoint(-0.12f, 0f), 0.16f, ShotColor, 0.9f);
        using var star = Paths.Polygon(0f, 0f, -0.12f, -0.12f, -0.16f, -0.03f, -0.38f, 0f, -0.16f, 0.03f, -0.12f, 0.12f);
        using var fill = Paints.Fill(ShotCore);
        canvas.DrawPath(star, fill);
    }
}
