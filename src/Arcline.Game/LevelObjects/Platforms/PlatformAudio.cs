using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Game.LevelObjects.Platforms;

/// <summary>The falling platform's voices: the rattle while it shakes and the clank as it lets go.</summary>
public sealed class PlatformAudio : Component
{
    public AudioSource? shake;
    public AudioSource? drop;
}
