/*
 * Plays recorded input through the levels with enemies and checks how the fights end. PlayBack
 * loads a level, feeds the recording in frame by frame and lets a Watch look at the scene after
 * each step, until the level is finished or the frames run out. The Watch gathers what the end
 * state no longer shows, such as deaths and reloads, and the tests then compare it with the scene
 * and the store. The expected positions are tied to the shipped levels and recordings, so moving a
 * checkpoint means changing them here.
 */
using Arcline.Game.Enemies;
using Arcline.Game.Enemies.Brawlers;
using Arcline.Game.Enemies.Drones;
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.Store;
using Arcline.Game.Tests.Levels;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Replays;

/// <summary>The recorded replays of the levels that bring in the enemies, played back headless.</summary>
public class EnemyLevelReplayTests
{
    /// <summary>The world height of the outpost levels' ground, where their checkpoints stand.</summary>
    private const float GroundTop = 4f;

    /// <summary>
    /// Bounds the playback when the level is never finished: a recording whose last input is at
    /// frame 1000 stops by frame 1600.
    /// </summary>
    private const int AfterLastInputFrames = 600;
    private const float CorridorCheckpointX = 75.5f;
    private const float LastCheckpointX = 105.5f;

    /// <summary>What the enemies did to the hero during a playback, watched frame by frame.</summary>
    private sealed class Watch
    {
        /// <summary>
        /// A set, because the same enemies are met again on each frame; it also keeps hold of those
        /// that have left the scene, so their health can be read at the end.
        /// </summary>
        public readonly HashSet<Health> Enemies = new();
        /// <summary>
        /// One entry for each death, with a null Striker when no attacking enemy was in reach.
        /// </summary>
        public readonly List<(float Health, EnemyController2? Striker)> Deaths = new();
        public float LowestHealth = float.MaxValue;
        public bool Hurt;
        public int Reloads;
        public float? XAfterReload;

        private PlayerController? hero;
        private bool deadBefore;

        /// <summary>
        /// Call once after each stepped frame: deaths and reloads are found by comparing with the
        /// frame before.
        /// </summary>
        public void Observe(GameFixture game)
        {
            var scene = game.Runtime.ActiveScene;
            foreach (var o in scene.Objects)
            {
                if (o.Tag == Tags.Enemy && o.GetComponent<Health>() is { } enemy)
                {
                    Enemies.Add(enemy);
                }
            }
            var current = game.Hero;
            // The last hero seen is kept while there is none, so the next one still counts as a
            // reload.
            if (current is null)
            {
                return;
            }
            // A different controller means the scene was loaded again. The new hero starts as not
            // dead before, so a second death would be recorded too.
            if (hero is not null && current != hero)
            {
                Reloads++;
                XAfterReload = current.Transform.Position.X;
                deadBefore = false;
            }
            hero = current;
            // Sticks once set; lost shield counts as hurt even with full health.
            Hurt |= current.health < current.MaxHealth || current.shield < current.MaxShield;
            // Only the change from alive to dead counts, since the hero stays dead for more than
            // one frame. The striker is looked up at once, while it may still be attacking.
            if (current.IsDead && !deadBefore)
            {
                Deaths.Add((current.health, StrikerNear(scene.Objects, current)));
            }
            deadBefore = current.IsDead;
            if (!current.IsDead)
            {
                LowestHealth = Math.Min(LowestHealth, current.health);
            }
        }

        /// <summary>
        /// Takes the first enemy in scene order that is attacking and near enough along X; height
        /// is not compared. The 0.01 allows for rounding at the edge: with a radius of 2, a gap of
        /// 2.005 still counts.
        /// </summary>
        private static EnemyController2? StrikerNear(IEnumerable<Platform.Objects.GameObject> objects, PlayerController hero) =>
            objects.Select(o => o.GetComponent<EnemyController2>())
                .FirstOrDefault(b => b is { IsAttacking: true } && Math.Abs(b.Transform.Position.X - hero.Transform.Position.X) <= b.radius[0] + 0.01f);
    }

