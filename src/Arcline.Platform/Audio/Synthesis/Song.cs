namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// Tracks on a grid of steps: <see cref="StepsPerBeat"/> steps to a beat at <see cref="Tempo"/> beats
/// per minute, <see cref="LengthSteps"/> steps long (the loop length when played as a loop).
/// </summary>
public sealed record Song(float Tempo, int StepsPerBeat, int LengthSteps, IReadOnlyList<Track> Tracks)
{
    private const double SecondsPerMinute = 60.0;

    public double StepSeconds => SecondsPerMinute / (Tempo * StepsPerBeat);

    public double LengthSeconds => LengthSteps * StepSeconds;
}
