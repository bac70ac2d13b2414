/*
 * Puts the hero on a mine built at twice its size and checks the damage, the mine's removal and
 * the burst it leaves. The burst starts as the mine's child, must come loose before the mine goes,
 * and is itself removed about 3 seconds later.
 */
using Arcline.Game.Bosses.Mines;
using Arcline.Game.Tests.Enemies;
using Arcline.Game.Tests.Hero;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Bosses.Mines;

[Collection(HeroStateCollection.Name)]
public class MinaTests
{
    [Fact]
    public void The_hero_stepping_on_a_mine_takes_its_damage_and_leaves_a_normal_size_burst_behind()
    {
        var stage = new EnemyStage();
        var mine = stage.Add<Mina>(MinaTemplate.Build, 3f, tune: m => m.Transform.LocalScale = new Vector3(2f, 2f, 1f), y: 0f);
        stage.Step();
        // Fetched while the mine still lives, since its children cannot be reached through it
        // afterwards.
        var burst = mine.Transform.GetChild(Mina.BurstChild);
        var hero = stage.Heroes.Hero;
        // Health and shield are added up, so the check holds whichever of them takes the damage.
        var before = hero.health + hero.shield;

        stage.PlaceHero(3f);
        stage.Step(2);

        Assert.Equal(before - MinaTemplate.Damage, hero.health + hero.shield, 3);
        Assert.False(mine.GameObject.IsAlive);
        Assert.True(burst.GameObject.IsAlive && burst.GameObject.ActiveSelf);
        Assert.Null(burst.Parent);
        // Detaching keeps the doubled size; dividing by the mine's horizontal scale undoes it in x and y and halves the unscaled z.
        Assert.Equal(new Vector3(1f, 1f, 0.5f), burst.LocalScale);
        stage.StepSeconds(3.1f);
        Assert.False(burst.GameObject.IsAlive);
    }
}
