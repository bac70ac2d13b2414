/*
 * Plays keyframed clips on a single object and reads the driven values back after a known number
 * of frames. Spawn puts a ClipAnimation with the given clips into a fresh runtime, and the tests
 * then start a clip and step the driver by 0.1 seconds at a time. The expected values follow from
 * linear progress between two keys, so Appear shows an x scale of 0.6 after 0.3 of its 0.5
 * seconds.
 */
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;

namespace Arcline.Platform.Tests.Animation;

public class ClipAnimationTests
{
    private const float Frame = 0.1f;

    /// <summary>A clip that fades an object in: its x scale goes 0 -> 1 over half a second.</summary>
    private static AnimationClip Appear(WrapMode wrapMode = WrapMode.Once) =>
        new AnimationClip("Appear", wrapMode).Add(AnimatedProperty.LocalScaleX, new Keyframe(0f, 0f), new Keyframe(0.5f, 1f));

    private static (RuntimeFixture Fixture, ClipAnimation Animation) Spawn(params AnimationClip[] clips)
    {
        var fixture = new RuntimeFixture();
        var go = new GameObject("Panel");
        var animation = go.AddComponent<ClipAnimation>();
        foreach (var clip in clips)
        {
            animation.AddClip(clip);
        }
        fixture.Scene.Add(go);
        return (fixture, animation);
    }

    [Fact]
    public void The_default_clip_plays_from_its_start_to_its_end_and_stops_there()
    {
        // The length of 0.5 shows that the clip added first becomes the default one. "Off" is
        // there to prove that a later clip does not take its place.
        var (fixture, animation) = Spawn(Appear(), new AnimationClip("Off").Add(AnimatedProperty.LocalScaleX, new Keyframe(0f, 1f)));
        Assert.Equal(0.5f, animation.Clip!.Length);
        var opener = animation.GameObject.AddComponent<ActionComponent>();
        // Play is called from inside a frame here, so that same frame applies the clip at time 0
        // and the x scale reads 0. The callback clears itself, or each later update would call
        // Play again.
        opener.OnUpdate = () =>
        {
            Assert.True(animation.Play());
            opener.OnUpdate = null;
        };

        fixture.Driver.Step(1, Frame);
        Assert.Equal(0f, animation.Transform.LocalScale.X, 4);

        fixture.Driver.Step(3, Frame);
        Assert.True(animation.IsPlayingClip("Appear"));
        Assert.Equal(0.6f, animation.Transform.LocalScale.X, 4);

        // These two frames bring the time to 0.5, the clip's end, where a clip that plays once
        // stops but leaves its last value of 1 in place.
        fixture.Driver.Step(2, Frame);
        Assert.False(animation.IsPlaying);
        Assert.Equal(1f, animation.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Stop_leaves_the_values_last_applied_and_a_named_clip_replaces_the_playing_one()
    {
        var off = new AnimationClip("Off").Add(AnimatedProperty.LocalPositionY, new Keyframe(0f, 0f), new Keyframe(1f, -5f));
        var (fixture, animation) = Spawn(Appear(), off);
        animation.Play();
        // Play was called between frames, so the first step already advances the clip: three steps
        // give 0.3 seconds and a scale of 0.6.
        fixture.Driver.Step(3, Frame);

        animation.Stop();
        fixture.Driver.Step(3, Frame);
        Assert.False(animation.IsPlaying);
        Assert.Equal(0.6f, animation.Transform.LocalScale.X, 4);

        Assert.True(animation.Play("Off"));
        // A name that was never added returns false and leaves "Off" playing, which then reaches
        // -5 * 0.3 = -1.5 on y. The x scale keeps 0.6 because "Off" has no curve for it.
        Assert.False(animation.Play("Missing"));
        fixture.Driver.Step(3, Frame);
        Assert.Equal((true, "Off"), (animation.IsPlaying, animation.PlayingClip!.Name));
        Assert.Equal(-1.5f, animation.Transform.LocalPosition.Y, 4);
        Assert.Equal(0.6f, animation.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_looping_clip_starts_over_and_keeps_playing()
    {
        var (fixture, animation) = Spawn(Appear(WrapMode.Loop));
        animation.Play();

        // Eight frames are 0.8 seconds, which wraps past the 0.5 second length to 0.3, and 0.3 /
        // 0.5 = 0.6.
        fixture.Driver.Step(8, Frame);

        Assert.True(animation.IsPlaying);
        Assert.Equal(0.6f, animation.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_clip_runs_on_game_time_so_a_pause_clip_plays_out_before_time_is_frozen()
    {
        var (fixture, animation) = Spawn(Appear());
        fixture.Runtime.Clock.TimeScale = 0.5f;
        animation.Play();
        // Five frames at half speed advance the clip by 0.25 seconds, half of its length. With a
        // time scale of 0 it then stays there and still counts as playing.
        fixture.Driver.Step(5, Frame);
        Assert.Equal(0.5f, animation.Transform.LocalScale.X, 4);

        fixture.Runtime.Clock.TimeScale = 0f;
        fixture.Driver.Step(10, Frame);

        Assert.True(animation.IsPlaying);
        Assert.Equal(0.5f, animation.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_clip_can_drive_any_component_field_through_its_setter()
    {
        // The setter looks the component up when it is called, so Bars can be added after the clip
        // has been built and registered.
        var multiplier = AnimatedProperty.Of("Bars.multiplier", (go, v) => go.GetComponent<Bars>()!.multiplier = v);
        var fill = new AnimationClip("Fill").Add(multiplier, new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        var (fixture, animation) = Spawn(fill);
        var bars = animation.GameObject.AddComponent<Bars>();
        animation.Play();

        fixture.Driver.Step(6, Frame);

        Assert.Equal(0.6f, bars.multiplier, 4);
    }

    [Fact]
    public void Playing_automatically_starts_the_default_clip_when_switched_on_and_switching_off_stops_it()
    {
        var fixture = new RuntimeFixture();
        var go = new GameObject("Mark");
        // The object must be inactive when it joins the scene, so that the later SetActive call is
        // what starts the clip.
        go.SetActive(false);
        var animation = go.AddComponent<ClipAnimation>();
        animation.AddClip(Appear());
        animation.PlayAutomatically = true;
        fixture.Scene.Add(go);
        Assert.False(animation.IsPlaying);

        go.SetActive(true);
        Assert.True(animation.IsPlaying);

        go.SetActive(false);
        Assert.False(animation.IsPlaying);
    }

    private sealed class Bars : Component
    {
        public float multiplier;
    }
}
