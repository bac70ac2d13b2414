namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// One note of a <see cref="Track"/>: where it starts and how long it lasts in sequencer steps,
/// its MIDI pitch (null plays the instrument at its own pitch, as drums do) and its loudness 0..1.
/// </summary>
public readonly record struct Note(int Step, int Length, int? Pitch, float Velocity = 1f);
