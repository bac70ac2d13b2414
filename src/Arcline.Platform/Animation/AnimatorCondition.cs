/*
 * Tests one int parameter value for a transition; the Animator looks it up by ParameterIndex in
 * its own values, so a shared condition keeps no per-animator state.
 */
namespace Arcline.Platform.Animation;

/// <summary>One test on a parameter that a transition needs to pass.</summary>
public readonly record struct AnimatorCondition(AnimatorParameter Parameter, int ParameterIndex, AnimatorConditionMode Mode, int Threshold)
{
    /// <summary>
    /// Greater and Less are strict: with Threshold 3, a value of 3 passes neither. An unlisted mode
    /// fails, which blocks its transition.
    /// </summary>
    internal bool Holds(int value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0,
        AnimatorConditionMode.IfNot => value == 0,
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        _ => false,
    };

    /// <summary>
    /// Less is printed by the default arm, so a new mode needs its own arm here and in Holds.
    /// </summary>
    public override string ToString() => Mode switch
    {
        AnimatorConditionMode.If => Parameter.Name,
        AnimatorConditionMode.IfNot => "!" + Parameter.Name,
        AnimatorConditionMode.Equals => $"{Parameter.Name} == {Threshold}",
        AnimatorConditionMode.NotEqual => $"{Parameter.Name} != {Threshold}",
        AnimatorConditionMode.Greater => $"{Parameter.Name} > {Threshold}",
        _ => $"{Parameter.Name} < {Threshold}",
    };
}
