namespace Arcline.Game.Screens.Cutscenes;

/// <summary>In a cutscene file: picture <see cref="Picture"/> gives way to the next after <see cref="Seconds"/>.</summary>
public sealed record TimedPicture(int Picture, float Seconds);
