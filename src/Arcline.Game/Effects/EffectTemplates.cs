/*
 * Creates self-contained objects for hits and sounds: HitSpark and WallPuff pass their numbers to
 * Burst, which sets up a one-time particle burst, and OneShotSound wraps a clip. Nothing here
 * removes an object after it has played.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Effects;

/// <summary>Short-lived effects shared by everything that hits or breaks: sparks, wall puffs, one-shot sounds.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// Fast sparks that shrink from 0.35 to 0.05, unlike the slower wall puff, which swells from
    /// 0.3 to 0.6.
    /// </summary>
    public static GameObject HitSpark(Color tint) => Burst("Hit Spark", SpriteNames.Effects.HitSpark, tint, count: 10, speed: (2f, 6f), life: 0.3f, size: (0.35f, 0.05f));

    public static GameObject WallPuff(Color tint) => Burst("Wall Puff", SpriteNames.Effects.WallHitPuff, tint, count: 6, speed: (0.5f, 2f), life: 0.45f, size: (0.3f, 0.6f));

    public static GameObject OneShotSound(string name, AudioClip clip)
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        // The sound starts by itself, so the caller needs no call to play it.
        source.PlayOnAwake = true;
        return go;
    }

    private static GameObject Burst(string name, string sprite, Color tint, int count, (float Min, float Max) speed, float life, (float Start, float End) size)
    {
        var go = new GameObject(name);
        var effect = go.AddComponent<ParticleEffect>();
        effect.Sprite = GameSprites.Get(sprite);
        effect.Loop = false;
        // With no steady emission and no loop, the burst count is all that is ever emitted.
        effect.EmissionRate = 0f;
        effect.BurstCount = count;
        effect.Duration = life;
        effect.Lifetime = life;
        effect.StartSpeedMin = speed.Min;
        effect.StartSpeedMax = speed.Max;
        effect.SpreadAngle = 360f;
        effect.StartSize = size.Start;
        effect.EndSize = size.End;
        effect.StartColor = tint;
        // Same tint with alpha 0, so particles fade out without changing hue.
        effect.EndColor = new Color(tint.R, tint.G, tint.B, (byte)0);
        effect.SortingOrder = SortingOrders.Effects;
        return go;
    }
}
