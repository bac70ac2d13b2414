using System.Collections;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Platforms;

/// <summary>
/// A falling platform: it bobs in place until the hero lands on it, shakes for <see cref="delay"/>
/// seconds, drops away, and climbs back into place from below before it bobs again.
/// </summary>
public sealed class Platform : Component
{
    /// <summary>Height of the bob about the starting place, world units.</summary>
    public const float BobHeight = 0.1f;

    /// <summary>How far below its place the platform starts its climb back, world units.</summary>
    public const float RiseDepth = 10f;

    /// <summary>Seconds of shaking before the drop.</summary>
    public float delay;

    /// <summary>Seconds from the drop until the platform is back in place.</summary>
    public float restart;

    /// <summary>Seconds the climb back takes, part of <see cref="restart"/>.</summary>
    public float speed;

    /// <summary>Largest sideways shake, world units.</summary>
    public float scatter;

    public Rigidbody2D? rb;
    public BoxCollider2D? boxCollider;
    public Vector2 startPos;
    public bool fall;

    protected override void Start()
    {
        var p = Transform.Position;
        startPos = new Vector2(p.X, p.Y);
        rb = GetComponent<Rigidbody2D>();
        boxCollider = GetComponent<BoxCollider2D>();
    }

    protected override void Update()
    {
        if (fall)
        {
            return;
        }
        var bob = MathF.Sin((float)Time.Time) * BobHeight;
        Transform.Position = new Vector3(Transform.Position.X, startPos.Y + bob, 0f);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Landed(collision.GameObject.Tag);

    /// <summary>The landing area on top reports a hero standing there even when its body never quite touches the slab.</summary>
    protected override void OnTriggerEnter2D(Collider2D other) => Landed(other.Tag);

    private void Landed(string tag)
    {
        if (tag != Tags.Player || fall)
        {
            return;
        }
        StartCoroutine(Fall());
    }

    private IEnumerator Fall()
    {
        fall = true;
        GetComponent<PlatformAudio>()?.shake?.Play();
        var t = delay;
        while (t > 0f)
        {
            t -= Time.DeltaTime;
            var r = Runtime.Random.Range(-scatter, scatter);
            Transform.Position = new Vector3(startPos.X + r, startPos.Y, 0f);
            yield return null;
        }

        SetLoose(true);
        GetComponent<PlatformAudio>()?.drop?.Play();
        yield return new WaitForSeconds(restart - speed);

        SetLoose(false);
        var m = speed;
        while (m > 0f)
        {
            m -= Time.DeltaTime;
            var below = startPos - Vector2.UnitY * (m / speed) * RiseDepth;
            Transform.Position = new Vector3(below, 0f);
            yield return null;
        }

        fall = false;
        Transform.Position = new Vector3(startPos, 0f);
    }

    private void SetLoose(bool loose)
    {
        if (rb is not null)
        {
            rb.BodyType = loose ? RigidbodyType2D.Dynamic : RigidbodyType2D.Static;
        }
        if (boxCollider is not null)
        {
            boxCollider.IsTrigger = loose;
        }
    }
}
