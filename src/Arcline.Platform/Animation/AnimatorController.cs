namespace Arcline.Platform.Animation;

/// <summary>
/// The shared definition of a state machine, built in code by the game: parameters, states,
/// transitions and state behaviours. Every <see cref="Animator"/> that uses it keeps its own
/// parameter values, current state and behaviour copies; the definition is frozen once the
/// first animator starts using it, so it can no longer change under them.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();
    private AnimatorState? defaultState;

    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions checked from whatever state is playing, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set otherwise.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            ThrowIfFrozen();
            if (value is not null)
            {
                ThrowIfForeign(value);
            }
            defaultState = value;
        }
    }

    public bool IsFrozen { get; private set; }

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddInteger(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ThrowIfFrozen();
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"animator controller '{Name}' already has a state '{name}'", nameof(name));
        }
        var state = new AnimatorState(this, name, states.Count, clip);
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        ThrowIfFrozen();
        ThrowIfForeign(destination);
        var transition = new AnimatorTransition(this, null, destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }
        return null;
    }

    public AnimatorState GetState(string name) =>
        FindState(name) ?? throw new KeyNotFoundException($"animator controller '{Name}' has no state '{name}'");

    /// <summary>Index of a parameter of the given kind; a wrong name or kind is a mistake in the game's code and fails at once.</summary>
    internal int IndexOf(string name, AnimatorParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!parameterIndex.TryGetValue(name, out var index))
        {
            throw new KeyNotFoundException($"animator controller '{Name}' has no parameter '{name}'");
        }
        var actual = parameters[index].Type;
        if (actual != type)
        {
            throw new InvalidOperationException($"parameter '{name}' of animator controller '{Name}' is a {actual}, not a {type}");
        }
        return index;
    }

    internal void Freeze()
    {
        if (IsFrozen)
        {
            return;
        }
        if (defaultState is null)
        {
            throw new InvalidOperationException($"animator controller '{Name}' has no states");
        }
        IsFrozen = true;
    }

    internal void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"animator controller '{Name}' is in use and can no longer change");
        }
    }

    internal void ThrowIfForeign(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Index >= states.Count || states[state.Index] != state)
        {
            throw new ArgumentException($"state '{state.Name}' belongs to another controller than '{Name}'", nameof(state));
        }
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, int defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ThrowIfFrozen();
        if (parameterIndex.ContainsKey(name))
        {
            throw new ArgumentException($"animator controller '{Name}' already has a parameter '{name}'", nameof(name));
        }
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public override string ToString() => Name;
}
