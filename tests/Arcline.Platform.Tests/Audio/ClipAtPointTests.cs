/*
 * Plays clips at a point in the world without a source object and checks the voices that result.
 * PlayClipAtPoint takes a clip, a position and an AudioVoiceSettings, and returns the voice the
 * tests then follow through stepped frames. Such a voice runs on real time, obeys the global pause
 * unless its settings say otherwise, and ends with its clip or with its scene. As with other
 * voices, the first step leaves the position at 0.
 */
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Audio;

public class ClipAtPointTests
{
    private const float Frame = 0.1f;
    private const int SampleRate = 100;

    private readonly RuntimeFixture fixture = new();

    private AudioSystem Audio => AudioSystem.Of(fixture.Runtime);

    private static AudioClip Clip(float seconds) => new("shot", SampleRate, new float[(int)(seconds * SampleRate)]);

    private void AddListenerAt(Vector3 position)
    {
        var ears = new GameObject("Ears");
        ears.Transform.LocalPosition = position;
        ears.AddComponent<AudioListener>();
        fixture.Scene.Add(ears);
    }

    [Fact]
    public void A_clip_at_a_point_is_heard_with_the_settings_its_source_had_and_needs_no_object()
    {
        AddListenerAt(Vector3.Zero);
        // The template is never added to the scene; it only supplies values for the settings.
        var template = new GameObject("Shot Sound").AddComponent<AudioSource>();
        template.Volume = 0.5f;
        template.OutputGroup = MixerGroup.Music;
        template.SpatialBlend = 0.5f;
        Audio.Mixer.SetFloat(AudioMixer.MusicParameter, -6.0206f);
        // Counted after the listener is added, so that an extra object created for the sound would
        // show up as a difference.
        var objects = fixture.Scene.Objects.Count;

        // AudioVoiceSettings.Of takes the template's values at this moment. The gain is volume 0.5
        // * music level 0.5 * scale 2 = 0.5, and the pan is -4 / 4 * 0.5 = -0.5 because the point
        // lies straight to the listener's left.
        var voice = Audio.PlayClipAtPoint(Clip(0.5f), new Vector3(-4f, 0f, 0f), AudioVoiceSettings.Of(template), volumeScale: 2f)!;
        // Later changes to the source reach only sounds started after them.
        template.Volume = 1f;
        template.SpatialBlend = 0f;

        Assert.Equal(objects, fixture.Scene.Objects.Count);
        Assert.Same(voice, Assert.Single(Audio.Voices));
        Assert.Null(voice.Source);
        Assert.Equal((true, false), (voice.IsOneShot, voice.Loop));
        Assert.Equal(0.5f, voice.Gain, 3);
        Assert.Equal(-0.5f, voice.Pan, 3);
        Assert.Equal(new AudioVoiceSettings(0.5f, MixerGroup.Music, 0.5f, false), voice.Settings);
        // A null clip starts nothing and returns null instead of throwing.
        Assert.Null(Audio.PlayClipAtPoint(null, Vector3.Zero, AudioVoiceSettings.Of(template)));
    }

    [Fact]
    public void The_voice_plays_its_clip_once_on_real_time_and_is_released_at_its_end()
    {
        fixture.Runtime.Clock.TimeScale = 0f;
        var voice = Audio.PlayClipAtPoint(Clip(0.5f), Vector3.Zero, new AudioVoiceSettings(1f, MixerGroup.Sounds, 0f, false))!;

        // Five steps give four frames of progress, 0.4 seconds, even though game time is frozen.
        // The sixth reaches the end at 0.5 and releases the voice.
        fixture.Driver.Step(5, Frame);
        Assert.True(voice.IsActive);
        Assert.Equal(0.4f, voice.Position, 3);

        fixture.Driver.Step(1, Frame);
        Assert.False(voice.IsActive);
        Assert.Empty(Audio.Voices);
    }

    [Fact]
    public void The_global_pause_holds_it_unless_its_settings_ignore_the_pause()
    {
        var held = Audio.PlayClipAtPoint(Clip(1f), Vector3.Zero, new AudioVoiceSettings(1f, MixerGroup.Sounds, 0f, false))!;
        // The last setting is the only difference between the two voices: true lets this one run
        // on through the pause.
        var free = Audio.PlayClipAtPoint(Clip(1f), Vector3.Zero, new AudioVoiceSettings(1f, MixerGroup.Sounds, 0f, true))!;
        // The pause begins before any frame has run, so the held voice stays at 0 while the free
        // one reaches 0.3 in four steps.
        Audio.Paused = true;

        fixture.Driver.Step(4, Frame);

        Assert.Equal((0f, true), (held.Position, held.Paused));
        Assert.Equal((0.3f, false), (MathF.Round(free.Position, 3), free.Paused));
    }

    [Fact]
    public void Unloading_its_scene_ends_it_as_it_would_a_sound_from_an_object_there()
    {
        // The clip lasts 5 seconds and only three frames are stepped, so the voice cannot end by
        // running out.
        var voice = Audio.PlayClipAtPoint(Clip(5f), Vector3.Zero, new AudioVoiceSettings(1f, MixerGroup.Sounds, 0f, false))!;
        fixture.Driver.Step(2, Frame);

        fixture.Runtime.LoadScene(RuntimeFixture.SecondScene);
        // The check follows a stepped frame, which gives the requested scene change a chance to
        // take effect.
        fixture.Driver.Step(1, Frame);

        Assert.False(voice.IsActive);
        Assert.Empty(Audio.Voices);
    }
}
