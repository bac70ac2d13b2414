/*
 * Checks the conversion from stored volumes, 0 to 1, to mixer levels in decibels, and the Apply
 * and Mute operations built on it. The tests use a plain store and mixer, without a runtime or
 * scenes.
 */
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Storage;

namespace Arcline.Game.Tests.Settings;

public class StoredVolumesTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -13.8629f)]
    [InlineData(0.1f, -46.0517f)]
    [InlineData(0.01f, -92.1034f)]
    public void The_mixer_level_of_a_volume_is_twenty_times_its_natural_log(float volume, float decibels)
    {
        // The natural logarithm is meant, not base 10: a volume of 0.5 gives 20 * ln(0.5) =
        // -13.8629, where base 10 would give about -6.02.
        Assert.Equal(decibels, StoredVolumes.MixerLevelOf(volume), 3);
    }

    [Fact]
    public void A_volume_of_zero_is_minus_infinity_and_silences_its_group()
    {
        var store = new InMemoryKeyValueStore();
        store.SetFloat(StoreKeys.Sounds, 0f);
        var mixer = new AudioMixer();

        StoredVolumes.Apply(store, mixer);

        Assert.True(mixer.GetFloat(AudioMixer.SoundsParameter, out var sounds));
        Assert.Equal(float.NegativeInfinity, sounds);
        // Just the sounds volume was stored, so the music group stays at full gain, 1.
        Assert.Equal((0f, 1f), (mixer.GainOf(MixerGroup.Sounds), mixer.GainOf(MixerGroup.Music)));
    }

    [Theory]
    [InlineData(null, null, 0f, 0f)]
    [InlineData(0.5f, null, -13.8629f, 0f)]
    [InlineData(null, 0.1f, 0f, -46.0517f)]
    [InlineData(1f, 0.5f, 0f, -13.8629f)]
    public void Applying_sets_both_levels_from_the_store_an_absent_volume_counting_as_full(float? music, float? sounds, float musicDb, float soundsDb)
    {
        var store = new InMemoryKeyValueStore();
        // A null leaves the key out of the store, which is the absent case the test name speaks
        // of.
        if (music is { } m) store.SetFloat(StoreKeys.Music, m);
        if (sounds is { } s) store.SetFloat(StoreKeys.Sounds, s);
        var mixer = new AudioMixer();
        // Without muting first, an expected level of 0 could be the mixer's starting value instead
        // of something Apply wrote.
        StoredVolumes.Mute(mixer);

        StoredVolumes.Apply(store, mixer);

        mixer.GetFloat(AudioMixer.MusicParameter, out var actualMusic);
        mixer.GetFloat(AudioMixer.SoundsParameter, out var actualSounds);
        Assert.Equal(musicDb, actualMusic, 3);
        Assert.Equal(soundsDb, actualSounds, 3);
    }

    [Fact]
    public void Muting_puts_both_groups_at_the_mute_level()
    {
        var mixer = new AudioMixer();

        StoredVolumes.Mute(mixer);

        // The gain must be exactly 0, although -80 dB as an amplitude works out to 0.0001.
        Assert.Equal((0f, 0f), (mixer.GainOf(MixerGroup.Music), mixer.GainOf(MixerGroup.Sounds)));
        mixer.GetFloat(AudioMixer.MusicParameter, out var music);
        // The level itself is a finite -80 dB, unlike the minus infinity of a stored volume of
        // zero.
        Assert.Equal(-80f, music);
    }
}
