namespace Arcline.Platform.Animation;

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold and,
/// if it has an exit time, once the state has played that far.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();
    private float duration;
    private float? exitTime;
    private bool canTransitionToSelf;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        this.controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Seconds of cross-fade into the destination; 0 switches at once.</summary>
    public float Duration => duration;

    /// <summary>Normalized time (1 = one play of the state) before which the transition is not taken; null for none.</summary>
    public float? ExitTime => exitTime;

    /// <summary>Whether a transition from any state may restart the state it leads to. Off by default, so a held condition does not restart it every frame.</summary>
    public bool CanTransitionToSelf => canTransitionToSelf;

    public AnimatorTransition When(string boolParameter, bool value) =>
        Add(boolParameter, AnimatorParameterType.Bool, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0);

    public AnimatorTransition WhenTriggered(string triggerParameter) =>
        Add(triggerParameter, AnimatorParameterType.Trigger, AnimatorConditionMode.If, 0);

    public AnimatorTransition WhenEquals(string intParameter, int value) => Add(intParameter, AnimatorParameterType.Int, AnimatorConditionMode.Equals, value);

    public AnimatorTransition WhenNotEqual(string intParameter, int value) => Add(intParameter, AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransition WhenGreater(string intParameter, int value) => Add(intParameter, AnimatorParameterType.Int, AnimatorConditionMode.Greater, value);

    public AnimatorTransition WhenLess(string intParameter, int value) => Add(intParameter, AnimatorParameterType.Int, AnimatorConditionMode.Less, value);

    public AnimatorTransition WithDuration(float seconds)
    {
        controller.ThrowIfFrozen();
        if (float.IsNaN(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a transition's duration must be 0 or more");
        }
        duration = seconds;
        return this;
    }

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        controller.ThrowIfFrozen();
        if (float.IsNaN(normalizedTime) || normalizedTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "an exit time must be 0 or more");
        }
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition AllowingTransitionToSelf()
    {
        controller.ThrowIfFrozen();
        canTransitionToSelf = true;
        return this;
    }

    private AnimatorTransition Add(string parameter, AnimatorParameterType type, AnimatorConditionMode mode, int threshold)
    {
        controller.ThrowIfFrozen();
        var index = controller.IndexOf(parameter, type);
        conditions.Add(new AnimatorCondition(controller.Parameters[index], index, mode, threshold));
        return this;
    }

    public override string ToString() =>
        $"{Source?.Name ?? "Any State"} -> {Destination.Name}" + (conditions.Count > 0 ? $" when {string.Join(" && ", conditions)}" : "");
}
