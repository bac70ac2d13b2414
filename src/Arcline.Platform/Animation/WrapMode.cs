namespace Arcline.Platform.Animation;

/// <summary>What a clip does when its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Applies the last values and stops.</summary>
    Once,

    /// <summary>Starts over from the beginning, forever.</summary>
    Loop,

    /// <summary>Holds the last values and keeps counting as playing.</summary>
    ClampForever,
}
