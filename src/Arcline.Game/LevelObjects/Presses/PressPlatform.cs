/*
 * Turns the hero entering and leaving the plate's trigger into a bool on the child's Animator,
 * whose controller then moves the press.
 */
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.LevelObjects.Presses;

/// <summary>A plate that tells the animation on its first child whether the hero stands on it.</summary>
public sealed class PressPlatform : Component
{
    public const string PressParameter = "Press";

    public Animator? animator;

    protected override void Start()
    {
        // Only child 0 is searched, so PressTemplate parents the mount there; without an Animator
        // both trigger handlers do nothing.
        animator = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Animator>() : null;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == Tags.Player)
        {
            animator?.SetBool(PressParameter, true);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag == Tags.Player)
        {
            animator?.SetBool(PressParameter, false);
        }
    }
}
