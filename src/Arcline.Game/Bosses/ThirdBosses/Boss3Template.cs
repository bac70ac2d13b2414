/*
 * Assembles a complete warden and its tuning. Build creates the rig, shield, health bar, mine
 * point and rack, then the physics body, animator and sounds, and finally hands references and
 * numbers to a Boss3 component. Controller makes a clip for each Boss3 state and moves the parts
 * by child index, and StateSound follows the same kind of index path to its AudioSource. The order
 * in which Build creates children must therefore match the index constants.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Bosses.Mines;
using Arcline.Game.Bosses.Shared;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.ThirdBosses;

/// <summary>
/// The warden standing on the map point: its rig (child 0: back leg, torso, front leg, cannon
/// with the point of shot, the charge glow), its shield (child 1), its bar, and the mine point and
/// mine rack it leaves where the map put it. A map sets <c>cutscene</c>.
/// </summary>
public static class Boss3Template
{
    public const string ClassName = "Boss3";

    public const int Health = 300;
    public const int Heal = 60;
    /// <summary>
    /// Handed to the boss as a distance per physics step, not per second.
    /// </summary>
    public const float Speed = 0.04f;
    public const float Distance = 2.5f;
    public const float RateOfFire = 1.3f;
    public const float DelayHeal = 8f;
    public const float DelayMina = 5f;
    public const float DelayKill = 1.5f;
    public const float ShotSpeed = 8f;
    public const int ShotDamage = 20;

    /// <summary>The origin above its feet, at a standing hero's middle: its sight ray starts there.</summary>
    public const float OriginAboveFeet = 0.9f;

    /// <summary>Where mines go, in front of where the warden starts.</summary>
    public static readonly Vector2 MinePoint = new(-4f, -OriginAboveFeet);

    /// <summary>
    /// Positions in creation order, counted separately under the boss and under the rig. A part
    /// added before one of these shifts the numbers, and clips and sounds would then reach the
    /// wrong child.
    /// </summary>
    public const int RigChild = 0;
    public const int ShieldChild = 1;
    private const int BackLeg = 0;
    private const int Torso = 1;
    private const int FrontLeg = 2;
    private const int Cannon = 3;
    private const int Glow = 4;

    private const float GravityScale = 3f;
    private const float Mass = 50f;
    private const float StrideSeconds = 1.3f;
    private const float Stride = 18f;
    private const float IdleSeconds = 2f;
    /// <summary>
    /// Shorter than the two-second mine wind-up and the three-second heal, so the pose is reached
    /// well before either ends.
    /// </summary>
    private const float CrouchSeconds = 0.4f;
    private const float ShieldSeconds = 0.35f;

    /// <summary>The glow at full charge: larger than the hero, so the blow cannot be missed coming.</summary>
    private const float ChargeGlowSize = 2.6f;
    private static readonly Vector2 HullSize = new(1.8f, 3f);
    private static readonly Vector2 Hip = new(0f, 0.65f);

    /// <summary>The cannon is held at the waist, so its shots fly at a standing hero's height.</summary>
    private static readonly Vector2 Shoulder = new(-0.3f, 0.45f);
    /// <summary>
    /// Measured from the cannon, not the boss. With the shoulder at (-0.3, 0.45) the shot leaves
    /// from (-1.65, 0.45) relative to the boss's origin.
    /// </summary>
    private static readonly Vector2 Muzzle = new(-1.35f, 0f);
    private static readonly Vector2 Fist = new(-1.1f, 0f);
    private static readonly Vector2 ShieldAt = new(0f, 0.6f);
    private static readonly Color HealTint = new(120, 255, 200, 220);
    private static readonly Color DustTint = new(180, 150, 110, 200);

    /// <summary>
    /// The template is registered under ClassName, and the spawn is raised by 0.9 so that the feet,
    /// not the origin, land on the map point.
    /// </summary>
    [MapTemplate(ClassName, SpawnOffsetY = OriginAboveFeet)]
    public static GameObject Build(TemplateContext context)
    {
        var go = new GameObject(ClassName) { Tag = Tags.Enemy, Layer = Layers.Enemies };
        var rig = BossParts.Empty(go, "Rig", Vector2.Zero);
        BossParts.Pictured(rig, "Back Leg", BossSpriteNames.WardenLeg, Hip + new Vector2(0.4f, 0f), orderOffset: -1);
        var torso = BossParts.Pictured(rig, "Torso", BossSpriteNames.WardenTorso, Hip);
        BossParts.Pictured(rig, "Front Leg", BossSpriteNames.WardenLeg, Hip - new Vector2(0.4f, 0f), orderOffset: 1);
        var cannon = BossParts.Pictured(rig, "Cannon", BossSpriteNames.WardenCannon, Shoulder, orderOffset: 2);
        var pointOfShot = SoldierBody.AddPointOfShot(cannon, Muzzle);
        var glow = BossParts.Pictured(rig, "Charge Glow", BossSpriteNames.WardenCharge, Shoulder + Fist, orderOffset: 3);
        glow.Transform.LocalScale = Vector3.Zero;
        glow.GetComponent<SpriteRenderer>()!.Shown = false;

        var shield = BossParts.Pictured(go, "Shield", BossSpriteNames.WardenShield, ShieldAt, orderOffset: 4);
        shield.Transform.LocalScale = Vector3.Zero;
        shield.GetComponent<SpriteRenderer>()!.Shown = false;
        var shieldClips = shield.AddComponent<ClipAnimation>();
        // No child index is given because the clips play on the shield object itself, unlike the
        // rig curves, which start from the boss.
        var size = BossParts.ChildScale("shield");
        // Boss3 plays these clips by name, so both sides use its constants. One grows the shield
        // from 0 to 1, the other shrinks it back, each in 0.35 seconds.
        shieldClips.AddClip(new AnimationClip(Boss3.ShieldStart, WrapMode.Once, ShieldSeconds).Add(size, new Keyframe(0f, 0f), new Keyframe(ShieldSeconds, 1f)));
        shieldClips.AddClip(new AnimationClip(Boss3.ShieldEnd, WrapMode.Once, ShieldSeconds).Add(size, new Keyframe(0f, 1f), new Keyframe(ShieldSeconds, 0f)));
        var healing = Particles(torso, "Heal Effect", HealTint, rise: -3f);

        var bar = BossParts.HealthBar(go);
        // Four units to the left at foot height. It is a child only until Boss3.Start detaches it,
        // and the dust effect beneath it stays with it.
        var point = BossParts.Empty(go, "Mine Point", MinePoint);
        var laying = Particles(point, "Mine Dust", DustTint, rise: 2f);
        var mines = BossParts.Empty(go, "Mines", Vector2.Zero);

        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = GravityScale;
        body.Mass = Mass;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = HullSize;
        capsule.Direction = CapsuleDirection2D.Vertical;
        // Puts the capsule's bottom at the feet: 3 / 2 - 0.9 = 0.6, so it spans from -0.9 to 2.1
        // around the origin.
        capsule.Offset = new Vector2(0f, HullSize.Y / 2f - OriginAboveFeet);
        capsule.Friction = 0f;
        go.AddComponent<Animator>().Controller = Controller();
        // Three sources sit on three objects: Boss3 plays the heal from the root, found with
        // GetComponent, while the state behaviours play the laying sound on the rig and the charge
        // on the glow. Swapping objects would swap the sounds.
        go.AddComponent<AudioSource>().Clip = context.Sounds.Get(Boss3Sounds.Heal);
        var charge = glow.AddComponent<AudioSource>();
        charge.Clip = context.Sounds.Get(Boss3Sounds.Charge);
        rig.AddComponent<AudioSource>().Clip = context.Sounds.Get(Boss3Sounds.MineLaid);

        var boss = go.AddComponent<Boss3>();
        boss.health = Health;
        boss.heal = Heal;
        boss.speed = Speed;
        boss.distance = Distance;
        boss.rateOfFire = RateOfFire;
        boss.delayHeal = DelayHeal;
        boss.delayMina = DelayMina;
        boss.delayKill = DelayKill;
        boss.bullet = SoldierBody.Shot(context.Sounds, Boss3Sounds.Shot, ShotSpeed, ShotDamage);
        boss.mina = MinaTemplate.Build(context);
        boss.point = point.Transform;
        boss.pointOfShot = pointOfShot;
        boss.mines = mines.Transform;
        boss.shield = shieldClips;
        boss.effectMina = laying;
        boss.effectHeal = healing;
        boss.healthBar = bar;
        // Starts the fight at once; while this is false the warden neither moves nor begins its
        // healing and mining rounds.
        boss.active = true;
        return go;
    }

    private static ParticleEffect Particles(GameObject owner, string name, Color tint, float rise)
    {
        var go = BossParts.Empty(owner, name, Vector2.Zero);
        var effect = go.AddComponent<ParticleEffect>();
        effect.Sprite = GameSprites.Get(SpriteNames.Particles.SoftCircle);
        // One burst per Play call: 30 a second for one second, about 30 particles, the last gone
        // at about 1.9 seconds.
        effect.Loop = false;
        effect.PlayOnEnable = false;
        effect.EmissionRate = 30f;
        effect.Duration = 1f;
        effect.Lifetime = 0.9f;
        effect.EmitterRadius = 0.8f;
        effect.StartSpeedMin = 0.2f;
        effect.StartSpeedMax = 1f;
        effect.SpreadAngle = 360f;
        // Despite its name, rise is plain gravity: -3 for healing and 2 for dust pull the two
        // effects in opposite directions.
        effect.Gravity = rise;
        effect.StartSize = 0.3f;
        effect.EndSize = 0.05f;
        effect.StartColor = tint;
        effect.EndColor = new Color(tint.R, tint.G, tint.B, (byte)0);
        effect.SortingOrder = SortingOrders.Effects;
        return effect;
    }

    /// <summary>
    /// Walk, stand, crouch to lay a mine, kneel to heal, and the kill's wind-up: the cannon drawn
    /// back and the glow at the fist swelling over the whole charge, so a hero sees the blow coming.
    /// </summary>
    private static AnimatorController Controller()
    {
        var back = BossParts.ChildRoll("backLeg", RigChild, BackLeg);
        var front = BossParts.ChildRoll("frontLeg", RigChild, FrontLeg);
        var torsoY = BossParts.ChildY("torso", Hip.Y, RigChild, Torso);
        var torso = BossParts.ChildRoll("torso", RigChild, Torso);
        var arm = BossParts.ChildRoll("cannon", RigChild, Cannon);
        // The cannon hangs on the rig, not on the torso, so it needs its own height curve with the
        // same keys, or it would stay behind as the body sinks.
        var armY = BossParts.ChildY("cannon", Shoulder.Y, RigChild, Cannon);
        var glow = BossParts.ChildScale("glow", RigChild, Glow);
        var half = StrideSeconds / 2f;

        // Moves the parts from rest to one target over the length, the back leg mirroring the
        // front. The same seven curves are keyed here and in the looping clips, so each clip sets
        // all the moving parts itself; the zero glow in the walk, for one, clears what a charge
        // left.
        AnimationClip Pose(string name, WrapMode wrap, float length, float legs, float lean, float drop, float aim, float glowSize) =>
            new AnimationClip(name, wrap, length)
                .Add(front, new Keyframe(0f, 0f), new Keyframe(length, legs))
                .Add(back, new Keyframe(0f, 0f), new Keyframe(length, -legs))
                .Add(torso, new Keyframe(0f, 0f), new Keyframe(length, lean))
                .Add(torsoY, new Keyframe(0f, 0f), new Keyframe(length, drop))
                .Add(armY, new Keyframe(0f, 0f), new Keyframe(length, drop))
                .Add(arm, new Keyframe(0f, 0f), new Keyframe(length, aim))
                .Add(glow, new Keyframe(0f, 0f), new Keyframe(length, glowSize));

        // The legs swing in opposition, 18 to -18 and back, while the body rises twice, at 0.325
        // and 0.975 seconds, once for each step. First and last keys match, so the loop has no
        // jump.
        var walk = new AnimationClip("Walk", WrapMode.Loop, StrideSeconds)
            .Add(front, new Keyframe(0f, Stride), new Keyframe(half, -Stride), new Keyframe(StrideSeconds, Stride))
            .Add(back, new Keyframe(0f, -Stride), new Keyframe(half, Stride), new Keyframe(StrideSeconds, -Stride))
            .Add(torso, new Keyframe(0f, -4f), new Keyframe(StrideSeconds, -4f))
            .Add(torsoY, new Keyframe(0f, 0f), new Keyframe(half / 2f, 0.1f), new Keyframe(half, 0f), new Keyframe(half * 1.5f, 0.1f), new Keyframe(StrideSeconds, 0f))
            .Add(armY, new Keyframe(0f, 0f), new Keyframe(half / 2f, 0.1f), new Keyframe(half, 0f), new Keyframe(half * 1.5f, 0.1f), new Keyframe(StrideSeconds, 0f))
            .Add(arm, new Keyframe(0f, 0f), new Keyframe(StrideSeconds, 0f))
            .Add(glow, new Keyframe(0f, 0f), new Keyframe(StrideSeconds, 0f));
        var stand = new AnimationClip("Stand", WrapMode.Loop, IdleSeconds)
            .Add(front, new Keyframe(0f, 6f), new Keyframe(IdleSeconds, 6f))
            .Add(back, new Keyframe(0f, -6f), new Keyframe(IdleSeconds, -6f))
            .Add(torso, new Keyframe(0f, 0f), new Keyframe(IdleSeconds, 0f))
            .Add(torsoY, new Keyframe(0f, 0f), new Keyframe(IdleSeconds / 2f, -0.05f), new Keyframe(IdleSeconds, 0f))
            .Add(armY, new Keyframe(0f, 0f), new Keyframe(IdleSeconds / 2f, -0.05f), new Keyframe(IdleSeconds, 0f))
            .Add(arm, new Keyframe(0f, 0f), new Keyframe(IdleSeconds / 2f, 5f), new Keyframe(IdleSeconds, 0f))
            .Add(glow, new Keyframe(0f, 0f), new Keyframe(IdleSeconds, 0f));
        var layMine = Pose("LayMine", WrapMode.Once, CrouchSeconds, legs: 30f, lean: 20f, drop: -0.5f, aim: 60f, glowSize: 0f);
        var heal = Pose("Heal", WrapMode.Once, CrouchSeconds, legs: 40f, lean: -8f, drop: -0.6f, aim: -40f, glowSize: 0f);
        // Takes its length from DelayKill, so the glow reaches 2.6 just as the blow falls due.
        // Changing delayKill on a boss alone would not change this clip.
        var charge = Pose("Charge", WrapMode.Once, DelayKill, legs: 14f, lean: 14f, drop: -0.2f, aim: -30f, glowSize: ChargeGlowSize);
        var controller = BossParts.Controller("warden",
            (Boss3.Walking, walk), (Boss3.Standing, stand), (Boss3.LayingMine, layMine), (Boss3.Healing, heal), (Boss3.Charging, charge));
        // The path is child indexes from the animator's object: [0] is the rig, [0, 4] the glow.
        // An index past the last child ends the walk without a sound.
        controller.GetState(BossParts.StateName(layMine, Boss3.LayingMine)).AddBehaviour(new StateSound { path = [RigChild] });
        controller.GetState(BossParts.StateName(charge, Boss3.Charging)).AddBehaviour(new StateSound { path = [RigChild, Glow] });
        return controller;
    }
}
