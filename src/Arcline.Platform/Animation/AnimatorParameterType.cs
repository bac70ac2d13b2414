namespace Arcline.Platform.Animation;

public enum AnimatorParameterType
{
    Bool,
    Int,

    /// <summary>A bool that a transition clears when it is taken because of it.</summary>
    Trigger,
}
