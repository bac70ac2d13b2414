namespace Arcline.Platform.Audio.Synthesis;

/// <summary>Repeats of a track, each <see cref="DelaySteps"/> later and <see cref="Feedback"/> times quieter than the last.</summary>
public readonly record struct Echo(int DelaySteps, float Feedback, int Repeats);
