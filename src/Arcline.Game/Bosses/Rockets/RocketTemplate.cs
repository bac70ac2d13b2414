/*
 * Assembles the launcher for a map point: Build makes the rail, then RocketBody returns the Rocket
 * component, which Pad hands to the trigger. At run time that trigger calls Launch, and Launch
 * finds the rail's clip and the flame by child index, so other classes rely on the order in which
 * parts are created here.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Bosses.Shared;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.Rockets;

/// <summary>
/// A rocket standing on the map point: the launcher rail (child 0, whose clip kicks at launch),
/// the rocket in its clip (child 1) and, beside it, the pad the hero steps on (child 2) with the
/// trigger that fires it. A level with rockets needs a "Boss1" switched on from the start.
/// </summary>
public static class RocketTemplate
{
    public const string ClassName = "Rocket";

    public const float Speed = 6f;
    /// <summary>
    /// These indices describe the creation order in Build rather than set it, so change both
    /// together.
    /// </summary>
    public const int LauncherChild = 0;
    public const int RocketChild = 1;
    public const int PadChild = 2;

    /// <summary>Where the pad lies, beside the launcher rail so a hero running at the rocket steps on it first.</summary>
    public static readonly Vector2 PadAt = new(-1.6f, 0f);

    public static readonly Vector2 RocketAt = new(0f, 1.3f);

    private const float FullyPositional = 1f;
    private const float RocketRadius = 0.2f;
    private const float KickSeconds = 0.35f;
    private const float KickDepth = 0.15f;
    private static readonly Vector2 FlameAt = new(0f, -0.58f);
    private static readonly Vector2 PadArea = new(1.2f, 0.6f);
    private static readonly Color TrailTint = new(200, 190, 210, 160);

    [MapTemplate(ClassName)]
    public static GameObject Build(TemplateContext context)
    {
        var go = new GameObject("Rocket Launcher");
        var launcher = BossParts.Pictured(go, "Launcher", BossSpriteNames.RocketLauncher, Vector2.Zero, orderOffset: -1);
        var kick = launcher.AddComponent<ClipAnimation>();
        // The rail drops 0.15 within the first fifth, 0.07 of 0.35 seconds, then returns to where
        // it stood.
        kick.Clip = new AnimationClip("kick", WrapMode.Once, KickSeconds)
            .Add(AnimatedProperty.LocalPositionY, new Keyframe(0f, 0f), new Keyframe(KickSeconds * 0.2f, -KickDepth), new Keyframe(KickSeconds, 0f));

        var rocket = RocketBody(go, context);
        Pad(go, rocket);
        return go;
    }

    private static Rocket RocketBody(GameObject owner, TemplateContext context)
    {
        var go = BossParts.Pictured(owner, "Rocket", BossSpriteNames.Rocket, RocketAt);
        // Boss1 loses health only to colliders with this tag.
        go.Tag = Tags.Rocket;
        // Must stay the rocket's first child, since Launch switches on child 0.
        var flame = BossParts.Pictured(go, "Flame", BossSpriteNames.RocketFlame, FlameAt, orderOffset: -1);
        var trail = flame.AddComponent<ParticleEffect>();
        trail.Sprite = GameSprites.Get(SpriteNames.Particles.Smoke);
        trail.EmissionRate = 30f;
        trail.Lifetime = 0.8f;
        trail.StartSpeedMin = 0f;
        trail.StartSpeedMax = 0.4f;
        trail.SpreadAngle = 360f;
        trail.StartSize = 0.2f;
        trail.EndSize = 0.7f;
        trail.StartColor = TrailTint;
        // Same colour at zero alpha, so the smoke fades out without changing hue.
        trail.EndColor = new Color(TrailTint.R, TrailTint.G, TrailTint.B, (byte)0);
        trail.SortingOrder = BossParts.SortingOrder - 2;
        flame.SetActive(false);

        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        // Without gravity the dynamic body hangs at its rail until Rocket sets a velocity;
        // rotation is frozen because Rocket turns the nose through its transform.
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var hull = go.AddComponent<CircleCollider2D>();
        hull.Radius = RocketRadius;
        hull.IsTrigger = true;
        var roar = go.AddComponent<AudioSource>();
        roar.Clip = context.Sounds.Get(RocketSounds.Launch);
        roar.SpatialBlend = FullyPositional;
        var rocket = go.AddComponent<Rocket>();
        rocket.speed = Speed;
        return rocket;
    }

    private static void Pad(GameObject owner, Rocket rocket)
    {
        var pad = BossParts.Pictured(owner, "Pad", BossSpriteNames.RocketPad, PadAt, orderOffset: -1);
        // The trigger needs its own object under the pad: MinaForRocket destroys its parent after
        // the hero steps on it, and on the pad itself that parent would be the whole launcher,
        // rocket included. Raising it by half of 0.6 puts the box's bottom edge on the pad's
        // origin.
        var trigger = BossParts.Empty(pad, "Pad Trigger", new Vector2(0f, PadArea.Y / 2f));
        trigger.Layer = Layers.IgnoreRaycast;
        var area = trigger.AddComponent<BoxCollider2D>();
        area.Size = PadArea;
        area.IsTrigger = true;
        trigger.AddComponent<MinaForRocket>().rocket = rocket;
    }
}
