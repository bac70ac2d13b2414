namespace Arcline.Platform.Animation;

/// <summary>
/// A state of a controller: what it shows (a clip on the animator's object, or a skeletal
/// animation faded in on the object's <see cref="SkeletonAnimator"/>), the ways out of it and
/// the behaviours told when it is entered and left.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<StateMachineBehaviour> behaviours = new();
    private float speed = 1f;

    internal AnimatorState(AnimatorController controller, string name, int index, AnimationClip? clip)
    {
        this.controller = controller;
        Name = name;
        Index = index;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>Position in the controller's state list.</summary>
    public int Index { get; }

    /// <summary>Clip applied to the animator's object while the state plays; null for none.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Skeletal animation faded in on entry over the transition's duration; null for none.</summary>
    public string? SkeletalAnimation { get; private set; }

    /// <summary>Play count handed to the skeleton with <see cref="SkeletalAnimation"/>; 0 loops forever.</summary>
    public int SkeletalPlayCount { get; private set; }

    /// <summary>Playback speed of the state's motion and time.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            controller.ThrowIfFrozen();
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a state's speed must be 0 or more");
            }
            speed = value;
        }
    }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The prototypes each animator copies for itself when it wakes.</summary>
    public IReadOnlyList<StateMachineBehaviour> Behaviours => behaviours;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        controller.ThrowIfFrozen();
        controller.ThrowIfForeign(destination);
        var transition = new AnimatorTransition(controller, this, destination);
        transitions.Add(transition);
        return transition;
    }

    public AnimatorState AddBehaviour(StateMachineBehaviour prototype)
    {
        ArgumentNullException.ThrowIfNull(prototype);
        controller.ThrowIfFrozen();
        behaviours.Add(prototype);
        return this;
    }

    public AnimatorState WithSkeletalAnimation(string animationName, int playCount = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(animationName);
        ArgumentOutOfRangeException.ThrowIfNegative(playCount);
        controller.ThrowIfFrozen();
        SkeletalAnimation = animationName;
        SkeletalPlayCount = playCount;
        return this;
    }

    public override string ToString() => Name;
}
