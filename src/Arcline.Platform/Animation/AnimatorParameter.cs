namespace Arcline.Platform.Animation;

/// <summary>A named parameter of a controller; bools and triggers hold 0 or 1.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, int DefaultValue);
