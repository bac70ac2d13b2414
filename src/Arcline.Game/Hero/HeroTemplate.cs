/*
 * Assembles the complete hero object for the map loader: children first, then physics, animation,
 * sound and finally the controller and its input. The order of the children is a contract, since
 * PlayerController picks the weapon by child index and the constants here name the places after
 * the weapons. AddWeapon builds each weapon with its gun sprite, muzzle and bullet template, and
 * Source adds one audio source per sound. Numbers come from HeroTuning, while health, shield and
 * the chosen weapon are read from the store when the controller wakes and starts.
 */
using Arcline.Game.Hero.Weapons;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Hero;

/// <summary>
/// The hero: a capsule on a dynamic body, a skeleton with its animation controller, six weapon
/// children (0 to 5), the feet point and the slide dust. Scene references (bars, label, defeat
/// screen) are wired by the level once the HUD exists.
/// </summary>
public static class HeroTemplate
{
    public const string Name = "Hero";
    /// <summary>
    /// Child indices that follow the six weapons, so they hold only while Build adds weapons, feet
    /// and dust in that order.
    /// </summary>
    public const int FeetChild = 6;
    public const int SlideDustChild = 7;

    /// <summary>The level places the hero's soles on the point the map gives.</summary>
    public static readonly Vector2 SpawnOffset = new(0f, HeroSkeleton.OriginAboveSoles);

    /// <summary>
    /// The art faces -x and a sliding hero is turned away from the wall, so local +x is the wall
    /// side whichever way the scale is flipped. 0.32 lies just outside the capsule's half width of
    /// 0.275.
    /// </summary>
    private static readonly Vector3 SlideDustPosition = new(0.32f, 0.1f, 0f);

    /// <summary>
    /// The offset lifts the origin by 0.8: a map point at height 2 puts the origin at 2.8 and the
    /// soles at 2.
    /// </summary>
    [MapTemplate(Name, SpawnOffsetY = HeroSkeleton.OriginAboveSoles)]
    public static GameObject Build(TemplateContext context)
    {
        var sounds = context.Sounds;
        var hero = new GameObject(Name) { Tag = Tags.Player, Layer = Layers.Hero };

        // Made once and passed to every weapon's bullet, so the kinds share one shot sound, one
        // hit sound and one set of effects.
        var shotSound = ProjectileTemplates.ShotSound();
        var hitSound = ProjectileTemplates.HitSound(sounds);
        var shotEffects = ProjectileTemplates.Effects();
        // Weapons must be the first children: PlayerController.Start switches off children 0 to 5
        // and turns on the stored index, so anything placed before them would be switched off or
        // taken for a weapon.
        foreach (var kind in WeaponKinds.All)
        {
            AddWeapon(hero, kind, ProjectileTemplates.ForHero(kind, sounds, shotSound, hitSound, shotEffects));
        }

        var feet = new GameObject("Feet");
        feet.Transform.SetParent(hero.Transform, keepWorldPlacement: false);
        // PlayerController tests for ground in a circle around this point, so it must stay level
        // with the soles.
        feet.Transform.LocalPosition = new Vector3(0f, -HeroSkeleton.OriginAboveSoles, 0f);

        var dustObject = new GameObject("Slide Dust");
        dustObject.Transform.SetParent(hero.Transform, keepWorldPlacement: false);
        dustObject.Transform.LocalPosition = SlideDustPosition;
        var dust = SlideDust.AddTo(dustObject);

        var body = hero.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = HeroTuning.GravityScale;
        body.Mass = HeroTuning.Mass;
        // Keeps the capsule upright when it is hit or lands on an edge.
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.ContinuousCollision = true;
        var capsule = hero.AddComponent<CapsuleCollider2D>();
        // Height and offset go together: the bottom is at -0.05 - 1.5 / 2 = -0.8, exactly the feet
        // point. Changing one alone makes the hero float or sink.
        capsule.Size = new Vector2(HeroTuning.ColliderWidth, HeroTuning.ColliderHeight);
        capsule.Offset = new Vector2(0f, HeroTuning.ColliderOffsetY);
        capsule.Direction = CapsuleDirection2D.Vertical;
        // No friction, so the hero never sticks to the side of a wall while pushing into it.
        capsule.Friction = 0f;

        var skeleton = hero.AddComponent<SkeletonAnimator>();
        skeleton.Skeleton = HeroSkeleton.Shared;
        var animator = hero.AddComponent<Animator>();
        animator.Controller = HeroAnimatorController.Shared;
        // On death PlayerController replaces this with a spare listener in the scene, because the
        // hero itself is switched off soon after.
        hero.AddComponent<AudioListener>();

        // Each sound has its own source because PlayerController stops the run sound whenever the
        // hero is not running, which on a shared source would cut off the jump.
        var jumpSound = Source(hero, sounds.Get(SoundNames.HeroJump), loop: false);
        var runSound = Source(hero, sounds.Get(SoundNames.HeroRunLoop), loop: true);
        var slideSound = Source(hero, sounds.Get(SoundNames.WallSlideLoop), loop: true);

        var controller = hero.AddComponent<PlayerController>();
        // PlayerController.Awake copies speed as the value to restore after a stun, so it must be
        // set before Awake runs.
        controller.speed = HeroTuning.Speed;
        controller.jumpForce = HeroTuning.JumpForce;
        controller.racing = HeroTuning.Racing;
        controller.breaking = HeroTuning.Breaking;
        // Measured from the hero's centre: 0.45 reaches 0.175 past the capsule's side.
        controller.distance = HeroTuning.WallRayLength;
        controller.slideSpeed = HeroTuning.SlideSpeed;
        controller.checkRadius = HeroTuning.FootingRadius;
        controller.feetPos = feet.Transform;
        controller.effectSlide = dust;
        controller.audioSource = jumpSound;
        controller.soundRun = runSound;
        controller.soundSlide = slideSound;
        controller.soundDeath = sounds.Get(SoundNames.HeroDeath);
        // Looks up the PlayerController on this same object when it wakes and does nothing without
        // one.
        hero.AddComponent<HeroControls>();
        return hero;
    }

    private static void AddWeapon(GameObject hero, WeaponKind kind, GameObject bullet)
    {
        var go = new GameObject(kind.Name);
        go.Transform.SetParent(hero.Transform, keepWorldPlacement: false);
        // Starts the gun at the aiming hand, (-0.45, 0.28) from the hero's origin.
        go.Transform.LocalPosition = new Vector3(HeroSkeleton.AimingHand, 0f);
        var gun = go.AddComponent<SpriteRenderer>();
        gun.Sprite = GameSprites.Get(kind.GunSprite);
        gun.SortingOrder = SortingOrders.Gun;

        // A child of the weapon, so it moves and turns with the gun; bullets appear at its
        // position.
        var muzzle = new GameObject("Muzzle");
        muzzle.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        muzzle.Transform.LocalPosition = new Vector3(kind.Muzzle.X, kind.Muzzle.Y, 0f);

        var grip = go.AddComponent<BoneFollower>();
        grip.boneName = HeroSkeleton.GunBone;
        grip.offset = HeroSkeleton.HandOnForearm;
        // The aiming forearm is at -90 degrees, and adding 90 brings the gun level.
        grip.rotationOffset = HeroSkeleton.GunOnForearmRotation;

        var weapon = go.AddComponent<Weapon>();
        weapon.rateOfFire = kind.RateOfFire;
        // A template, not a live bullet: PlayerController instantiates it for each shot.
        weapon.bullet = bullet;
        weapon.pointOfShot = muzzle.Transform;
    }

    private static AudioSource Source(GameObject owner, AudioClip clip, bool loop)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
