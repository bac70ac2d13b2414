/*
 * Plays Level1 without a player: each frame a LevelBot decides which controls to hold, the fixture
 * advances one frame, and the hero's state goes to the test output. The run makes no assertions,
 * so it fails only if something throws, and its result is the log to be read.
 */
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;
using Xunit.Abstractions;

namespace Arcline.Game.Tests.Content;

public class ShippedLevelTests
{
    private readonly ITestOutputHelper output;

    public ShippedLevelTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void Probe()
    {
        using var game = new GameFixture();
        game.Load("Level1");
        foreach (var l in game.Log) output.WriteLine(l);
        var hero = game.Hero!;
        var bot = new LevelBot(new[] { 24.2f, 44.3f, 96.3f, 115.2f }, new[] { (52.5f, 54.2f, 13.6f) });
        var held = (Right: false, Jump: false, Fire: false);
        // 2400 frames, which is 40 seconds at 60 frames a second; the hero's death ends the run
        // sooner.
        for (var f = 0; f < 60 * 40 && hero.IsAlive; f++)
        {
            var want = bot.Decide(hero, game.Runtime.Clock.FrameCount);
            if (want.Right != held.Right) game.Hold(GameAction.MoveRight, want.Right);
            if (want.Jump != held.Jump) game.Hold(GameAction.Jump, want.Jump);
            if (want.Fire != held.Fire) game.Hold(GameAction.Fire, want.Fire);
            // Updated after the comparisons, so Hold is called only when a control changes state.
            held = want;
            game.Frames(1);
            if (f % 30 == 0)
                output.WriteLine($"{game.Runtime.Clock.FrameCount,5} {hero.Transform.Position} grounded {hero.IsGrounded} jumps {hero.JumpsLeft} vel {hero.GetComponent<Arcline.Platform.Physics.Rigidbody2D>()!.Velocity} ckpt '{game.Store.GetString("Checkpoint")}' levels {game.Store.GetInt("Levels")}");
        }
        output.WriteLine($"air jumps {bot.AirJumps} levels {game.Store.GetInt("Levels")} wins {game.Store.GetInt("Wins")}");
    }
}
