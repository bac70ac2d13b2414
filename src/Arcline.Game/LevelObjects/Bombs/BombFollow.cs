/*
 * Steers a bomb that looks up the tagged hero once in Awake, is tossed at him when the fuse starts
 * and is then driven along X on the physics steps. The fuse coroutine waits out the duration and
 * explodes, while Update only keeps the blink timer and swaps the two sprites through BombFuse.
 * The public settings must be filled in before Start, because the toss reads force there.
 */
using System.Collections;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Bombs;

/// <summary>The following bomb: tossed like the thrown one, then rolls after the hero and brakes when close.</summary>
public sealed class BombFollow : Component
{
    public float force;
    public float duration;
    public float speed;
    public float radius;
    public float distance;
    public float breaking;
    public int damage;
    public Sprite? sprite;
    public Sprite? sprite1;
    public Rigidbody2D? rb;
    public SpriteRenderer? spriteRenderer;
    public Transform? player;
    private float myTime;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        player = Scene.FindWithTag(Tags.Player)?.Transform;
    }

    // The fuse is lit once the bomb's body is in the world, so the toss is not lost.
    protected override void Start() => StartCoroutine(Fuse());

    protected override void Update() =>
        myTime = BombFuse.Blink(myTime, Time.DeltaTime, spriteRenderer, sprite, sprite1);

    protected override void FixedUpdate()
    {
        if (player is null || rb is null)
        {
            return;
        }
        var velocity = rb.Velocity;
        var heroX = player.Position.X;
        var bombX = Transform.Position.X;
        if (Math.Abs(heroX - bombX) > distance)
        {
            // Only X is overwritten; keeping Y leaves the toss and gravity to shape the arc.
            rb.Velocity = new Vector2(heroX > bombX ? speed : -speed, velocity.Y);
            return;
        }
        // Share of horizontal speed lost per physics step: with 0.15, a speed of 3.5 drops to
        // 2.975 after one step.
        var b = Math.Clamp(breaking, 0f, 1f);
        rb.Velocity = Vector2.Lerp(velocity, new Vector2(0f, velocity.Y), b);
    }

    private IEnumerator Fuse()
    {
        if (player is not null)
        {
            BombFuse.Toss(rb, Transform.Position, player.Position, force);
        }
        yield return new WaitForSeconds(duration);
        // Without a hero nobody is hurt, but the bomb is still removed.
        BombFuse.Explode(GameObject, player?.GameObject, radius, damage);
    }
}