    private static Watch PlayBack(GameFixture game, string level, string replay)
    {
        var watch = new Watch();
        var recording = InputRecording.Load(Path.Combine(GameAssets.ShippedContentRoot, "replays", replay));
        var player = new InputPlayer(recording, game.Input);
        game.Load(level);
        while (game.Runtime.Clock.FrameCount < recording.LastFrame + AfterLastInputFrames && !ShippedLevelTests.Finished(game))
        {
            // BeginFrame has to come before the recorded input, so that the input belongs to the
            // frame about to run.
            game.Driver.Step(1, beforeFrame: frame =>
            {
                game.Input.BeginFrame();
                player.ApplyFrame(frame);
            });
            watch.Observe(game);
        }
        return watch;
    }

    [Theory]
    [InlineData("Level4")]
    [InlineData("Level5")]
    public void The_finish_replay_brings_down_every_enemy_for_its_coins_and_the_hero_comes_through_hurt_but_standing(string level)
    {
        using var game = new GameFixture();
        var watch = PlayBack(game, level, ShippedLevelTests.FinishReplay(level));

        Assert.True(ShippedLevelTests.Finished(game), $"the replay did not finish {level}");
        Assert.NotEmpty(watch.Enemies);
        // Health is read after the playback, from the enemies the Watch kept.
        Assert.All(watch.Enemies, e => Assert.True(e.health <= 0, $"{e.GameObject.Name} at x {e.Transform.Position.X} still stands with {e.health}"));
        Assert.True(game.Store.GetInt(StoreKeys.Money) >= watch.Enemies.Count, $"picked up {game.Store.GetInt(StoreKeys.Money)} coins from {watch.Enemies.Count} enemies");
        Assert.True(watch.Hurt, "no enemy ever hurt the hero");
        Assert.Empty(watch.Deaths);
    }

    [Fact]
    public void The_level_with_drones_has_them_and_its_replay_gets_past_them()
    {
        using var game = new GameFixture();
        game.Load("Level5");
        // ToList takes the positions now, before PlayBack loads the level a second time. OfType
        // drops the nulls from objects without a Drone.
        var drones = game.Runtime.ActiveScene.Objects.Select(o => o.GetComponent<Drone>()).OfType<Drone>().Select(d => d.Transform.Position.X).ToList();

        var watch = PlayBack(game, "Level5", ShippedLevelTests.FinishReplay("Level5"));

        Assert.NotEmpty(drones);
        Assert.Empty(watch.Deaths);
    }

    [Fact]
    public void The_enemy_continue_replay_is_beaten_by_the_brawler_carries_on_from_the_checkpoint_and_finishes()
    {
        using var game = new GameFixture();
        var watch = PlayBack(game, ShippedLevelTests.EnemyLevel, ShippedLevelTests.EnemyContinueReplay);

        var death = Assert.Single(watch.Deaths);
        // Dying with health left would mean something other than blows killed the hero, and the
        // replay would not show what its name says.
        Assert.True(death.Health <= 0f, $"the hero died with {death.Health} health left: not worn down by an enemy");
        Assert.NotNull(death.Striker);
        Assert.Equal(1, watch.Reloads);
        // The corridor's checkpoint stood last before the death; the later ones replace it once passed.
        Assert.Equal(CorridorCheckpointX, watch.XAfterReload!.Value, 3);
        Assert.True(watch.XAfterReload < death.Striker!.LeftLimit, "the continue put the hero inside the brawler's reach");
        // The store ends with the checkpoint at 105.5, not the one at 75.5 the hero continued
        // from, so passing later ones must overwrite it.
        Assert.Equal(Checkpoint.NameFor(new Vector3(LastCheckpointX, GroundTop, 0f)), game.Store.GetString(StoreKeys.Checkpoint));
        Assert.True(ShippedLevelTests.Finished(game), "the replay did not finish the level after the continue");
        // The stored level is the build index of the finished one plus one, so index 4 gives 5.
        // The death must not add to or take from the single win.
        Assert.Equal((game.Runtime.Scenes.BuildList.IndexOf("Level4") + 1, 1), (game.Store.GetInt(StoreKeys.Levels), game.Store.GetInt(StoreKeys.Wins)));
    }
}
