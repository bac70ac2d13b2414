/*
 * Checks how checkpoints name themselves, record the current one in the store, and place the hero
 * when a level opens. The stored value is the checkpoint's name, which is made from its position,
 * so a later opening finds it by comparing names. Tests describe a level in a FlowLevelPlan, open
 * it through a FlowStage, move the hero by x, and read the store, the trigger logs and the child
 * object that shows a reached checkpoint. Anything stored beforehand must be written before the
 * level opens.
 */
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.Store;
using Arcline.Game.Tests.Screens;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Checkpoints;

[Collection(SoundPlayerCollection.Name)]
public class CheckpointTests
{
    private const float FirstX = 5f;
    private const float SecondX = 12f;
    /// <summary>
    /// Midway between the two checkpoints, so the hero stands clear of both.
    /// </summary>
    private const float BetweenX = 8.5f;
    /// <summary>
    /// Well formed, but no checkpoint in these levels stands at that position.
    /// </summary>
    private const string NoSuchCheckpoint = "Checkpoint ((99.0, 0.0))";
    /// <summary>
    /// Where the hero is put relative to the checkpoint; the height sets the soles level with the
    /// checkpoint's own position.
    /// </summary>
    private static readonly Vector2 Offset = new(1f, HeroSkeleton.OriginAboveSoles);
    private static readonly string[] Fired = { Checkpoint.CheckpointTrigger };
    private static readonly string[] WentDark = { Checkpoint.OffTrigger };

    /// <summary>
    /// Two checkpoints on the floor. The flag puts them ahead of the hero in the level, which
    /// changes which of them wakes first.
    /// </summary>
    private static FlowStage TwoCheckpoints(bool beforeHero = false) => new(new FlowLevelPlan
    {
        Checkpoints = { new Vector2(FirstX, 0f), new Vector2(SecondX, 0f) },
        CheckpointOffset = Offset,
        CheckpointsBeforeHero = beforeHero,
    });

    /// <summary>
    /// The first child is the part that is switched on when a checkpoint is reached, so its active
    /// state tells whether that happened.
    /// </summary>
    private static bool Reached(Checkpoint checkpoint) => checkpoint.Transform.GetChild(0).GameObject.ActiveSelf;

    /// <summary>
    /// The logs add up over a test, so they are emptied before a move whose own triggers are to be
    /// checked.
    /// </summary>
    private static void ClearTriggers(FlowLevel level)
    {
        foreach (var checkpoint in level.Checkpoints)
        {
            CheckpointTriggerLog.Clear(checkpoint);
        }
    }

    [Theory]
    [InlineData(12.5f, -3f, "Checkpoint ((12.5, -3.0))")]
    [InlineData(0f, 0f, "Checkpoint ((0.0, 0.0))")]
    [InlineData(-40f, 7.2f, "Checkpoint ((-40.0, 7.2))")]
    [InlineData(123.4f, 56f, "Checkpoint ((123.4, 56.0))")]
    [InlineData(-0.4f, -12.8f, "Checkpoint ((-0.4, -12.8))")]
    public void A_checkpoint_renames_itself_from_its_position_with_one_decimal(float x, float y, string name)
    {
        // Tests the naming rule by itself first, then below that a checkpoint in an opened level
        // really takes that name.
        Assert.Equal(name, Checkpoint.NameFor(new Vector3(x, y, 0f)));

        using var stage = new FlowStage(new FlowLevelPlan { Checkpoints = { new Vector2(x, y) } });
        var level = stage.Open(1);
        Assert.Equal(name, level.Checkpoints[0].GameObject.Name);
    }

    /// <summary>
    /// Each row holds the stored name, whether checkpoints come before the hero, and the index of
    /// the checkpoint that places the hero, with -1 for none.
    /// </summary>
    public static TheoryData<string?, bool, int> StoredNames => new()
    {
        { null, false, -1 }, // started from the menu: nothing moves the hero
        { CheckpointNames.NameAt(FirstX), false, 0 },
        { CheckpointNames.NameAt(SecondX), false, 1 },
        { CheckpointNames.NameAt(SecondX), true, 1 }, // the checkpoint wakes before the hero does
        { NoSuchCheckpoint, false, -1 },
    };

    [Theory]
    [MemberData(nameof(StoredNames))]
    public void The_checkpoint_with_the_stored_name_places_the_hero_and_shows_itself_as_the_last_one(
        string? stored, bool beforeHero, int placedAt)
    {
        using var stage = TwoCheckpoints(beforeHero);
        if (stored is not null)
        {
            // Must come before Open, because checkpoints compare their names with the store while
            // the level starts.
            stage.Store.SetString(StoreKeys.Checkpoint, stored);
        }
        var level = stage.Open(1);

        // With no match the hero keeps the ordinary spawn point. With the second checkpoint stored
        // he starts at x = 12 + 1 = 13.
        var expected = placedAt < 0
            ? stage.Plan.HeroSoles + HeroTemplate.SpawnOffset
            : stage.Plan.Checkpoints[placedAt] + Offset;
        Assert.Equal(expected.X, level.Hero.Transform.Position.X, 2);
        Assert.Equal(expected.Y, level.Hero.Transform.Position.Y, 1);
        for (var i = 0; i < level.Checkpoints.Count; i++)
        {
            // The restored checkpoint gets its own trigger and not the one for being touched; the
            // others get none.
            var triggers = i == placedAt ? new[] { Checkpoint.LastCheckpointTrigger } : Array.Empty<string>();
            Assert.Equal(triggers, CheckpointTriggerLog.SetOn(level.Checkpoints[i]));
        }
        // Half a second later the hero must still be there, so nothing puts him back to the spawn
        // point afterwards.
        stage.StepSeconds(0.5f);
        Assert.Equal(expected.X, level.Hero.Transform.Position.X, 2);
    }

