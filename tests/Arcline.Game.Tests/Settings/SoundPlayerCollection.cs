namespace Arcline.Game.Tests.Settings;

/// <summary>Tests of the class-wide sound player run alone: they share <c>Sound.audioSource</c>.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundPlayerCollection
{
    public const string Name = "Sound player";
}
