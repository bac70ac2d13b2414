/*
 * Plays the recorded run through the level of objects and checks that a coin from a broken crate
 * pays its count into the stored money. The money is read after each frame and kept beside the
 * reading before it, so a payment can be pinned to the frame in which the coin was picked up.
 */
using Arcline.Game.LevelObjects.Crates;
using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Store;
using Arcline.Game.Tests.Levels;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;
using Arcline.Platform.Objects;

namespace Arcline.Game.Tests.Replays;

/// <summary>The recorded run through the level of objects, played back headless.</summary>
public class ObjectLevelReplayTests
{
    private const string Level = "Level3";
    private const int AfterLastInputFrames = 600;

    [Fact]
    public void A_coin_out_of_a_broken_crate_is_picked_up_and_adds_its_count_to_the_money_in_the_store()
    {
        using var game = new GameFixture();
        var recording = InputRecording.Load(Path.Combine(GameAssets.ShippedContentRoot, "replays", ShippedLevelTests.FinishReplay(Level)));
        var player = new InputPlayer(recording, game.Input);
        game.Load(Level);
        // Coins standing in the level from the start are remembered here, so that they are not
        // taken for crate coins.
        var placedCoins = Coins(game).ToHashSet();
        var moneyCrates = game.Runtime.ActiveScene.Objects.Count(o => o.GetComponent<Box>() is { drop: Drop.money });
        Assert.True(moneyCrates > 0, "the level has no crate of coins");

        var paid = new List<(int Count, int Before, int After)>();
        var before = game.Store.GetInt(StoreKeys.Money);
        var watched = new HashSet<Money>();
        while (game.Runtime.Clock.FrameCount < recording.LastFrame + AfterLastInputFrames && !ShippedLevelTests.Finished(game))
        {
            game.Driver.Step(1, beforeFrame: frame =>
            {
                game.Input.BeginFrame();
                player.ApplyFrame(frame);
            });
            var after = game.Store.GetInt(StoreKeys.Money);
            foreach (var coin in Coins(game))
            {
                // Add is false for a coin already recorded, so a coin that stays active for
                // several frames is entered once.
                if (coin.active && !placedCoins.Contains(coin) && watched.Add(coin))
                {
                    paid.Add((coin.count, before, after));
                }
            }
            // Moved on only after the coins are checked, as they need the money of the frame
            // before.
            before = after;
        }

        // Exactly one crate coin is expected. With 3 in the store before and a count of 2, the
        // store must hold 5 after that frame.
        var (count, was, now) = Assert.Single(paid);
        Assert.InRange(count, 1, int.MaxValue);
        Assert.Equal(was + count, now);
    }

    private static IEnumerable<Money> Coins(GameFixture game)
    {
        foreach (GameObject o in game.Runtime.ActiveScene.Objects)
        {
            if (o.GetComponent<Money>() is { } coin)
            {
                yield return coin;
            }
        }
    }
}
