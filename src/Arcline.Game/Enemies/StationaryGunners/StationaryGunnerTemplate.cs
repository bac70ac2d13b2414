/*
 * Assembles the stationary gunner from the shared soldier parts and marks the method as the map
 * template for its class name. The animation controller and skeleton are made first because the
 * body takes both. The behaviour component is then added and given its tuning, shot, muzzle point,
 * death sound and sight layers, which it reads as it aims and fires.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;

namespace Arcline.Game.Enemies.StationaryGunners;

/// <summary>The stationary gunner with its long rifle: it holds a post and punishes a hero who stands level with it.</summary>
public static class StationaryGunnerTemplate
{
    public const string ClassName = "EnemyController5";

    public const int Health = 50;
    /// <summary>
    /// Leaving idle, the shot timer starts at 1.5 - 0.8 = 0.7, so the first shot comes after 0.8
    /// seconds of attacking.
    /// </summary>
    public const float Delay = 0.8f;
    public const float ShootingDelay = 1.5f;
    /// <summary>
    /// Compared with the horizontal gap alone; beyond 11 the gunner loses the hero.
    /// </summary>
    public const float Range = 11f;
    public const float ShotSpeed = 9f;
    public const int ShotDamage = 12;

    [MapTemplate(ClassName, SpawnOffsetY = SoldierSkeleton.OriginAboveSoles)]
    public static GameObject Build(TemplateContext context)
    {
        var controller = EnemyAnimators.Build("stationary gunner",
            new(StationaryGunnerAnimation.Idle, SoldierSkeleton.Idle, 0.15f),
            new(StationaryGunnerAnimation.Shooting, SoldierSkeleton.Shoot, 0.08f),
            new(StationaryGunnerAnimation.Aiming, SoldierSkeleton.Aim, 0.12f),
            new(StationaryGunnerAnimation.Dead, SoldierSkeleton.Death, 0.05f, Once: true));
        var skeleton = SoldierSkeleton.Build("stationary gunner", EnemySpriteNames.StationaryGunner, EnemySpriteNames.HeavyRifle);
        var go = SoldierBody.Build("Stationary Gunner", skeleton, controller);

        go.AddComponent<StartFacing>();
        var gunner = go.AddComponent<EnemyController5>();
        gunner.health = Health;
        gunner.delay = Delay;
        gunner.shootingDelay = ShootingDelay;
        gunner.range = Range;
        gunner.bullet = SoldierBody.Shot(context.Sounds, StationaryGunnerSounds.Shot, ShotSpeed, ShotDamage);
        gunner.pointOfShot = SoldierBody.AddPointOfShot(go, SoldierBody.Muzzle(EnemyRig.HeavyRifleMuzzle));
        gunner.audioDeath = SoldierBody.DeathSound(context.Sounds, SoldierSounds.Death);
        gunner.layers = SoldierBody.SightLayers;
        return go;
    }
}