    [Fact]
    public void Passing_a_checkpoint_makes_it_current_and_the_previous_one_goes_dark_but_passing_it_again_changes_nothing()
    {
        using var stage = TwoCheckpoints();
        var level = stage.Open(1);
        var (first, second) = (level.Checkpoints[0], level.Checkpoints[1]);

        stage.PutHeroAt(FirstX);
        Assert.Equal(CheckpointNames.NameAt(FirstX), stage.Store.GetString(StoreKeys.Checkpoint));
        Assert.Equal(Fired, CheckpointTriggerLog.SetOn(first));
        Assert.Empty(CheckpointTriggerLog.SetOn(second));
        Assert.True(Reached(first));
        Assert.False(Reached(second));

        ClearTriggers(level);
        stage.PutHeroAt(SecondX);
        Assert.Equal(CheckpointNames.NameAt(SecondX), stage.Store.GetString(StoreKeys.Checkpoint));
        Assert.Equal(Fired, CheckpointTriggerLog.SetOn(second));
        // The previous checkpoint is told to go dark by the same touch that makes the new one
        // current.
        Assert.Equal(WentDark, CheckpointTriggerLog.SetOn(first));
        Assert.True(Reached(second));

        ClearTriggers(level);
        // Leaving the area first makes the return a new entry; the checkpoint must then stay quiet
        // because its name is already stored.
        stage.PutHeroAt(BetweenX);
        stage.PutHeroAt(SecondX);
        Assert.Equal(CheckpointNames.NameAt(SecondX), stage.Store.GetString(StoreKeys.Checkpoint));
        Assert.Empty(CheckpointTriggerLog.SetOn(first));
        Assert.Empty(CheckpointTriggerLog.SetOn(second));
    }

    [Fact]
    public void Going_back_to_an_earlier_checkpoint_makes_it_current_again()
    {
        using var stage = TwoCheckpoints();
        var level = stage.Open(1);
        stage.PutHeroAt(FirstX);
        stage.PutHeroAt(SecondX);
        ClearTriggers(level);

        // The latest touch counts, not the furthest progress, so the earlier checkpoint fires
        // again and the later one goes dark.
        stage.PutHeroAt(FirstX);

        Assert.Equal(CheckpointNames.NameAt(FirstX), stage.Store.GetString(StoreKeys.Checkpoint));
        Assert.Equal(Fired, CheckpointTriggerLog.SetOn(level.Checkpoints[0]));
        Assert.Equal(WentDark, CheckpointTriggerLog.SetOn(level.Checkpoints[1]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Two_checkpoints_with_the_same_name_act_as_one(int touchedFirst)
    {
        // Both stand at the same point; the second one's area is moved aside so the hero can touch each alone.
        const float areaShift = 7f;
        using var stage = new FlowStage(new FlowLevelPlan
        {
            Checkpoints = { new Vector2(FirstX, 0f), new Vector2(FirstX, 0f) },
            TuneCheckpoint = (i, go) =>
            {
                if (i == 1)
                {
                    // Moves the touch area and not the object. The name comes from the object's
                    // position, so both keep the same name while their areas lie at x = 5 and x =
                    // 12.
                    go.GetComponent<BoxCollider2D>()!.Offset += new Vector2(areaShift, 0f);
                }
            },
        });
        var level = stage.Open(1);
        float AreaOf(int i) => FirstX + (i == 1 ? areaShift : 0f);
        var touched = level.Checkpoints[touchedFirst];
        // Turns index 0 into 1 and 1 into 0, so both touch orders run through the same code.
        var other = level.Checkpoints[1 - touchedFirst];

        stage.PutHeroAt(AreaOf(touchedFirst));
        Assert.Equal(CheckpointNames.NameAt(FirstX), stage.Store.GetString(StoreKeys.Checkpoint));
        Assert.Equal(Fired, CheckpointTriggerLog.SetOn(touched));
        ClearTriggers(level);

        stage.PutHeroAt(AreaOf(1 - touchedFirst));
        // The stored name already equals that of the second one touched, so it takes itself for
        // the current checkpoint and neither fires nor lights up.
        Assert.Empty(CheckpointTriggerLog.SetOn(other));
        Assert.Empty(CheckpointTriggerLog.SetOn(touched));
        Assert.False(Reached(other));
    }

    [Fact]
    public void A_stored_name_that_matches_nothing_does_not_stop_a_touched_checkpoint_becoming_current()
    {
        using var stage = TwoCheckpoints();
        stage.Store.SetString(StoreKeys.Checkpoint, NoSuchCheckpoint);
        var level = stage.Open(1);

        // No checkpoint bears the stored name, so there is none to turn dark, and the touch must
        // still go through.
        stage.PutHeroAt(FirstX);

        Assert.Equal(CheckpointNames.NameAt(FirstX), stage.Store.GetString(StoreKeys.Checkpoint));
        Assert.Equal(Fired, CheckpointTriggerLog.SetOn(level.Checkpoints[0]));
        Assert.True(Reached(level.Checkpoints[0]));
    }

    [Fact]
    public void A_dead_hero_sliding_through_a_checkpoint_does_not_reach_it()
    {
        using var stage = TwoCheckpoints();
        var level = stage.Open(1);
        stage.KillHero();

        stage.PutHeroAt(FirstX);

        // Confirms that the dead hero did get to the checkpoint; otherwise the two checks below
        // would pass without testing anything.
        Assert.Equal(FirstX, level.Hero.Transform.Position.X, 2);
        // The key must be absent altogether, since nothing was stored before the level opened.
        Assert.False(stage.Store.HasKey(StoreKeys.Checkpoint));
        Assert.False(Reached(level.Checkpoints[0]));
    }
}
