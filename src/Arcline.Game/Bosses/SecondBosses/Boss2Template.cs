/*
 * Assembles the walker as one object: a rig of pictured parts, a health bar, a physics body, an
 * animator, a looping hum and the Boss2 component that receives the tuning numbers. Build makes
 * the children first, because Boss2 is handed the point of shot and the bar's fill. Controller
 * then describes three clips that reach the rig's parts by child index, so the order in which
 * Build adds parts and the index constants must agree. Boss2Previews also calls on this template
 * and overrides some of the fields afterwards.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Bosses.Shared;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.SecondBosses;

/// <summary>
/// The walker standing on the map point: its rig (child 0: back leg, hull, front leg, arm cannon
/// with the point of shot) and its bar. Its hum is what swells as the hero nears. A map sets
/// <c>finish</c> and, to keep it asleep until the arena shuts, leaves <c>active</c> off or the
/// object switched off for the arena trigger.
/// </summary>
public static class Boss2Template
{
    /// <summary>
    /// Serves as the map's template name, the built object's name and the key Boss2Previews builds
    /// by, so changing it affects maps as well.
    /// </summary>
    public const string ClassName = "Boss2";

    /// <summary>
    /// The numbers from here to ShotDamage are starting values that Build copies into the component
    /// or its bullet; changing a field on one walker leaves the others as they were.
    /// </summary>
    public const int Health = 250;
    public const float Speed = 0.05f;
    public const float Distance = 3f;
    public const float RateOfFire = 1f;
    public const float MinDistance = 3f;
    public const float MaxDistance = 14f;
    public const float Magnitude = 0.6f;
    public const float ShotSpeed = 8f;
    public const int ShotDamage = 20;

    /// <summary>
    /// The origin above its feet (the map point is where it stands): at a standing hero's middle,
    /// since the ray it kills along starts there, and far below the middle of its tall hull.
    /// </summary>
    public const float OriginAboveFeet = 0.9f;

    /// <summary>
    /// These indices follow the order of creation in Build: the rig is the object's first child,
    /// and the parts follow as back leg, hull, front leg, cannon. Adding a part in between without
    /// renumbering would make the clips pose the wrong one.
    /// </summary>
    public const int RigChild = 0;
    private const int BackLeg = 0;
    private const int Hull = 1;
    private const int FrontLeg = 2;
    private const int Cannon = 3;

    private const float GravityScale = 3f;
    private const float Mass = 40f;
    private const float StrideSeconds = 1.1f;
    private const float Stride = 22f;
    private const float IdleSeconds = 2.4f;
    private const float CollapseSeconds = 1.4f;
    private static readonly Vector2 HullSize = new(1.8f, 3.6f);
    /// <summary>
    /// Joint shared by the hull and both legs, measured from the origin: 0.95 + 0.9 puts it 1.85
    /// above the feet. It is also the rest height that the hull's bob is added to.
    /// </summary>
    private static readonly Vector2 Hip = new(0f, 0.95f);

    /// <summary>The cannon hangs under the chin, low enough that its shots meet a standing hero.</summary>
    private static readonly Vector2 Shoulder = new(-0.7f, 0.4f);
    /// <summary>
    /// Measured from the cannon, not from the walker's origin; negative X places it on the left,
    /// the side the cannon hangs on.
    /// </summary>
    private static readonly Vector2 Muzzle = new(-1.5f, 0f);

    /// <summary>
    /// The spawn offset lifts the origin 0.9 above the map point, which leaves the feet on the
    /// point itself.
    /// </summary>
    [MapTemplate(ClassName, SpawnOffsetY = OriginAboveFeet)]
    public static GameObject Build(TemplateContext context)
    {
        var go = new GameObject(ClassName) { Tag = Tags.Enemy, Layer = Layers.Enemies };
        // The pictures hang under a rig of their own, so the clips can swing and drop them without
        // moving the root that carries the body and collider.
        var rig = BossParts.Empty(go, "Rig", Vector2.Zero);
        // The order offsets run -1, 0, 1, 2, so the hull hides the back leg while the front leg
        // and then the cannon are drawn over it.
        BossParts.Pictured(rig, "Back Leg", BossSpriteNames.WalkerLeg, Hip + new Vector2(0.35f, 0f), orderOffset: -1);
        BossParts.Pictured(rig, "Hull", BossSpriteNames.WalkerBody, Hip);
        BossParts.Pictured(rig, "Front Leg", BossSpriteNames.WalkerLeg, Hip - new Vector2(0.35f, 0f), orderOffset: 1);
        var cannon = BossParts.Pictured(rig, "Cannon", BossSpriteNames.WalkerCannon, Shoulder, orderOffset: 2);
        var pointOfShot = SoldierBody.AddPointOfShot(cannon, Muzzle);
        var bar = BossParts.HealthBar(go);

        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = GravityScale;
        body.Mass = Mass;
        // A dynamic body this tall would tip over when pushed, so its rotation is frozen.
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = HullSize;
        capsule.Direction = CapsuleDirection2D.Vertical;
        // The offset is 3.6 / 2 - 0.9 = 0.9, so the capsule spans from 0.9 below the origin to 2.7
        // above it and its bottom sits at the feet.
        capsule.Offset = new Vector2(0f, HullSize.Y / 2f - OriginAboveFeet);
        capsule.Friction = 0f;
        go.AddComponent<Animator>().Controller = Controller();
        var hum = go.AddComponent<AudioSource>();
        hum.Clip = context.Sounds.Get(Boss2Sounds.Hum);
        hum.Loop = true;
        hum.PlayOnAwake = true;
        // The loop starts playing at once but silent, so it is heard only when its volume is
        // raised. With no spatial blend, that volume alone carries the sense of distance.
        hum.Volume = 0f;
        hum.SpatialBlend = 0f;

        var boss = go.AddComponent<Boss2>();
        boss.health = Health;
        boss.speed = Speed;
        boss.distance = Distance;
        boss.rateOfFire = RateOfFire;
        boss.minDistance = MinDistance;
        boss.maxDistance = MaxDistance;
        boss.magnitude = Magnitude;
        boss.bullet = SoldierBody.Shot(context.Sounds, Boss2Sounds.Shot, ShotSpeed, ShotDamage);
        boss.audioDeath = SoldierBody.DeathSound(context.Sounds, Boss2Sounds.Death);
        boss.pointOfShot = pointOfShot;
        boss.healthBar = bar;
        // Build returns the walker awake; whoever wants it asleep must clear this after building,
        // as Boss2Previews does.
        boss.active = true;
        return go;
    }

    /// <summary>
    /// All three clips key the same six properties, even where a value stays constant, so each
    /// state sets the whole pose and nothing is left over from the one before. Heights are offsets
    /// from rest: a hull key of 0.08 puts it at 0.95 + 0.08 = 1.03.
    /// </summary>
    private static AnimatorController Controller()
    {
        var back = BossParts.ChildRoll("backLeg", RigChild, BackLeg);
        var front = BossParts.ChildRoll("frontLeg", RigChild, FrontLeg);
        var hull = BossParts.ChildRoll("hull", RigChild, Hull);
        var hullY = BossParts.ChildY("hull", Hip.Y, RigChild, Hull);
        var arm = BossParts.ChildRoll("cannon", RigChild, Cannon);
        var armY = BossParts.ChildY("cannon", Shoulder.Y, RigChild, Cannon);
        var half = StrideSeconds / 2f;

        // The legs swing in opposition, swapping sides at 0.55 seconds, while hull and cannon rise
        // together twice per stride, at 0.275 and 0.825 seconds. First and last keys match, so the
        // loop has no jump.
        var walk = new AnimationClip("Walk", WrapMode.Loop, StrideSeconds)
            .Add(front, new Keyframe(0f, Stride), new Keyframe(half, -Stride), new Keyframe(StrideSeconds, Stride))
            .Add(back, new Keyframe(0f, -Stride), new Keyframe(half, Stride), new Keyframe(StrideSeconds, -Stride))
            .Add(hullY, new Keyframe(0f, 0f), new Keyframe(half / 2f, 0.08f), new Keyframe(half, 0f), new Keyframe(half * 1.5f, 0.08f), new Keyframe(StrideSeconds, 0f))
            .Add(hull, new Keyframe(0f, -3f), new Keyframe(StrideSeconds, -3f))
            .Add(arm, new Keyframe(0f, 0f), new Keyframe(StrideSeconds, 0f))
            .Add(armY, new Keyframe(0f, 0f), new Keyframe(half / 2f, 0.08f), new Keyframe(half, 0f), new Keyframe(half * 1.5f, 0.08f), new Keyframe(StrideSeconds, 0f));
        // Standing lowers the hull by 0.05 to 0.1 over slightly spread legs, and the cannon's
        // height uses the same keys so that it stays attached while it sways 4 degrees each way.
        var stand = new AnimationClip("Stand", WrapMode.Loop, IdleSeconds)
            .Add(front, new Keyframe(0f, 8f), new Keyframe(IdleSeconds, 8f))
            .Add(back, new Keyframe(0f, -8f), new Keyframe(IdleSeconds, -8f))
            .Add(hullY, new Keyframe(0f, -0.1f), new Keyframe(IdleSeconds / 2f, -0.05f), new Keyframe(IdleSeconds, -0.1f))
            .Add(hull, new Keyframe(0f, 0f), new Keyframe(IdleSeconds, 0f))
            .Add(arm, new Keyframe(0f, -4f), new Keyframe(IdleSeconds / 2f, 4f), new Keyframe(IdleSeconds, -4f))
            .Add(armY, new Keyframe(0f, -0.1f), new Keyframe(IdleSeconds / 2f, -0.05f), new Keyframe(IdleSeconds, -0.1f));
        // Played once, so the wreck does not get up again. The legs give way first, reaching most
        // of their spread by 0.56 seconds; the hull has dropped only 0.6 at 0.7 seconds, then
        // falls to 1.5 and rolls to 80 degrees.
        var collapse = new AnimationClip("Collapse", WrapMode.Once, CollapseSeconds)
            .Add(front, new Keyframe(0f, 0f), new Keyframe(CollapseSeconds * 0.4f, 50f), new Keyframe(CollapseSeconds, 70f))
            .Add(back, new Keyframe(0f, 0f), new Keyframe(CollapseSeconds * 0.4f, -40f), new Keyframe(CollapseSeconds, -65f))
            .Add(hullY, new Keyframe(0f, 0f), new Keyframe(CollapseSeconds * 0.5f, -0.6f), new Keyframe(CollapseSeconds, -1.5f))
            .Add(hull, new Keyframe(0f, 0f), new Keyframe(CollapseSeconds * 0.5f, 12f), new Keyframe(CollapseSeconds, 80f))
            .Add(arm, new Keyframe(0f, 0f), new Keyframe(CollapseSeconds, 95f))
            .Add(armY, new Keyframe(0f, 0f), new Keyframe(CollapseSeconds * 0.5f, -0.6f), new Keyframe(CollapseSeconds, -1.9f));
        // Pairs each Boss2 state value with its clip, so setting the animation parameter to that
        // value is enough to change the pose from any state.
        return BossParts.Controller("walker", (Boss2.Walking, walk), (Boss2.Standing, stand), (Boss2.Dead, collapse));
    }
}
