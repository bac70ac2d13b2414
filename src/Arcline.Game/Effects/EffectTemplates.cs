using Arcline.Art;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Effects;

/// <summary>Short-lived effects: hit sparks, wall puffs, hit sounds, the firing sound carrier and the slide dust.</summary>
public static class EffectTemplates
{
    public static GameObject HitSpark(Color tint) => Burst("Hit Spark", SpriteNames.Effects.HitSpark, tint, count: 10, speed: (2f, 6f), life: 0.3f, size: (0.35f, 0.05f));

    public static GameObject WallPuff(Color tint) => Burst("Wall Puff", SpriteNames.Effects.WallHitPuff, tint, count: 6, speed: (0.5f, 2f), life: 0.45f, size: (0.3f, 0.6f));

    public static GameObject HitSound(SoundLibrary sounds) => OneShotSound("Hit Sound", sounds.Get(SoundNames.BodyHit));

    /// <summary>The object projectiles copy to play their firing sound; the projectile sets the clip.</summary>
    public static GameObject ShotSound()
    {
        var go = new GameObject("Shot Sound");
        go.AddComponent<AudioSource>();
        return go;
    }

    public static GameObject OneShotSound(string name, AudioClip clip)
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = true;
        return go;
    }

    /// <summary>Dust kicked off a wall while sliding; the hero plays and stops it.</summary>
    public static ParticleEffect AddSlideDust(GameObject owner)
    {
        var dust = owner.AddComponent<ParticleEffect>();
        dust.Sprite = GameSprites.Get(SpriteNames.Effects.DustPuff);
        dust.PlayOnEnable = false;
        dust.Loop = true;
        dust.EmissionRate = 24f;
        dust.Lifetime = 0.45f;
        dust.StartSpeedMin = 0.4f;
        dust.StartSpeedMax = 1.2f;
        dust.SpreadAngle = 50f;
        dust.Gravity = 1.5f;
        dust.StartSize = 0.18f;
        dust.EndSize = 0.42f;
        dust.StartColor = new Color(230, 210, 190, 210);
        dust.EndColor = new Color(180, 160, 150, 0);
        dust.SortingOrder = SortingOrders.Effects;
        return dust;
    }

    private static GameObject Burst(string name, string sprite, Color tint, int count, (float Min, float Max) speed, float life, (float Start, float End) size)
    {
        var go = new GameObject(name);
        var effect = go.AddComponent<ParticleEffect>();
        effect.Sprite = GameSprites.Get(sprite);
        effect.Loop = false;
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
        effect.EndColor = new Color(tint.R, tint.G, tint.B, (byte)0);
        effect.SortingOrder = SortingOrders.Effects;
        return go;
    }
}
