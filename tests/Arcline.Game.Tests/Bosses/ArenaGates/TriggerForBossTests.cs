/*
 * Plays through the closing of a boss arena: the hero touches a trigger, which wakes a sleeping
 * boss, drops the wall's door and is then removed. The test wires boss, wall and trigger together
 * by hand. It steps the stage first with the hero away from the trigger and then with him on it.
 */
using Arcline.Game.Bosses.ArenaGates;
using Arcline.Game.Tests.Enemies;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Bosses.ArenaGates;

[Collection(HeroStateCollection.Name)]
public class TriggerForBossTests
{
    [Fact]
    public void The_hero_crossing_wakes_the_boss_drops_the_wall_with_its_slam_and_the_trigger_is_spent()
    {
        var stage = new EnemyStage();
        var boss = new GameObject("Sleeping Boss");
        boss.SetActive(false);
        stage.Stage.Scene.Add(boss);
        var wall = ArenaGateTemplates.Wall(EnemyStage.Context);
        wall.Transform.Position = new Vector3(-3f, 0f, 0f);
        stage.Stage.Scene.Add(wall);
        var door = wall.Transform.GetChild(0);
        var trigger = ArenaGateTemplates.Trigger();
        trigger.Transform.Position = new Vector3(2f, 0f, 0f);
        trigger.GetComponent<TriggerForBoss>()!.boss = boss;
        trigger.GetComponent<TriggerForBoss>()!.wall = wall.GetComponent<ClipAnimation>();
        stage.Stage.Scene.Add(trigger);

        // With the hero still away from x = 2 the boss must sleep on and the door stay up at
        // WallHeight.
        stage.Step(3);
        Assert.False(boss.ActiveSelf);
        Assert.Equal(ArenaGateTemplates.WallHeight, door.LocalPosition.Y, 3);

        stage.PlaceHero(2f);
        stage.Step(2);

        Assert.True(boss.ActiveSelf);
        Assert.False(trigger.IsAlive);
        Assert.True(wall.GetComponent<AudioSource>()!.IsPlaying);
        // The extra 0.1 s lets the closing clip run out; a local height of 0 is the closed door.
        stage.StepSeconds(ArenaGateTemplates.CloseSeconds + 0.1f);
        Assert.Equal(0f, door.LocalPosition.Y, 3);
    }
}
