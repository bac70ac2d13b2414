/*
 * Plays recorded input through the first level and checks the hero's moves, the finish, the
 * continue after a death and that runs repeat exactly. PlayBack steps the game one frame at a time
 * and a Watch compares each frame with the one before, keeping what is gone by the end. A separate
 * theory goes over all the shipped replay files and checks that each still matches the level file
 * it was recorded on. When a level file changes, that theory fails until its replays are recorded
 * again.
 */
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.Screens;
using Arcline.Game.Store;
using Arcline.Game.Tests.Levels;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Animation;
using Arcline.Platform.Input;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Replays;

/// <summary>The recorded replays of the first level, played back headless.</summary>
public class FirstLevelReplayTests
{
    /// <summary>The world height of the outpost levels' ground, where their checkpoints stand.</summary>
    private const float GroundTop = 4f;

    /// <summary>
    /// The playback runs these frames in full after the last input, even when the level is finished
    /// sooner, so the finish or defeat has time to play out.
    /// </summary>
    private const int AfterLastInputFrames = 600;

    private static InputRecording Replay(string name) =>
        InputRecording.Load(Path.Combine(GameAssets.ShippedContentRoot, "replays", name));

    /// <summary>What the hero did during a playback, watched frame by frame.</summary>
    private sealed class Watch
    {
        public int AirJumps;
        public bool Slid;
        public float FurthestX;
        public bool SawDefeat;
        public bool SawTouchButtons;
        public int Reloads;
        public Vector3? PositionAfterReload;
        /// <summary>
        /// Null, like the position, until a reload has been seen.
        /// </summary>
        public (float Health, float Shield)? VitalsAfterReload;

        private PlayerController? hero;
        private int jumpsBefore;
        private bool groundedBefore;

        public void Observe(GameFixture game)
        {
            // Looked for before the hero is, so a defeat screen counts even on a frame without a
            // hero.
            SawDefeat |= game.Runtime.ActiveScene.FindComponent<Losing>() is not null;
            SawTouchButtons |= game.Runtime.ActiveScene.FindComponent<OnScreenControls>() is { } controls && controls.buttons.Any(b => b.ActiveSelf);
            var current = game.Hero;
            // The previous hero is kept, so the one that appears later is still recognised as new.
            if (current is null)
            {
                return;
            }
            // A new controller means a reload. The jump test below is skipped on that frame,
            // because the old hero's jump count says nothing about the new one.
            if (hero is not null && current != hero)
            {
                Reloads++;
                PositionAfterReload = current.Transform.Position;
                VitalsAfterReload = (current.health, current.shield);
            }
            else if (hero is not null && current.JumpsLeft < jumpsBefore && !groundedBefore && !current.IsDead)
            {
                // A drop in JumpsLeft counts only if the hero was off the ground one frame
                // earlier: going from 2 to 1 from the ground adds nothing, going from 1 to 0 in
                // the air adds one.
                AirJumps++;
            }
            // These are stored last, since the comparisons above need the values of the frame
            // before.
            hero = current;
            jumpsBefore = current.JumpsLeft;
            groundedBefore = current.IsGrounded;
            Slid |= current.GetComponent<Animator>()!.GetBool(PlayerController.SlideParameter);
            FurthestX = Math.Max(FurthestX, current.Transform.Position.X);
        }
    }

    private static Watch PlayBack(GameFixture game, string replay)
    {
        var watch = new Watch();
        var recording = Replay(replay);
        var player = new InputPlayer(recording, game.Input);
        game.Load("Level1");
        var end = recording.LastFrame + AfterLastInputFrames;
        while (game.Runtime.Clock.FrameCount < end)
        {
            game.Driver.Step(1, beforeFrame: frame =>
            {
                game.Input.BeginFrame();
                player.ApplyFrame(frame);
            });
            watch.Observe(game);
        }
        return watch;
    }

