using Arcline.Platform.Objects;

namespace Arcline.Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> for one object: its own parameter values, current
/// state and copies of the state behaviours. Once per frame, in LateUpdate (so every parameter
/// change of the frame's Update and fixed steps is seen), it advances the state's time on game
/// time, takes at most one transition whose conditions hold (transitions from any state first)
/// and applies the state's clip. A cross-fade runs to its end before the next transition is
/// considered. The default state is entered on the first frame.
/// <para>
/// A parameter name the controller does not declare, or a call for the wrong kind, throws at
/// once with the parameter's and the controller's names: a misspelt parameter is a bug in the
/// game's code, and silently ignoring it would leave an animation that never plays.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Seconds of one play of a state that shows nothing, for exit times.</summary>
    public const float EmptyStateLength = 1f;

    private AnimatorController? controller;

    [NotCopied] private AnimatorController? preparedFor;
    [NotCopied] private int[] values = Array.Empty<int>();
    [NotCopied] private StateMachineBehaviour[][]? behaviours;
    [NotCopied] private AnimatorState? current;
    [NotCopied] private float currentTime;
    [NotCopied] private AnimatorState? previous;
    [NotCopied] private float previousTime;
    [NotCopied] private float fadeDuration;
    [NotCopied] private float fadeElapsed;

    /// <summary>The state machine to run; changing it starts over in the new one's default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
            {
                return;
            }
            controller = value;
            preparedFor = null;
            behaviours = null;
            current = null;
            previous = null;
        }
    }

    /// <summary>The state playing (during a cross-fade, the one faded into); before the first frame, the default state.</summary>
    public AnimatorState CurrentState => current ?? RequireController().DefaultState!;

    public string CurrentStateName => CurrentState.Name;

    public AnimatorStateInfo CurrentStateInfo => new(CurrentState, current is null ? 0f : currentTime, LengthOf(CurrentState));

    public bool IsInTransition => previous is not null;

    /// <summary>During a cross-fade, the state being faded out; else null.</summary>
    public AnimatorState? PreviousState => previous;

    /// <summary>0..1 through the running cross-fade; 1 when none runs.</summary>
    public float TransitionProgress => previous is null || fadeDuration <= 0f ? 1f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);

    public bool IsInState(string stateName) => CurrentState.Name == stateName;

    public void SetBool(string name, bool value) => Values()[IndexOf(name, AnimatorParameterType.Bool)] = value ? 1 : 0;

    public bool GetBool(string name) => Values()[IndexOf(name, AnimatorParameterType.Bool)] != 0;

    public void SetInteger(string name, int value) => Values()[IndexOf(name, AnimatorParameterType.Int)] = value;

    public int GetInteger(string name) => Values()[IndexOf(name, AnimatorParameterType.Int)];

    /// <summary>Sets a trigger; it stays set until a transition is taken because of it, or it is reset.</summary>
    public void SetTrigger(string name) => Values()[IndexOf(name, AnimatorParameterType.Trigger)] = 1;

    public void ResetTrigger(string name) => Values()[IndexOf(name, AnimatorParameterType.Trigger)] = 0;

    public bool IsTriggerSet(string name) => Values()[IndexOf(name, AnimatorParameterType.Trigger)] != 0;

    /// <summary>Jumps straight into a state from its beginning, ending any cross-fade.</summary>
    public void Play(string stateName)
    {
        var state = RequireController().GetState(stateName);
        Prepare();
        if (previous is { } fading)
        {
            previous = null;
            NotifyExit(fading, previousTime);
        }
        if (current is { } left)
        {
            current = null;
            NotifyExit(left, currentTime);
        }
        Enter(state, 0f);
    }

    /// <summary>This animator's copy of the first behaviour of type <typeparamref name="T"/> on any state.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        foreach (var perState in Behaviours())
        {
            foreach (var b in perState)
            {
                if (b is T match)
                {
                    return match;
                }
            }
        }
        return null;
    }

    /// <summary>This animator's copy of the first behaviour of type <typeparamref name="T"/> on the named state.</summary>
    public T? GetBehaviour<T>(string stateName) where T : StateMachineBehaviour
    {
        var state = RequireController().GetState(stateName);
        foreach (var b in Behaviours()[state.Index])
        {
            if (b is T match)
            {
                return match;
            }
        }
        return null;
    }

    protected internal override void Awake()
    {
        if (controller is not null)
        {
            Behaviours();
        }
    }

    protected internal override void LateUpdate()
    {
        if (controller is null)
        {
            return;
        }
        Prepare();
        if (current is null)
        {
            Enter(controller.DefaultState!, 0f);
        }
        else
        {
            Advance(Time.DeltaTime);
        }
        if (previous is null)
        {
            TakeTransition();
        }
        ApplyClips();
    }

    private void Advance(float deltaTime)
    {
        currentTime += deltaTime * current!.Speed;
        if (previous is null)
        {
            return;
        }
        previousTime += deltaTime * previous.Speed;
        fadeElapsed += deltaTime;
        if (fadeElapsed >= fadeDuration)
        {
            var faded = previous;
            previous = null;
            NotifyExit(faded, previousTime);
        }
    }

    private void TakeTransition()
    {
        var any = controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if (CanTake(any[i]))
            {
                Take(any[i]);
                return;
            }
        }
        var own = current!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (CanTake(own[i]))
            {
                Take(own[i]);
                return;
            }
        }
    }

    private bool CanTake(AnimatorTransition transition)
    {
        if (transition.Source is null && transition.Destination == current && !transition.CanTransitionToSelf)
        {
            return false;
        }
        if (transition.ExitTime is { } exitTime && CurrentStateInfo.NormalizedTime < exitTime)
        {
            return false;
        }
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].Holds(values[conditions[i].ParameterIndex]))
            {
                return false;
            }
        }
        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].Parameter.Type == AnimatorParameterType.Trigger)
            {
                values[conditions[i].ParameterIndex] = 0;
            }
        }
        var left = current!;
        var leftTime = currentTime;
        current = null;
        if (transition.Duration > 0f)
        {
            previous = left;
            previousTime = leftTime;
            fadeDuration = transition.Duration;
            fadeElapsed = 0f;
        }
        else
        {
            NotifyExit(left, leftTime);
        }
        Enter(transition.Destination, transition.Duration);
    }

    private void Enter(AnimatorState state, float fadeTime)
    {
        current = state;
        currentTime = 0f;
        if (state.SkeletalAnimation is { } animation && GetComponent<SkeletonAnimator>() is { } skeleton)
        {
            skeleton.FadeIn(animation, fadeTime, state.SkeletalPlayCount).TimeScale = state.Speed;
        }
        var info = new AnimatorStateInfo(state, 0f, LengthOf(state));
        foreach (var b in Behaviours()[state.Index])
        {
            b.OnStateEnter(this, info);
        }
    }

    private void NotifyExit(AnimatorState state, float time)
    {
        var info = new AnimatorStateInfo(state, time, LengthOf(state));
        foreach (var b in Behaviours()[state.Index])
        {
            b.OnStateExit(this, info);
        }
    }

    private void ApplyClips()
    {
        var clip = current!.Clip;
        var fadingClip = previous?.Clip;
        var weight = TransitionProgress;
        var fadingTime = fadingClip?.WrapTime(previousTime) ?? 0f;
        if (fadingClip is not null)
        {
            var curves = fadingClip.Curves;
            for (var i = 0; i < curves.Count; i++)
            {
                if (clip is null || !clip.Drives(curves[i].Property))
                {
                    curves[i].Property.Apply(GameObject, curves[i].Curve.Evaluate(fadingTime));
                }
            }
        }
        if (clip is null)
        {
            return;
        }
        var time = clip.WrapTime(currentTime);
        var own = clip.Curves;
        for (var i = 0; i < own.Count; i++)
        {
            var value = own[i].Curve.Evaluate(time);
            if (fadingClip is not null && fadingClip.TryEvaluate(own[i].Property, fadingTime, out var fadingValue))
            {
                value = fadingValue + (value - fadingValue) * weight;
            }
            own[i].Property.Apply(GameObject, value);
        }
    }

    private float LengthOf(AnimatorState state)
    {
        if (state.Clip is { Length: > 0f } clip)
        {
            return clip.Length;
        }
        if (state.SkeletalAnimation is { } animation && GetComponent<SkeletonAnimator>() is { } skeleton
            && skeleton.DurationOf(animation) is { } duration and > 0f)
        {
            return duration;
        }
        return EmptyStateLength;
    }

    private AnimatorController RequireController() =>
        controller ?? throw new InvalidOperationException($"the animator on '{GameObjectOrNull?.Name ?? "(unattached)"}' has no controller");

    private int IndexOf(string name, AnimatorParameterType type) => RequireController().IndexOf(name, type);

    private int[] Values()
    {
        Prepare();
        return values;
    }

    private void Prepare()
    {
        var c = RequireController();
        if (preparedFor == c)
        {
            return;
        }
        c.Freeze();
        values = new int[c.Parameters.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = c.Parameters[i].DefaultValue;
        }
        preparedFor = c;
        behaviours = null;
        current = null;
        previous = null;
    }

    private StateMachineBehaviour[][] Behaviours()
    {
        Prepare();
        if (behaviours is not null)
        {
            return behaviours;
        }
        var states = controller!.States;
        var made = new StateMachineBehaviour[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var prototypes = states[s].Behaviours;
            made[s] = new StateMachineBehaviour[prototypes.Count];
            for (var b = 0; b < prototypes.Count; b++)
            {
                made[s][b] = prototypes[b].CreateCopy();
            }
        }
        behaviours = made;
        foreach (var perState in made)
        {
            foreach (var b in perState)
            {
                b.OnCreated(this);
            }
        }
        return made;
    }
}
