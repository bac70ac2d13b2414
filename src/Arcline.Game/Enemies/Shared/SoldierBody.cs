using Arcline.Art.Catalog;
using Arcline.Game.Effects;
using Arcline.Game.Hero.Weapons;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Shared;

/// <summary>
/// What the walking and standing enemies' templates share: a capsule on an upright dynamic body
/// tagged "Enemy", their skeleton and animation controller, the coin they drop, a point of shot with its flash, the
/// death sound they leave behind and their projectile.
/// </summary>
public static class SoldierBody
{
    public const float ColliderWidth = 0.6f;
    public const float ColliderHeight = 1.55f;
    public const float GravityScale = 3f;
    public const float Mass = 3f;
    public const float ShotRadius = 0.12f;
    private const float FullyPositional = 1f;

    /// <summary>Every layer but the one that ignores rays, the enemies' own and the shots: walls and the hero block the view.</summary>
    public const int SightLayers = Layers.AllButIgnoreRaycast & ~(1 << Layers.Enemies) & ~(1 << Layers.HeroShots) & ~(1 << Layers.EnemyShots) & ~(1 << Layers.Targets);

    public static GameObject Build(string name, SkeletonData skeleton, AnimatorController controller)
    {
        var go = new GameObject(name) { Tag = Tags.Enemy, Layer = Layers.Enemies };
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = GravityScale;
        body.Mass = Mass;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        // Walking it moves a third of its half-width a step at most; falling off a ledge it soon
        // moves more, and must not drop through a girder.
        body.ContinuousCollision = true;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(ColliderWidth, ColliderHeight);
        capsule.Direction = CapsuleDirection2D.Vertical;
        capsule.Friction = 0f;
        go.AddComponent<SkeletonAnimator>().Skeleton = skeleton;
        go.AddComponent<Animator>().Controller = controller;
        CoinDrop.Carry(go);
        return go;
    }

    /// <summary>The point shots leave from, at the muzzle of a gun held level, with the flash drawn there.</summary>
    public static Transform AddPointOfShot(GameObject owner, Vector2 muzzle)
    {
        var point = new GameObject("Point Of Shot");
        point.Transform.SetParent(owner.Transform, keepWorldPlacement: false);
        point.Transform.LocalPosition = new Vector3(muzzle, 0f);
        var flash = point.AddComponent<SpriteRenderer>();
        flash.Sprite = GameSprites.Get(EnemySpriteNames.MuzzleFlash);
        flash.SortingOrder = SortingOrders.Effects;
        point.AddComponent<MuzzleFlash>();
        return point.Transform;
    }

    public static GameObject DeathSound(SoundLibrary sounds, string clip)
    {
        var go = EffectTemplates.OneShotSound("Enemy Death Sound", sounds.Get(clip));
        go.GetComponent<AudioSource>()!.SpatialBlend = FullyPositional;
        return go;
    }

    /// <summary>An enemy shot: it passes through enemies and hurts the hero.</summary>
    public static GameObject Shot(SoundLibrary sounds, string shotClip, float speed, int damage) =>
        ProjectileTemplates.Build("Enemy Shot", EnemySpriteNames.Shot, ShotRadius, speed, damage, Tags.Enemy,
            sounds.Get(shotClip), ProjectileTemplates.ShotSound(), ProjectileTemplates.HitSound(sounds));

    /// <summary>The muzzle of a gun held in the levelled aiming pose.</summary>
    public static Vector2 Muzzle(System.Numerics.Vector2 gunMuzzle) => SoldierSkeleton.AimingHand + new Vector2(gunMuzzle.X, gunMuzzle.Y);
}
