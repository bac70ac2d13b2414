/*
 * Assembles the gunship object that Boss1 drives. Build adds the gun, hull, wreck and strike flash
 * in a fixed order, because Boss1 finds the gun and the wreck by child index, then adds the hit
 * area, the engine sound and the tuned Boss1 component. Hull and Wreck parent their own parts,
 * while Strike returns its object so that Build can both parent it and hand its effect to Boss1.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Bosses.Shared;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.FirstBosses;

/// <summary>
/// The gunship, named "Boss1" so the rockets find it: its gun (child 0, with the point of shot),
/// its hovering hull (child 1), its wreck (child 2, four pieces, off while it flies) and the
/// flash a rocket strike leaves (child 3). It sits on the enemies' layer so its own shots pass
/// through it, and carries no "Enemy" tag: the hero's guns cannot hurt it.
/// </summary>
public static class Boss1Template
{
    public const string ClassName = "Boss1";

    /// <summary>
    /// Boss1 uses this in FixedUpdate without a time factor, so it is a distance per physics step
    /// and the real speed depends on the physics rate.
    /// </summary>
    public const float Speed = 0.06f;
    /// <summary>
    /// Seconds between shots, so a larger value fires more slowly.
    /// </summary>
    public const float RateOfFire = 1.2f;
    /// <summary>
    /// Within this sideways gap Boss1 stops following and levels out, instead of jittering around
    /// the hero's x.
    /// </summary>
    public const float Distance = 0.5f;
    public const float Rotate = 12f;
    /// <summary>
    /// Degrees per physics step: tilting from level to 12 takes 12 / 1.5 = 8 steps.
    /// </summary>
    public const float SwingSpeed = 1.5f;
    public const float Force = 400f;
    public const float ShotSpeed = 7f;
    public const int ShotDamage = 15;

    public const int HullChild = 1;
    public const int EffectChild = 3;

    private const float FullyPositional = 1f;
    private const float BobHeight = 0.12f;
    private const float BobSeconds = 1.6f;
    private const float PieceMass = 1f;
    private const float PieceSize = 0.5f;
    private static readonly Vector2 HitArea = new(4.4f, 1.5f);
    private static readonly Vector2 GunMount = new(0f, -0.65f);
    /// <summary>
    /// Relative to the gun, so with boss and gun at roll 0 shots start 0.65 + 1.15 = 1.8 below the
    /// boss's origin.
    /// </summary>
    private static readonly Vector2 Muzzle = new(0f, -1.15f);
    private static readonly Color ThrusterTint = new(255, 150, 60, 220);
    private static readonly Color StrikeTint = new(255, 200, 120);
    private static readonly Color SmokeTint = new(70, 60, 80, 200);

    [MapTemplate(ClassName)]
    public static GameObject Build(TemplateContext context)
    {
        var go = new GameObject(ClassName) { Layer = Layers.Enemies };
        var gun = BossParts.Pictured(go, "Gun", BossSpriteNames.GunshipGun, GunMount, orderOffset: -1);
        // Boss1 takes the gun's child 0 as the point where shots appear, so nothing may be
        // parented to the gun before this.
        BossParts.Empty(gun, "Point Of Shot", Muzzle);
        Hull(go);
        Wreck(go);
        var strike = Strike(context);
        // Parented last to become child 3. Boss1 moves it to the rocket's position on each hit.
        strike.Transform.SetParent(go.Transform, keepWorldPlacement: false);

        var area = go.AddComponent<BoxCollider2D>();
        area.Size = HitArea;
        area.IsTrigger = true;
        var engine = go.AddComponent<AudioSource>();
        engine.Clip = context.Sounds.Get(Boss1Sounds.Engine);
        engine.Loop = true;
        engine.PlayOnAwake = true;
        engine.SpatialBlend = FullyPositional;

        var boss = go.AddComponent<Boss1>();
        boss.speed = Speed;
        boss.rateOfFire = RateOfFire;
        boss.distance = Distance;
        boss.rotate = Rotate;
        boss.swingSpeed = SwingSpeed;
        boss.force = Force;
        boss.bullet = SoldierBody.Shot(context.Sounds, Boss1Sounds.Shot, ShotSpeed, ShotDamage);
        boss.effect = strike.GetComponent<ParticleEffect>();
        return go;
    }

    private static void Hull(GameObject go)
    {
        var hull = BossParts.Pictured(go, "Hull", BossSpriteNames.GunshipHull, Vector2.Zero);
        // Only the hull bobs: 0 at the start, 0.12 at 0.8 seconds and 0 again at 1.6, so the loop
        // has no jump. The gun and hit area hang on the root, whose position Boss1 writes itself,
        // and stay steady.
        BossParts.Loop(hull, new AnimationClip("hover", WrapMode.Loop, BobSeconds)
            .Add(AnimatedProperty.LocalPositionY, new Keyframe(0f, 0f), new Keyframe(BobSeconds / 2f, BobHeight), new Keyframe(BobSeconds, 0f)));
        var thrusters = BossParts.Empty(hull, "Thrusters", new Vector2(0f, -0.9f));
        var flames = thrusters.AddComponent<ParticleEffect>();
        flames.Sprite = GameSprites.Get(SpriteNames.Particles.SoftCircle);
        flames.EmissionRate = 40f;
        flames.Lifetime = 0.35f;
        flames.EmitterRadius = 1.2f;
        flames.StartSpeedMin = 1f;
        flames.StartSpeedMax = 2.5f;
        flames.SpreadAngle = 20f;
        flames.Gravity = 4f;
        flames.StartSize = 0.35f;
        flames.EndSize = 0.05f;
        flames.StartColor = ThrusterTint;
        flames.EndColor = new Color(ThrusterTint.R, ThrusterTint.G, ThrusterTint.B, (byte)0);
        flames.SortingOrder = BossParts.SortingOrder - 2;
    }

    /// <summary>The core first (it only drops, unpushed), then the pieces the blast throws outward.</summary>
    private static void Wreck(GameObject go)
    {
        var wreck = BossParts.Empty(go, "Wreck", Vector2.Zero);
        // The core sits on the wreck's own origin and so has no outward direction; Boss1's push
        // loop starts at child 1 and relies on the core being child 0.
        var core = BossParts.Pictured(wreck, "Core", BossSpriteNames.GunshipWreckCore, Vector2.Zero);
        var smoke = core.AddComponent<ParticleEffect>();
        smoke.Sprite = GameSprites.Get(SpriteNames.Particles.Smoke);
        smoke.EmissionRate = 12f;
        smoke.Lifetime = 1.4f;
        smoke.Gravity = -1.5f;
        smoke.StartSize = 0.5f;
        smoke.EndSize = 1.6f;
        smoke.StartColor = SmokeTint;
        smoke.EndColor = new Color(SmokeTint.R, SmokeTint.G, SmokeTint.B, (byte)0);
        smoke.SortingOrder = BossParts.SortingOrder + 1;
        Piece(core);
        Piece(BossParts.Pictured(wreck, "Plate", BossSpriteNames.GunshipWreckPlate, new Vector2(-1.3f, 0.2f)));
        Piece(BossParts.Pictured(wreck, "Fin", BossSpriteNames.GunshipWreckFin, new Vector2(1.6f, 0.4f)));
        Piece(BossParts.Pictured(wreck, "Barrel", BossSpriteNames.GunshipWreckBarrel, new Vector2(0.2f, -0.9f)));
        // Switched off so the bodies do not fall or collide during the fight; BreakApart switches
        // the wreck on before pushing the pieces.
        wreck.SetActive(false);
    }

    private static void Piece(GameObject piece)
    {
        piece.Layer = Layers.Targets;
        var body = piece.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.Mass = PieceMass;
        // The blast flings the pieces, small and spinning, faster than thin ground could stop.
        body.ContinuousCollision = true;
        piece.AddComponent<BoxCollider2D>().Size = new Vector2(PieceSize, PieceSize);
    }

    private static GameObject Strike(TemplateContext context)
    {
        var go = new GameObject("Rocket Strike");
        var sparks = go.AddComponent<ParticleEffect>();
        sparks.Sprite = GameSprites.Get(SpriteNames.Particles.Spark);
        sparks.Loop = false;
        sparks.PlayOnEnable = false;
        // With no steady emission, the sparks come only from the burst of 30 when Boss1 calls
        // Play.
        sparks.EmissionRate = 0f;
        sparks.BurstCount = 30;
        sparks.Duration = 0.6f;
        sparks.Lifetime = 0.6f;
        sparks.StartSpeedMin = 3f;
        sparks.StartSpeedMax = 9f;
        sparks.SpreadAngle = 360f;
        sparks.Gravity = 5f;
        sparks.StartSize = 0.5f;
        sparks.EndSize = 0.1f;
        sparks.StartRotationMax = 360f;
        sparks.StartColor = StrikeTint;
        sparks.EndColor = new Color(StrikeTint.R, StrikeTint.G, StrikeTint.B, (byte)0);
        sparks.SortingOrder = SortingOrders.Effects;
        // Kept on the same object as the sparks, because Boss1 looks for the AudioSource there and
        // detaches both together when the boss dies.
        var clang = go.AddComponent<AudioSource>();
        clang.Clip = context.Sounds.Get(Boss1Sounds.RocketHit);
        clang.SpatialBlend = FullyPositional;
        return go;
    }
}
