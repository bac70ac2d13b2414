/*
 * Builds the repair kit, its pickup clip and the healing effect it carries. PickupBody supplies
 * the body, and Recovery gets the push, the healing bounds and the effect, which waits inactive as
 * a child of the kit. On the hero's touch Recovery starts the clip through PickupBody.Collect,
 * then moves the effect onto the hero and activates it. That move lets the crosses and chime
 * outlast the kit, which is destroyed half a second later.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Pickups;

/// <summary>A repair kit that hops out, rests, and on pickup pops and wraps the hero in rising green crosses.</summary>
public static class RepairKitTemplate
{
    public const string ClassName = "RepairKit";

    public const float Force = 260f;
    /// <summary>
    /// A pair of bounds, not a position: Recovery draws a whole number from 20 to 30, both
    /// included, once in Start.
    /// </summary>
    public static readonly Point RandomRecovery = new(20, 30);

    private static readonly Vector2 RestingBox = new(0.56f, 0.44f);
    private static readonly Vector2 PickupArea = new(1f, 0.9f);
    private const float HeroMiddle = 1f;

    [MapTemplate(ClassName, SpawnOffsetY = 0.25f)]
    public static GameObject Build(TemplateContext context)
    {
        var go = PickupBody.Build(ClassName, SpriteNames.LevelObjects.RepairKit, RestingBox, PickupArea);
        // PickupBody.Collect plays this clip; without it the collected kit would hang unchanged
        // until destroyed.
        go.AddComponent<ClipAnimation>().Clip = PopClip();

        var recovery = go.AddComponent<Recovery>();
        recovery.force = Force;
        recovery.randomRecovery = RandomRecovery;
        recovery.effectHealing = HealingEffect(context);
        recovery.effectHealing.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        return go;
    }

    /// <summary>Green crosses drifting up around the hero, with the healing chime.</summary>
    private static GameObject HealingEffect(TemplateContext context)
    {
        var effect = new GameObject("Healing");
        // The crosses sit on a child because Recovery sets the effect's own local position to zero
        // on the hero, which would wipe out the lift to HeroMiddle.
        var crosses = new GameObject("Crosses");
        crosses.Transform.SetParent(effect.Transform, keepWorldPlacement: false);
        crosses.Transform.LocalPosition = new Vector3(0f, HeroMiddle, 0f);
        var particles = crosses.AddComponent<ParticleEffect>();
        particles.Sprite = GameSprites.Get(PickupSpriteNames.HealCross);
        // One run gives about 26 crosses: a burst of 8 plus 30 a second for 0.6 seconds. The last
        // are gone after about 1.5 seconds, well inside Recovery.EffectLife.
        particles.Loop = false;
        particles.Duration = 0.6f;
        particles.EmissionRate = 30f;
        particles.BurstCount = 8;
        particles.Lifetime = 0.9f;
        particles.EmitterRadius = 0.6f;
        particles.StartSpeedMin = 0.8f;
        particles.StartSpeedMax = 1.8f;
        particles.SpreadAngle = 40f;
        particles.StartSize = 0.3f;
        particles.EndSize = 0.1f;
        particles.StartColor = Color.White;
        particles.EndColor = new Color(120, 255, 160, 0);
        particles.SortingOrder = SortingOrders.Effects;
        var chime = effect.AddComponent<AudioSource>();
        chime.Clip = context.Sounds.Get(SoundNames.RepairKitPickup);
        // Nothing calls Play on the chime; it relies on the effect being activated at pickup.
        chime.PlayOnAwake = true;
        // Keeps the crosses and the chime from starting when the kit appears.
        effect.SetActive(false);
        return effect;
    }

    private static readonly AnimatedProperty KitPop = AnimatedProperty.Of("kit.pop", static (go, s) =>
        go.Transform.LocalScale = new Vector3(s, s, 1f));

    private static readonly AnimatedProperty KitAlpha = AnimatedProperty.Of("kit.alpha", static (go, a) =>
    {
        if (go.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Color = new Color(Color.White, a);
        }
    });

    /// <summary>Swells and fades within the half second the kit lives after pickup.</summary>
    private static AnimationClip PopClip() => new AnimationClip("pickup", WrapMode.ClampForever)
        .Add(KitPop, new Keyframe(0f, 1f), new Keyframe(0.12f, 1.35f), new Keyframe(0.45f, 0.6f))
        .Add(KitAlpha, new Keyframe(0f, 1f), new Keyframe(0.15f, 1f), new Keyframe(0.45f, 0f));
}
