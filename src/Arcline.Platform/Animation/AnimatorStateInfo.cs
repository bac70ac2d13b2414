namespace Arcline.Platform.Animation;

/// <summary>Where an animator is in a state: which state, seconds played and how far through one play.</summary>
public readonly record struct AnimatorStateInfo(AnimatorState State, float Time, float Length)
{
    public string Name => State.Name;

    /// <summary>Plays completed plus the fraction of the current one (1 = the end of the first play).</summary>
    public float NormalizedTime => Length > 0f ? Time / Length : (Time > 0f ? 1f : 0f);

    public bool IsName(string name) => State.Name == name;
}
