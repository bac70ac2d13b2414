using Arcline.Game.Enemies;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Hero.Weapons;

/// <summary>
/// Every shot in the game: flies once along its own right-hand axis, passes its own side, and on
/// its first other contact hurts what it hit, leaves a hit effect and goes.
/// </summary>
public sealed class Bullet : Component
{
    /// <summary>Hits closer than this to the muzzle show no effect: it would sit inside the shooter's own art.</summary>
    private const float MinimumTravelForEffect = 1f;
    private const float HitEffectSeconds = 1f;
    private const float HitSoundSeconds = 3f;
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
                Scene.Destroy(Scene.Instantiate(effectHitWall, at, Transform.Rotation), HitEffectSeconds);
            }
            return;
        }
        if (travelled > MinimumTravelForEffect && effectHit is not null)
        {
            var at = new Vector3(other.Transform.Position.X, position.Y, 0f);
            Scene.Destroy(Scene.Instantiate(effectHit, at, Transform.Rotation), HitEffectSeconds);
        }
        if (audioHit is not null)
        {
            Scene.Destroy(Scene.Instantiate(audioHit, position, Quaternion.Identity), HitSoundSeconds);
        }
    }

    private void PlayShotSound()
    {
        if (audioShot is null)
        {
            return;
        }
        var copy = Scene.Instantiate(audioShot.GameObject, Transform.Position, Quaternion.Identity);
        var source = copy.GetComponent<AudioSource>()!;
        if (ignoreTag != Tags.Player)
        {
            source.SpatialBlend = FullyPositional;
        }
        source.Clip = soundShot;
        source.Play();
        Scene.Destroy(copy, soundShot?.Length ?? 0f);
    }
}
