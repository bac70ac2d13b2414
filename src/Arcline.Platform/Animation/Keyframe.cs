namespace Arcline.Platform.Animation;

/// <summary>One key of a curve: a value at a time in seconds from the start of its animation.</summary>
public readonly record struct Keyframe(float Time, float Value);
