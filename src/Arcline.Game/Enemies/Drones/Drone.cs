/*
 * Moves a hovering mine around an anchor point. Each physics step may shift the anchor towards a
 * visible hero, then places the body at the anchor plus a sine bob and eases its roll towards the
 * direction of drift. Touching the hero stuns it, releases the burst child and destroys the drone.
 */
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Hero;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Drones;

/// <summary>
/// A small flying mine: bobs where it hangs, drifts toward a hero in clear line and close, tilting
/// into its motion, and on touching the hero stuns it, bursts and is gone.
/// </summary>
public class Drone : Component
{
    public const float Tilt = 15f;
    public const float BobHeight = 0.15f;
    public const float BobPace = 2f;
    /// <summary>
    /// Share of the remaining roll closed each step: from 0 towards 15 it goes to 1.5, then 2.85.
    /// </summary>
    public const float RollEasing = 0.1f;
    public const float BurstSeconds = 3f;
    public const int BurstChild = 0;

    public float distance;
    public float speed;
    public float duration;
    public float freezing;

    private Rigidbody2D? rb;
    private Transform? player;
    /// <summary>
    /// The hover point without the bob. Moving this instead of the body keeps the bob from piling
    /// up step by step.
    /// </summary>
    private Vector2 normalPos;
    private float angle;

    public Vector2 Anchor => normalPos;

    public float TargetRoll => angle;

    protected override void Start()
    {
        player = Scene.FindWithTag(Tags.Player)?.Transform;
        rb = GetComponent<Rigidbody2D>();
        var at = Transform.Position;
        normalPos = new Vector2(at.X, at.Y);
    }

    protected override void FixedUpdate()
    {
        var oldX = normalPos.X;
        var at = Transform.Position;
        var here = new Vector2(at.X, at.Y);
        if (player is not null)
        {
            var hero = new Vector2(player.Position.X, player.Position.Y);
            var hit = Runtime.Physics.Raycast(here, hero - here, float.PositiveInfinity, Layers.AllButIgnoreRaycast);
            // Range is measured to the point the ray hit, not to the hero's centre, and anything
            // else hit first blocks the chase.
            if (Sight.SeesHero(hit) && Vector2.Distance(here, hit.Point) < distance)
            {
                normalPos = Stepping.Toward(normalPos, hero, speed);
            }
        }
        // Drifting right rolls negative and left positive. Exact equality works because an anchor
        // that was not moved keeps the same value.
        angle = normalPos.X > oldX ? -Tilt : normalPos.X == oldX ? 0f : Tilt;

        var bob = new Vector2(normalPos.X, normalPos.Y + BobHeight * MathF.Sin(BobPace * (float)EnemyClock.Now(this)));
        var roll = rb?.Rotation ?? Rotations.ScreenAngle(Transform.Rotation);
        if (rb is not null)
        {
            rb.MovePosition(bob);
        }
        else
        {
            Transform.Position = new Vector3(bob, 0f);
        }
        Transform.Rotation = Rotations.Roll(roll + (angle - roll) * RollEasing);
    }

    protected override void LateUpdate()
    {
        if (DesignAid.Overlay(this) is { } overlay)
        {
            overlay.Circle(normalPos, distance, DesignAid.SightColor);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.Tag != Tags.Player)
        {
            return;
        }
        other.GetComponentInParent<PlayerController>()?.Contusion(duration, freezing);
        Burst(collision);
        Scene.Destroy(GameObject);
    }

    /// <summary>
    /// Does nothing if the drone has no child to release.
    /// </summary>
    private void Burst(Collision2D collision)
    {
        if (Transform.ChildCount <= BurstChild)
        {
            return;
        }
        var burst = Transform.GetChild(BurstChild);
        // Detaching comes before the drone is destroyed, so the burst can outlive it.
        burst.DetachFromParent();
        if (collision.Contacts.Count > 0)
        {
            var point = collision.Contacts[0].Point;
            burst.Position = new Vector3(point, 0f);
        }
        burst.LocalScale /= Transform.LocalScale.X;
        // The template keeps the burst inactive with a play-on-awake sound, so this starts it,
        // after it has been moved to the contact point.
        burst.GameObject.SetActive(true);
        Scene.Destroy(burst.GameObject, BurstSeconds);
    }
}
