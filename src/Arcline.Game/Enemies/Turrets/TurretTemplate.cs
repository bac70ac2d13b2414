using Arcline.Art.Catalog;
using Arcline.Game.Effects;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Turrets;

/// <summary>
/// A turret standing on the map point: its mount, its gun (child 1, with the point of shot and
/// flash), and its wreck (child 2, smoking, off until it is destroyed). Its origin is the gun's
/// pivot, so the ray it looks along runs at the height of a standing hero's body. It fires the
/// way it is placed facing; a map turns it with a yaw of 180.
/// </summary>
public static class TurretTemplate
{
    public const string ClassName = "Turret";

    public const int Health = 80;
    public const float Range = 12f;
    public const float ShootingDelay = 1f;
    public const float ShotSpeed = 8f;
    public const int ShotDamage = 8;

    public const int MountChild = 0;
    public const int GunChild = 1;

    private const string ArmedState = "Armed";
    private const string DestroyedState = "Destroyed";
    private static readonly Color SmokeTint = new(90, 80, 100, 200);

    /// <summary>The gun's pivot above the map point.</summary>
    public const float GunHeight = EnemyRig.TurretGunHeight;

    /// <summary>
    /// The hit area over the gun head, in the turret's coordinates. It stays above the line the
    /// turret looks along from its origin, or its own armour would block that ray; the hero's
    /// shots fly at about its height.
    /// </summary>
    private static readonly Vector2[] HitOutline =
    [
        new(-0.84f, 0.03f), new(-0.84f, 0.12f), new(-0.3f, 0.27f), new(0.3f, 0.27f), new(0.34f, 0.03f),
    ];

    [MapTemplate(ClassName, SpawnOffsetY = GunHeight)]
    public static GameObject Build(TemplateContext context)
    {
        var go = new GameObject("Turret") { Tag = Tags.Enemy, Layer = Layers.Enemies };
        var mountAt = -new Vector2(EnemyRig.TurretGunOnMount.X, EnemyRig.TurretGunOnMount.Y);
        Part(go, "Mount", EnemySpriteNames.TurretMount, mountAt, SortingOrders.LevelObjects);
        var gun = Part(go, "Gun", EnemySpriteNames.TurretGun, Vector2.Zero, SortingOrders.LevelObjects + 1);
        var wreck = Part(go, "Wreck", EnemySpriteNames.TurretWreck, Vector2.Zero, SortingOrders.LevelObjects + 1);
        var smoke = EffectTemplates.WallPuff(SmokeTint);
        smoke.Transform.SetParent(wreck.Transform, keepWorldPlacement: false);
        var puffs = smoke.GetComponent<ParticleEffect>()!;
        puffs.Loop = true;
        puffs.EmissionRate = 6f;
        puffs.Gravity = -1f;
        wreck.SetActive(false);

        var edge = go.AddComponent<EdgeCollider2D>();
        edge.SetPoints(HitOutline);
        go.AddComponent<Animator>().Controller = Animator();

        go.AddComponent<StartFacing>();
        CoinDrop.Carry(go);
        var turret = go.AddComponent<Turret>();
        turret.health = Health;
        turret.range = Range;
        turret.shootingDelay = ShootingDelay;
        turret.bullet = SoldierBody.Shot(context.Sounds, TurretSounds.Shot, ShotSpeed, ShotDamage);
        turret.pointOfShot = SoldierBody.AddPointOfShot(gun, new Vector2(EnemyRig.TurretMuzzle.X, EnemyRig.TurretMuzzle.Y));
        return go;
    }

    private static GameObject Part(GameObject owner, string name, string sprite, Vector2 at, int order)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(owner.Transform, keepWorldPlacement: false);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        var picture = part.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(sprite);
        picture.SortingOrder = order;
        return part;
    }

    /// <summary>Armed, then on "Death" the gun head goes dark for good and the wreck child takes its place.</summary>
    private static AnimatorController Animator()
    {
        var gunShown = AnimatedProperty.Of("gun.shown", static (go, v) =>
        {
            if (go.Transform.ChildCount > GunChild && go.Transform.GetChild(GunChild).GameObject.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.Shown = v > 0.5f;
            }
        });
        var controller = new AnimatorController("turret");
        controller.AddTrigger(Turret.DeathTrigger);
        controller.AddState(ArmedState, new AnimationClip(ArmedState, WrapMode.Loop, 1f).Add(gunShown, new Keyframe(0f, 1f), new Keyframe(1f, 1f)));
        var destroyed = controller.AddState(DestroyedState, new AnimationClip(DestroyedState, WrapMode.Once, 0.1f).Add(gunShown, new Keyframe(0f, 0f), new Keyframe(0.1f, 0f)));
        controller.AddAnyStateTransition(destroyed).WhenTriggered(Turret.DeathTrigger);
        return controller;
    }
}
