/*
 * Starts sounds through AudioSource components and inspects the voices that the runtime's
 * AudioSystem keeps for them. Source adds a ready speaker to the scene, the driver steps 0.1
 * second frames, and the tests read position, gain, pan and order from Audio.Voices. A voice
 * started between frames still reads position 0 after the first step, so after n steps it has
 * played n - 1 frames. xUnit creates a new instance of the class for each test case, so the
 * fixture and its voices are not shared between them.
 */
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 0.1f;
    /// <summary>
    /// A low rate keeps the sample arrays small: half a second is 50 samples.
    /// </summary>
    private const int SampleRate = 100;

    private readonly RuntimeFixture fixture = new();

    private AudioSystem Audio => AudioSystem.Of(fixture.Runtime);

    /// <summary>A silent clip of <paramref name="seconds"/>.</summary>
    private static AudioClip Clip(string name, float seconds) => new(name, SampleRate, new float[(int)(seconds * SampleRate)]);

    private AudioSource Source(string name = "Speaker", AudioClip? clip = null, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip ?? Clip("click", 0.5f);
        fixture.Scene.Add(go);
        return source;
    }

    [Fact]
    public void A_sound_plays_to_the_end_of_its_clip_on_real_time_even_while_game_time_is_frozen()
    {
        var source = Source();
        // Game time stands still for the whole test, so any progress of the voice must come from
        // real time.
        fixture.Runtime.Clock.TimeScale = 0f;

        source.Play();
        fixture.Driver.Step(1, Frame);
        var voice = Assert.Single(Audio.Voices);
        Assert.Equal((0f, false, false), (voice.Position, voice.IsOneShot, voice.Loop));

        fixture.Driver.Step(4, Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.PlaybackTime, 3);

        // The sixth step brings the position to 0.5, the clip's length, and the voice is
        // deactivated and dropped from the list.
        fixture.Driver.Step(1, Frame);
        Assert.False(source.IsPlaying);
        Assert.False(voice.IsActive);
        Assert.Empty(Audio.Voices);
    }

    [Fact]
    public void A_looping_sound_wraps_around_its_clip()
    {
        var source = Source();
        source.Loop = true;
        source.Play();

        // Eight steps advance the voice by 0.7 seconds, which wraps around the 0.5 second clip to
        // 0.2.
        fixture.Driver.Step(8, Frame);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, Assert.Single(Audio.Voices).Position, 3);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_and_each_other_and_end_on_their_own()
    {
        var source = Source(clip: Clip("music", 2f));
        var shot = Clip("shot", 0.35f);
        source.Play();
        source.PlayOneShot(shot);
        fixture.Driver.Step(1, Frame);
        // Started one frame after the first shot, so it still reads 0 when the other two voices
        // read 0.1.
        source.PlayOneShot(shot, volumeScale: 0.5f);
        fixture.Driver.Step(1, Frame);

        Assert.Equal(new[] { "music", "shot", "shot" }, Audio.Voices.Select(v => v.Clip.Name));
        Assert.Equal(3, Audio.Voices.Select(v => v.Id).Distinct().Count());
        Assert.Equal(new[] { 0.1f, 0.1f, 0f }, Audio.Voices.Select(v => MathF.Round(v.Position, 3)));

        // Playing again replaces the main voice instead of adding a second one, and the new voice
        // goes to the end of the list. Three frames later the first shot has reached 0.4, past its
        // 0.35 seconds, while the second is at 0.3 and still sounds.
        source.Play();
        fixture.Driver.Step(3, Frame);
        Assert.Equal(new[] { ("shot", 0.5f), ("music", 1f) }, Audio.Voices.Select(v => (v.Clip.Name, v.Gain)));

        // Stop ends the remaining one-shot along with the main clip.
        source.Stop();
        Assert.Empty(Audio.Voices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_global_pause_holds_every_voice_except_those_that_ignore_it()
    {
        var held = Source("Music", Clip("theme", 2f));
        var free = Source("Finish", Clip("fanfare", 2f));
        free.IgnoreListenerPause = true;
        held.Play();
        free.Play();
        fixture.Driver.Step(2, Frame);

        Audio.Paused = true;
        fixture.Driver.Step(3, Frame);

        // Voices are listed in the order they were started, so index 0 is the held one. It stays
        // at the 0.1 it had before the pause, while the other gains three frames to reach 0.4; a
        // held source still counts as playing.
        Assert.Equal((0.1f, true), (MathF.Round(held.PlaybackTime, 3), Audio.Voices[0].Paused));
        Assert.Equal((0.4f, false), (MathF.Round(free.PlaybackTime, 3), Audio.Voices[1].Paused));
        Assert.True(held.IsPlaying);

        Audio.Paused = false;
        fixture.Driver.Step(1, Frame);
        Assert.Equal(0.2f, held.PlaybackTime, 3);
    }

    /// <summary>
    /// The columns are group, music level, sounds level, source volume, volume scale and expected
    /// gain. In the second row -6.0206 dB is 0.5, so 0.5 * 0.5 * 1 = 0.25, and the music level of
    /// -80 has no effect on a sound. The unrouted row ignores both levels.
    /// </summary>
    public static TheoryData<MixerGroup, float, float, float, float, float> Gains => new()
    {
        { MixerGroup.Sounds, 0f, 0f, 1f, 1f, 1f },
        { MixerGroup.Sounds, -80f, -6.0206f, 0.5f, 1f, 0.25f },
        { MixerGroup.Sounds, 0f, -80f, 1f, 1f, 0f },
        { MixerGroup.Music, float.NegativeInfinity, 0f, 1f, 1f, 0f },
        { MixerGroup.Music, -20f, -80f, 1f, 0.5f, 0.05f },
        { MixerGroup.Unrouted, -80f, -80f, 0.7f, 1f, 0.7f },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void The_gain_is_source_volume_times_group_gain_times_volume_scale(MixerGroup group, float musicDb, float soundsDb, float volume, float volumeScale, float gain)
    {
        var source = Source();
        source.OutputGroup = group;
        source.Volume = volume;
        Audio.Mixer.SetFloat("Music", musicDb);
        Audio.Mixer.SetFloat("Sounds", soundsDb);

        // The levels are set before the sound starts, and the gain is read without stepping a
        // frame, so it must be computed at the start.
        source.PlayOneShot(source.Clip!, volumeScale);

        Assert.Equal(gain, Assert.Single(Audio.Voices).Gain, 4);
        Assert.Equal(gain, Audio.EffectiveGain(source, volumeScale), 4);
    }

    /// <summary>
    /// Pan is the x offset divided by the distance, times the spatial blend. For (-3, 4) the
    /// distance is 5, giving -3 / 5 = -0.6. A source exactly on the listener has no direction and
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 1f, 1f)]
    [InlineData(3f, 0f, 0.5f, 0.5f)]
    [InlineData(-3f, 4f, 1f, -0.6f)]
    [InlineData(3f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f)]
    public void A_blended_source_is_panned_by_its_side_of_the_listener(float x, float y, float spatialBlend, float pan)
    {
        var ears = new GameObject("Hero");
        // The listener is away from the origin, so a pan taken from world position instead of the
        // offset would fail.
        ears.Transform.LocalPosition = new Vector3(10f, 5f, 0f);
        ears.AddComponent<AudioListener>();
        fixture.Scene.Add(ears);
        var source = Source(position: new Vector3(10f + x, 5f + y, 0f));
        source.SpatialBlend = spatialBlend;

        source.Play();

        Assert.Same(ears.GetComponent<AudioListener>(), Audio.ActiveListener);
        Assert.Equal(pan, Assert.Single(Audio.Voices).Pan, 4);
    }

    [Fact]
    public void Without_a_listener_every_sound_is_centred()
    {
        var source = Source(position: new Vector3(5f, 0f, 0f));
        source.SpatialBlend = 1f;

        source.Play();

        Assert.Null(Audio.ActiveListener);
        Assert.Equal(0f, Audio.PanOf(source));
    }

    [Fact]
    public void A_source_switched_off_or_removed_falls_silent_and_cannot_play_while_off()
    {
        var switchedOff = Source("Off");
        var removed = Source("Removed");
        switchedOff.Play();
        removed.PlayOneShot(removed.Clip!);

        // Covers two ways of falling silent: deactivating the object for a main clip, and
        // destroying it for a one-shot.
        switchedOff.GameObject.SetActive(false);
        fixture.Scene.Destroy(removed.GameObject);
        fixture.Driver.Step(1, Frame);
        Assert.Empty(Audio.Voices);

        // Playing on an inactive object is ignored without an error.
        switchedOff.Play();
        switchedOff.PlayOneShot(switchedOff.Clip!);
        Assert.False(switchedOff.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_switched_on()
    {
        var go = new GameObject("Menu music");
        // Inactive when added, so that nothing plays until the object is switched on below.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip("theme", 2f);
        source.PlayOnAwake = true;
        fixture.Scene.Add(go);
        Assert.False(source.IsPlaying);

        go.SetActive(true);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_main_clip_but_not_the_one_shots()
    {
        var source = Source();
        source.Play();
        source.PlayOneShot(Clip("death", 1f));

        // Assigning a new clip ends the main voice and does not start the new clip, so only the
        // one-shot is left.
        source.Clip = Clip("other", 1f);

        Assert.Equal("death", Assert.Single(Audio.Voices).Clip.Name);
    }
}