    /// <summary>
    /// Read from the folder, so a new replay is checked without being listed here; sorted to keep
    /// the order of the cases steady.
    /// </summary>
    public static TheoryData<string> ShippedReplays() =>
        new(Directory.GetFiles(Path.Combine(GameAssets.ShippedContentRoot, "replays"), "*.txt").Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(ShippedReplays))]
    public void The_shipped_replays_name_their_scene_and_the_level_they_were_recorded_on(string replay)
    {
        using var game = new GameFixture();
        var header = Replay(replay).Header;

        Assert.NotNull(header.Scene);
        // The hash of the level file as it is now must equal the one in the recording's header; an
        // edited level would make the recorded input miss its jumps.
        Assert.True(InputRecording.LevelHashOf(game.Assets.LevelPath(header.Scene!)) == header.LevelHash,
            $"{replay} was recorded on another version of {header.Scene}: write it anew with ARCLINE_WRITE_REPLAYS=1 dotnet test --filter ShippedLevelTests");
    }

    [Fact]
    public void The_finish_replay_climbs_a_wall_jumps_in_the_air_and_finishes_the_level()
    {
        using var game = new GameFixture();
        var watch = PlayBack(game, ShippedLevelTests.FinishReplay(ShippedLevelTests.FirstLevel));

        Assert.True(watch.AirJumps >= 2, $"jumped {watch.AirJumps} times in the air");
        Assert.True(watch.Slid, "never slid down a wall");
        Assert.True(watch.FurthestX > 140f, $"got only as far as x {watch.FurthestX}");
        // The stored level is the build index of the finished level plus one: index 1 gives 2.
        Assert.Equal((game.Runtime.Scenes.BuildList.IndexOf("Level1") + 1, 1), (game.Store.GetInt(StoreKeys.Levels), game.Store.GetInt(StoreKeys.Wins)));
        var screen = game.Runtime.ActiveScene.Find("Finish Screen");
        Assert.NotNull(screen);
        Assert.Null(screen!.Transform.Parent);
        Assert.NotNull(screen.GetComponent<Canvas>()!.WorldCamera);
        Assert.False(game.Runtime.ActiveScene.FindWithTag(Tags.Player) is not null, "the hero is still in play after the finish");
        Assert.Equal(0, watch.Reloads);
        Assert.False(watch.SawTouchButtons, "touch buttons showed though the replay never touched the screen");
    }

    [Fact]
    public void The_same_replay_ends_in_the_same_place_every_run()
    {
        // Builds a game of its own for each run, so nothing carries over from one to the next. The
        // hero is taken before the first step, and the run stops at the last recorded input rather
        // than playing on, because the hero is out of play after the finish.
        Vector3 EndOfRun()
        {
            using var game = new GameFixture();
            var recording = Replay(ShippedLevelTests.FinishReplay(ShippedLevelTests.FirstLevel));
            var player = new InputPlayer(recording, game.Input);
            game.Load("Level1");
            var hero = game.Hero!;
            var checkpointFrame = recording.LastFrame;
            while (game.Runtime.Clock.FrameCount < checkpointFrame)
            {
                game.Driver.Step(1, beforeFrame: frame =>
                {
                    game.Input.BeginFrame();
                    player.ApplyFrame(frame);
                });
            }
            return hero.Transform.Position;
        }

        var first = EndOfRun();
        // Compared without tolerance: the smallest drift between runs fails, since a recording
        // only works if the same input gives the same motion.
        Assert.Equal(first, EndOfRun());
        // Two runs in which the hero never moved would be equal too, so the distance is checked as
        // well.
        Assert.True(first.X > 110f, $"the run ended at {first}");
    }

    [Fact]
    public void The_continue_replay_dies_past_a_checkpoint_and_carries_on_from_it()
    {
        using var game = new GameFixture();
        var watch = PlayBack(game, ShippedLevelTests.ContinueReplay);

        Assert.True(watch.SawDefeat, "the hero never died");
        Assert.Equal(1, watch.Reloads);
        // The checkpoint passed before the pit stays stored through the continue and after the finish.
        Assert.Equal(Checkpoint.NameFor(new Vector3(94.5f, GroundTop, 0f)), game.Store.GetString(StoreKeys.Checkpoint));
        // Seen after the reloaded level's first frame, so gravity has had one step.
        var placed = watch.PositionAfterReload!.Value;
        // X must agree to three decimals, the height only to one, because the first step of the
        // fall changes the height alone.
        Assert.Equal(94.5f, placed.X, 3);
        Assert.Equal(GroundTop + HeroSkeletonOffset, placed.Y, 1);
        // The hero comes back with these values, not with what was left at the death.
        Assert.Equal((150f, 50f), watch.VitalsAfterReload);
        Assert.Equal((game.Runtime.Scenes.BuildList.IndexOf("Level1") + 1, 1), (game.Store.GetInt(StoreKeys.Levels), game.Store.GetInt(StoreKeys.Wins)));
    }

    /// <summary>
    /// The hero's position lies this far above the soles, so standing on the ground at 4 means a
    /// height of 4 plus this offset.
    /// </summary>
    private const float HeroSkeletonOffset = Arcline.Game.Hero.HeroSkeleton.OriginAboveSoles;
}
