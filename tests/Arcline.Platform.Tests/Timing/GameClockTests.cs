/*
 * Checks how many fixed steps the clock grants per frame from scaled time, leftover time and the
 * cap.
 */
using Arcline.Platform.Timing;

namespace Arcline.Platform.Tests.Timing;

public class GameClockTests
{
    /// <summary>
    /// With a step of 0.02, a frame of 0.05 gives two steps and 0.04 at half speed gives one. A
    /// full second would give fifty, so the cap decides.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 1)]
    [InlineData(0.05f, 1f, 2)]
    [InlineData(0.01f, 1f, 0)]
    [InlineData(0.04f, 0.5f, 1)]
    [InlineData(0.04f, 0f, 0)]
    [InlineData(1.0f, 1f, GameClock.DefaultMaxFixedStepsPerFrame)]
    public void Fixed_steps_per_frame_follow_scaled_time_up_to_the_cap(float frame, float scale, int steps)
    {
        var clock = new GameClock { TimeScale = scale };
        Assert.Equal(steps, clock.BeginFrame(frame));
    }

    [Fact]
    public void A_stall_beyond_the_cap_is_dropped_instead_of_carried_over()
    {
        var clock = new GameClock();
        clock.BeginFrame(1.0f);
        Assert.Equal(1, clock.BeginFrame(0.02f));
    }

    [Fact]
    public void Leftover_time_carries_into_the_next_frame()
    {
        var clock = new GameClock();
        Assert.Equal(0, clock.BeginFrame(0.015f));
        // The sum is now 0.030: one step runs and 0.010 is left, which makes 0.025 and another
        // step next time.
        Assert.Equal(1, clock.BeginFrame(0.015f));
        Assert.Equal(1, clock.BeginFrame(0.015f));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_negative_time_scale_is_refused(float scale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameClock { TimeScale = scale });
    }
}
