using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Effects;

/// <summary>
/// The effects bombs and traps leave: a blast, an electric shock and a shower of sparks, each built
/// switched off so its particles and sound start the moment it is switched on.
/// </summary>
public static class HazardEffects
{
    private static readonly Color BlastFire = new(255, 196, 120);
    private static readonly Color Soot = new(90, 80, 100, 200);

    /// <summary>A fireball growing out of a flash, flying sparks and a smoke cloud, with <paramref name="sound"/>.</summary>
    public static GameObject Blast(string name, AudioClip sound)
    {
        var go = Inactive(name, sound);
        var fireball = Particles(go, "Fireball", TrapSpriteNames.Blast, BlastFire, count: 1, life: 0.4f, speed: (0f, 0f), size: (0.8f, 3f));
        fireball.StartRotationMax = 360f;
        var sparks = Particles(go, "Sparks", SpriteNames.Particles.Spark, Color.Lerp(BlastFire, Color.White, 0.5f), count: 28, life: 0.55f, speed: (4f, 9f), size: (0.5f, 0.15f));
        sparks.Gravity = 6f;
        sparks.StartRotationMax = 360f;
        var smoke = Particles(go, "Smoke", SpriteNames.Particles.Smoke, Soot, count: 10, life: 1.6f, speed: (0.4f, 1.6f), size: (0.7f, 2.2f));
        smoke.EmitterRadius = 0.3f;
        smoke.Gravity = -0.6f;
        smoke.StartRotationMax = 360f;
        smoke.AngularSpeed = 40f;
        // The cloud rises behind the fire, not over it.
        smoke.SortingOrder = SortingOrders.Effects - 1;
        return go;
    }

    /// <summary>A jagged flash and a ring of sparks in <paramref name="tint"/>, with <paramref name="sound"/>.</summary>
    public static GameObject Shock(string name, Color tint, AudioClip sound, float size = 1.4f)
    {
        var go = Inactive(name, sound);
        var flash = Particles(go, "Flash", TrapSpriteNames.ShockFlash, tint, count: 1, life: 0.3f, speed: (0f, 0f), size: (size, size * 0.6f));
        flash.StartRotationMax = 360f;
        var sparks = Particles(go, "Sparks", SpriteNames.Particles.Spark, Color.Lerp(tint, Color.White, 0.6f), count: 18, life: 0.35f, speed: (2.5f, 6f), size: (0.35f, 0.1f));
        sparks.StartRotationMax = 360f;
        var glow = Particles(go, "Glow", SpriteNames.Particles.SoftCircle, tint, count: 6, life: 0.7f, speed: (0.2f, 0.8f), size: (size * 0.9f, size * 0.3f));
        glow.EmitterRadius = size * 0.2f;
        return go;
    }

    /// <summary>A steady spray of sparks thrown upward, for as long as it is on.</summary>
    public static ParticleEffect SparkSpray(GameObject go, Color tint)
    {
        var spray = go.AddComponent<ParticleEffect>();
        spray.Sprite = GameSprites.Get(SpriteNames.Particles.Spark);
        spray.Loop = true;
        spray.EmissionRate = 70f;
        spray.Lifetime = 0.3f;
        spray.StartSpeedMin = 2f;
        spray.StartSpeedMax = 5f;
        spray.SpreadAngle = 150f;
        spray.Gravity = 9f;
        spray.StartSize = 0.28f;
        spray.EndSize = 0.08f;
        spray.StartRotationMin = 30f;
        spray.StartRotationMax = 150f;
        spray.StartColor = Color.Lerp(tint, Color.White, 0.5f);
        spray.EndColor = new Color(tint.R, tint.G, tint.B, (byte)0);
        spray.SortingOrder = SortingOrders.Effects;
        return spray;
    }

    private static GameObject Inactive(string name, AudioClip sound)
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = sound;
        source.PlayOnAwake = true;
        go.SetActive(false);
        return go;
    }

    private static ParticleEffect Particles(GameObject parent, string name, string sprite, Color tint, int count, float life, (float Min, float Max) speed, (float Start, float End) size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        var effect = go.AddComponent<ParticleEffect>();
        effect.Sprite = GameSprites.Get(sprite);
        effect.Loop = false;
        effect.EmissionRate = 0f;
        effect.BurstCount = count;
        effect.MaxParticles = Math.Max(count, 1);
        effect.Duration = life;
        effect.Lifetime = life;
        effect.StartSpeedMin = speed.Min;
        effect.StartSpeedMax = speed.Max;
        effect.SpreadAngle = 360f;
        effect.StartSize = size.Start;
        effect.EndSize = size.End;
        effect.StartColor = tint;
        effect.EndColor = new Color(tint.R, tint.G, tint.B, (byte)0);
        effect.SortingOrder = SortingOrders.Effects;
        return effect;
    }
}
