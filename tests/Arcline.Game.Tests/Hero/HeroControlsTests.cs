/*
 * Checks how key presses and releases become running, firing and jumping. Keyboard puts a fresh
 * InputState into the stage's services, Feed plays a script of key changes into it frame by frame,
 * and the tests read the hero's motion, shots or jumps afterwards. BeginFrame has to come before
 * the changes of each frame and the step after them, so the hero sees just that frame's presses.
 * These tests stay in the hero collection because heroes share class-wide state.
 */
using Arcline.Platform.Input;

namespace Arcline.Game.Tests.Hero;

[Collection(HeroStateCollection.Name)]
public class HeroControlsTests
{
    private const int SettleFrames = 40;

    private static (HeroStage Stage, InputState Input) Keyboard()
    {
        var stage = new HeroStage();
        var input = new InputState();
        stage.Stage.Runtime.Services.Set(input);
        return (stage, input);
    }

    /// <summary>
    /// Feeds frames written as "R+ L+ | L-": frames split by '|', each a list of changes of Left,
    /// Right, Jump or Fire ('+' pressed, '-' released), in the order they happened in that frame.
    /// </summary>
    private static void Feed(HeroStage stage, InputState input, string frames)
    {
        foreach (var frame in frames.Split('|'))
        {
            input.BeginFrame();
            foreach (var change in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                input.SetAction(ActionOf(change[0]), change[1] == '+');
            }
            stage.Step();
        }
        // Keys not released in the script stay held through these frames, which gives the hero
        // time to reach its running speed or come to a stop.
        for (var i = 0; i < SettleFrames; i++)
        {
            input.BeginFrame();
            stage.Step();
        }
    }

    private static GameAction ActionOf(char key) => key switch
    {
        'L' => GameAction.MoveLeft,
        'R' => GameAction.MoveRight,
        'J' => GameAction.Jump,
        'F' => GameAction.Fire,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "unknown key"),
    };

    // +1 running right, -1 running left, 0 standing.
    [Theory]
    [InlineData("R+", 1)]
    [InlineData("L+", -1)]
    [InlineData("R+ | R-", 0)]
    [InlineData("R+ | L+", -1)]
    [InlineData("R+ | L+ | L-", 1)]
    [InlineData("R+ | L+ | R-", -1)]
    [InlineData("L+ R+ | L- R-", 0)]
    [InlineData("R+ R-", 0)]
    [InlineData("L+ | R+ R-", -1)]
    [InlineData("R+ | R- R+", 1)]
    public void The_direction_keys_run_the_way_of_the_key_pressed_last_that_is_still_held(string frames, int direction)
    {
        var (stage, input) = Keyboard();

        // In "L+ | R+ R-" the right key comes and goes within one frame, so the held left key
        // still decides and the result is -1.
        Feed(stage, input, frames);

        var velocity = stage.Velocity.X;
        if (direction == 0)
        {
            Assert.True(Math.Abs(velocity) < 0.05f, $"still moving at {velocity}");
        }
        else
        {
            Assert.True(velocity * direction > 5f, $"moving at {velocity}");
            // The hero's scale on x is negative when it runs right, so the facing sign is the
            // opposite of the direction.
            Assert.Equal(-direction, stage.FacingSign);
        }
    }

    [Theory]
    [InlineData("F+", true)]
    [InlineData("F+ | F-", false)]
    [InlineData("F+ F-", false)]
    [InlineData("F+ | F- F+", true)]
    public void The_fire_key_holds_automatic_fire(string frames, bool firing)
    {
        var (stage, input) = Keyboard();
        Feed(stage, input, frames);

        // The log starts after the settling frames, so it asks whether fire is still going on, not
        // whether a shot was ever made.
        var log = new ShotLog(stage.Stage);
        log.Run(1f, Stage.FrameTime);

        Assert.Equal(firing, log.Shots.Count > 0);
    }

    [Fact]
    public void Holding_the_jump_key_jumps_once()
    {
        var (stage, input) = Keyboard();

        Feed(stage, input, "J+");

        // The key is down for all the settling frames, so a jump repeated while it is held would
        // have used up more of JumpsLeft.
        Assert.Equal(1, stage.Hero.JumpsLeft);
    }
}
