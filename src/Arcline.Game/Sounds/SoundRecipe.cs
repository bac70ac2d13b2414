/*
 * Ties a clip's name and kind to a delegate that synthesises its samples only when Build runs;
 * nothing is cached, so each Build renders again.
 */
using Arcline.Platform.Audio;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Sounds;

/// <summary>How to synthesise one named clip.</summary>
public sealed record SoundRecipe(string Name, SoundKind Kind, Func<SoundBuffer> Render)
{
    public bool IsLoop => Kind is SoundKind.EffectLoop or SoundKind.MusicLoop;

    public AudioClip Build() => Render().ToClip(Name);
}
