using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Game.LevelObjects.Teleports;

/// <summary>What a pad shows and plays as the hero passes through it: the beam flash and the warp sound.</summary>
public sealed class TeleportFlash : Component
{
    public void Flash()
    {
        GetComponent<AudioSource>()?.Play();
        GetComponent<ClipAnimation>()?.Play();
    }
}
