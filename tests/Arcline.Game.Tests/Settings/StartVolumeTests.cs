/*
 * Checks that a StartVolume in a scene brings the mixer to the stored volumes in time for the
 * first frame. A probe component records the music level from inside its own first Update, which a
 * check made after the frame could not tell apart from a level set late.
 */
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Game.Tests.Settings;

public class StartVolumeTests
{
    /// <summary>
    /// Nothing stored means full volume, 0 dB; otherwise 20 * ln(0.5) = -13.8629 and 20 * ln(0.1) =
    /// -46.0517.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, -13.8629f, -46.0517f)]
    public void A_scene_with_a_start_volume_has_the_stored_levels_by_its_first_frame(bool stored, float musicDb, float soundsDb)
    {
        // Created outside the builder so that the test can read it after the scene has run.
        var probe = new LevelProbe();
        var game = new SettingsRuntime(buildLevel: scene =>
        {
            var go = new GameObject("Volume");
            go.AddComponent<StartVolume>().audioMixer = AudioSystem.Of(scene.Runtime).Mixer;
            scene.Add(go);
            scene.Add(new GameObject("Probe")).AddComponent(probe);
        });
        if (stored)
        {
            game.Store.SetFloat(StoreKeys.Music, 0.5f);
            game.Store.SetFloat(StoreKeys.Sounds, 0.1f);
        }
        // Starts both groups from the mute level, so even the expected 0 dB has to be set by
        // StartVolume.
        StoredVolumes.Mute(game.Mixer);

        game.Open(SettingsRuntime.Level);

        Assert.Equal(musicDb, probe.musicAtFirstFrame!.Value, 3);
        Assert.Equal(soundsDb, game.LevelOf(AudioMixer.SoundsParameter), 3);
    }

    [Fact]
    public void A_start_volume_without_a_mixer_set_uses_the_runtime_mixer()
    {
        // The audioMixer field is left unset here, unlike in the test above.
        var game = new SettingsRuntime(buildLevel: scene => scene.CreateObject("Volume").AddComponent<StartVolume>());
        game.Store.SetFloat(StoreKeys.Music, 0.5f);

        game.Open(SettingsRuntime.Level);

        Assert.Equal(-13.8629f, game.LevelOf(AudioMixer.MusicParameter), 3);
    }

    /// <summary>Reads the music level in its first Update, the scene's first frame.</summary>
    private sealed class LevelProbe : Component
    {
        /// <summary>
        /// Null until the first successful reading; later frames leave it alone.
        /// </summary>
        public float? musicAtFirstFrame;

        protected override void Update()
        {
            if (musicAtFirstFrame is null && AudioSystem.Of(Runtime).Mixer.GetFloat(AudioMixer.MusicParameter, out var level))
            {
                musicAtFirstFrame = level;
            }
        }
    }
}
