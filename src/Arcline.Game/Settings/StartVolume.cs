using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Storage;

namespace Arcline.Game.Settings;

/// <summary>Puts the stored music and sound volumes on the mixer before its scene's first frame.</summary>
public sealed class StartVolume : Component
{
    /// <summary>The game's mixer; left empty, the runtime's one mixer.</summary>
    public AudioMixer? audioMixer;

    protected override void Start() =>
        StoredVolumes.Apply(Runtime.Services.Get<IKeyValueStore>(), audioMixer ?? AudioSystem.Of(Runtime).Mixer);
}
