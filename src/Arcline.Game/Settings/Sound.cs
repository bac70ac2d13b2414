using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Game.Settings;

/// <summary>
/// The interface sound player: the first one created lives across every later scene load and
/// plays clicks and one-off clips for anyone through two class-wide operations. Each scene may
/// hold a player; any made while the first still lives removes itself.
/// </summary>
public sealed class Sound : Component
{
    /// <summary>The surviving player's audio source; its own clip is the click.</summary>
    public static AudioSource? audioSource;

    /// <summary>Restarts the click from its beginning.</summary>
    public static void PlaySoundClick() => audioSource?.Play();

    /// <summary>Plays a clip once on the player, over whatever it is playing.</summary>
    public static void PlaySound(AudioClip audioClip) => audioSource?.PlayOneShot(audioClip);

    protected override void Awake()
    {
        // A player left by another runtime (another game session, e.g. an earlier test) is not this game's.
        if (audioSource is { IsAlive: true } living && ReferenceEquals(living.Runtime, Runtime))
        {
            Scene.Destroy(GameObject);
            return;
        }
        Scene.KeepAcrossLoads(GameObject);
        audioSource = GetComponent<AudioSource>();
    }
}
