using Arcline.Game.Effects;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Hero.Weapons;

/// <summary>Projectile templates: a trigger that flies straight, never falls, and carries a <see cref="Bullet"/>.</summary>
public static class ProjectileTemplates
{
    private static readonly Color HeroSparkTint = new(150, 240, 255);
    private static readonly Color WallPuffTint = new(255, 214, 170);

    public static GameObject HitSound(SoundLibrary sounds) => EffectTemplates.OneShotSound("Hit Sound", sounds.Get(SoundNames.BodyHit));

    /// <summary>The object projectiles copy to play their firing sound; the projectile sets the clip.</summary>
    public static GameObject ShotSound()
    {
        var go = new GameObject("Shot Sound");
        go.AddComponent<AudioSource>();
        return go;
    }

    /// <summary>The hit spark and wall puff a shot leaves; the shots of one shooter can share them.</summary>
    public static ShotEffects Effects() => new(EffectTemplates.HitSpark(HeroSparkTint), EffectTemplates.WallPuff(WallPuffTint));

    /// <summary>A hero's shot; its six guns share <paramref name="effects"/>, so a hero carries two effect templates, not twelve.</summary>
    public static GameObject ForHero(WeaponKind kind, SoundLibrary sounds, GameObject shotSound, GameObject hitSound, ShotEffects effects) =>
        Build($"{kind.Name} Shot", kind.ShotSprite, kind.ShotRadius, kind.ShotSpeed, kind.Damage, Tags.Player, sounds.Get(kind.ShotSound), shotSound, hitSound, effects);

    public static GameObject Build(string name, string sprite, float radius, float speed, int damage, string ignoreTag,
        AudioClip shotClip, GameObject shotSound, GameObject hitSound) =>
        Build(name, sprite, radius, speed, damage, ignoreTag, shotClip, shotSound, hitSound, Effects());

    private static GameObject Build(string name, string sprite, float radius, float speed, int damage, string ignoreTag,
        AudioClip shotClip, GameObject shotSound, GameObject hitSound, ShotEffects effects)
    {
        var go = new GameObject(name) { Tag = Tags.Bullet, Layer = ShotLayerOf(ignoreTag) };
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 0f;
        body.ContinuousCollision = true;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(sprite);
        picture.SortingOrder = SortingOrders.Projectiles;

        var bullet = go.AddComponent<Bullet>();
        bullet.speed = speed;
        bullet.damage = damage;
        bullet.ignoreTag = ignoreTag;
        bullet.effectHit = effects.Hit;
        bullet.effectHitWall = effects.HitWall;
        bullet.audioHit = hitSound;
        bullet.audioShot = shotSound.GetComponent<AudioSource>();
        bullet.soundShot = shotClip;
        return go;
    }

    /// <summary>The side a shot passes is the side that fired it; its layer keeps it out of that side's contacts.</summary>
    private static int ShotLayerOf(string ignoreTag) => ignoreTag == Tags.Player ? Layers.HeroShots : Layers.EnemyShots;
}
