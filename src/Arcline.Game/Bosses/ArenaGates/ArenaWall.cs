using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Game.Bosses.ArenaGates;

/// <summary>Slams the door's sound once, the first frame its closing clip runs, so the sound comes with the movement whoever starts it.</summary>
public sealed class ArenaWall : Component
{
    private bool sounded;

    protected override void LateUpdate()
    {
        if (sounded || GetComponent<ClipAnimation>() is not { IsPlaying: true })
        {
            return;
        }
        sounded = true;
        GetComponent<AudioSource>()?.Play();
    }
}
