using Arcline.Game.Enemies;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Hero.Weapons;

/// <summary>
/// Every shot in the game: flies once along its own right-hand axis, passes its own side, and on
/// its first other contact hurts what it hit, leaves a hit effect and goes. Its sounds play at
/// points and its effects burst from one live copy per template, so a shot is one object.
/// </summary>
public sealed class Bullet : Component
{
    /// <summary>Hits closer than this to the muzzle show no effect: it would sit inside the shooter's own art.</summary>
    private const float MinimumTravelForEffect = 1f;
    private const float FullyPositional = 1f;

    public float speed;
    public int damage;
    public string ignoreTag = "";
    public GameObject? effectHit;
    public GameObject? effectHitWall;
    public GameObject? audioHit;
    public AudioSource? audioShot;
    public AudioClip? soundShot;

    private float startX;

    protected override void Start()
    {
        var rb = GetComponent<Rigidbody2D>();
        if (rb is not null)
        {
            var right = Transform.Right;
            rb.Velocity = new Vector2(right.X, right.Y) * speed;
        }
        startX = Transform.Position.X;
        PlayShotSound();
    }

    protected override void OnBecameInvisible() => Scene.Destroy(GameObject);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == ignoreTag)
        {
            return;
        }
        Scene.Destroy(GameObject);

        var isEnemy = other.Tag == Tags.Enemy;
        var isPlayer = other.Tag == Tags.Player;
        var enemy = isEnemy ? other.GameObject.GetComponentInParent<Health>() : null;
        if (isEnemy)
        {
            enemy?.TakeDamage(damage);
        }
        else if (isPlayer)
        {
            other.GameObject.GetComponentInParent<PlayerController>()?.TakeDamage(damage);
        }

        var position = Transform.Position;
        var travelled = Math.Abs(position.X - startX);
        var hitWall = (!isEnemy && !isPlayer) || enemy is { ShowsWallHits: true };
        if (hitWall)
        {
            if (travelled > MinimumTravelForEffect && effectHitWall is not null)
            {
                var at = position + Transform.LocalScale.X * Transform.Right;
                ParticleBursts.Of(Runtime).Emit(Scene, effectHitWall, at, Transform.Rotation);
            }
            return;
        }
        if (travelled > MinimumTravelForEffect && effectHit is not null)
        {
            var at = new Vector3(other.Transform.Position.X, position.Y, 0f);
            ParticleBursts.Of(Runtime).Emit(Scene, effectHit, at, Transform.Rotation);
        }
        if (audioHit?.GetComponent<AudioSource>() is { } hitSource)
        {
            AudioSystem.Of(Runtime).PlayClipAtPoint(hitSource.Clip, position, AudioVoiceSettings.Of(hitSource));
        }
    }

    private void PlayShotSound()
    {
        if (audioShot is null)
        {
            return;
        }
        var settings = AudioVoiceSettings.Of(audioShot);
        if (ignoreTag != Tags.Player)
        {
            settings = settings with { SpatialBlend = FullyPositional };
        }
        AudioSystem.Of(Runtime).PlayClipAtPoint(soundShot, Transform.Position, settings);
    }
}
