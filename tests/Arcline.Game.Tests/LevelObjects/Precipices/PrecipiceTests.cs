/*
 * Checks that a pit kills the hero and that the outcome depends on whether a checkpoint was
 * reached. The test opens a planned level, optionally visits the checkpoint, moves the hero into
 * the pit and reads the defeat screen, the store and the sounds.
 */
using Arcline.Game.Sounds;
using Arcline.Game.Store;
using Arcline.Game.Tests.Screens;
using Arcline.Game.Tests.Settings;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Precipices;

[Collection(SoundPlayerCollection.Name)]
public class PrecipiceTests
{
    private const float CheckpointX = 4f;
    private static readonly Vector2 PitCentre = new(20f, -4f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Falling_into_the_pit_switches_the_hero_off_and_hands_over_to_the_defeat_screen(bool pastCheckpoint)
    {
        using var stage = new FlowStage(new FlowLevelPlan { Pit = PitCentre, Checkpoints = { new Vector2(CheckpointX, 0f) } });
        var level = stage.Open(1);
        if (pastCheckpoint)
        {
            stage.PutHeroAt(CheckpointX);
        }

        level.Hero.Transform.Position = new Vector3(PitCentre, 0f);
        stage.Step();

        Assert.False(level.Hero.GameObject.ActiveSelf);
        Assert.True(level.Hero.IsDead);
        Assert.True(level.DefeatScreen.ActiveSelf);
        Assert.Equal(pastCheckpoint, level.ContinueButton.ActiveSelf);
        Assert.Equal(1, stage.VoicesOf(SoundNames.HeroDeath));

        // By now the checkpoint case has built the level a second time, without the jingle and
        // with the checkpoint still stored. The other case keeps its single build and plays the
        // jingle.
        stage.StepSeconds(2.2f);
        Assert.Equal(pastCheckpoint ? 2 : 1, stage.LevelBuilds);
        Assert.Equal(pastCheckpoint, stage.Store.HasKey(StoreKeys.Checkpoint));
        Assert.Equal(pastCheckpoint ? 0 : 1, stage.VoicesOf(SoundNames.DefeatJingle));
    }
}
