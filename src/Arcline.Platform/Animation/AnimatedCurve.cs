namespace Arcline.Platform.Animation;

/// <summary>One curve of a clip with the property it drives.</summary>
public readonly record struct AnimatedCurve(AnimatedProperty Property, AnimationCurve Curve);
