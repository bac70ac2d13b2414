/*
 * Assembles the patrolling gunner's template object. Build is the method the map template
 * attribute marks: Body joins an armed skeleton, the pose controller and the shared soldier body,
 * then Tune fills the added EnemyController1 with its numbers, projectile, muzzle point and death
 * sound. Body comes first because Tune hangs the muzzle point on the finished object.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;

namespace Arcline.Game.Enemies.Gunners;

/// <summary>
/// The patrolling gunner. Its shot flies slowly enough to be jumped, and it takes a visible
/// moment to raise its carbine before the first one.
/// </summary>
public static class GunnerTemplate
{
    public const string ClassName = "EnemyController1";

    public const int Health = 40;
    public const float Speed = 0.03f;
    public const float RunningSpeed = 0.065f;
    public const float Delay = 0.6f;
    public const float ShootingDelay = 1.4f;
    public const float RetreatDistance = 2.5f;
    public const float ShootingDistance = 7f;
    public const float SightDistance = 10f;
    public const float ShotSpeed = 8f;
    public const int ShotDamage = 10;

    [MapTemplate(ClassName, SpawnOffsetY = SoldierSkeleton.OriginAboveSoles)]
    public static GameObject Build(TemplateContext context)
    {
        var go = Body("Gunner", EnemySpriteNames.Gunner);
        Tune(go.AddComponent<EnemyController1>(), go, context.Sounds);
        return go;
    }

    /// <summary>A gunner's body in the given parts, the carbine in its hand.</summary>
    public static GameObject Body(string name, EnemySpriteNames.BodyParts parts) =>
        SoldierBody.Build(name, SoldierSkeleton.Build(name, parts, EnemySpriteNames.Carbine), Animator());

    /// <summary>
    /// Adds a child object for the point of shot as well as setting fields, so a second call on the
    /// same object would leave two of them.
    /// </summary>
    public static void Tune(EnemyController1 gunner, GameObject go, SoundLibrary sounds)
    {
        gunner.health = Health;
        gunner.speed = Speed;
        gunner.runningSpeed = RunningSpeed;
        gunner.delay = Delay;
        gunner.shootingDelay = ShootingDelay;
        // Position alone tells these distances apart: 0 retreat, 1 shooting, 2 sight, rising 2.5,
        // 7, 10.
        gunner.radius = [RetreatDistance, ShootingDistance, SightDistance];
        gunner.bullet = SoldierBody.Shot(sounds, SoundNames.EnemyShot, ShotSpeed, ShotDamage);
        // The point hangs on the object, not on an arm bone, so it stays at the levelled muzzle
        // whatever the pose.
        gunner.pointOfShot = SoldierBody.AddPointOfShot(go, SoldierBody.Muzzle(EnemyRig.CarbineMuzzle));
        gunner.audioDeath = SoldierBody.DeathSound(sounds, SoldierSounds.Death);
        gunner.layers = SoldierBody.SightLayers;
    }

    /// <summary>
    /// Aim and Shoot exist only in a skeleton built with a gun. No pose answers to the value 3.
    /// </summary>
    private static AnimatorController Animator() => EnemyAnimators.Build("gunner",
        new(GunnerAnimation.Patrolling, SoldierSkeleton.Walk, 0.15f),
        new(GunnerAnimation.Chasing, SoldierSkeleton.Run, 0.1f),
        new(GunnerAnimation.Retreating, SoldierSkeleton.Back, 0.1f),
        new(GunnerAnimation.Shooting, SoldierSkeleton.Shoot, 0.08f),
        new(GunnerAnimation.Aiming, SoldierSkeleton.Aim, 0.12f),
        new(GunnerAnimation.Dead, SoldierSkeleton.Death, 0.05f, Once: true));
}
