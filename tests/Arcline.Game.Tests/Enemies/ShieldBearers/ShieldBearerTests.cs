/*
 * Checks that a shield bearer's shield follows its detection of the hero, playing a clip only when
 * detection changes.
 */
using Arcline.Game.Enemies.ShieldBearers;
using Arcline.Game.Tests.Hero;

namespace Arcline.Game.Tests.Enemies.ShieldBearers;

[Collection(HeroStateCollection.Name)]
public class ShieldBearerTests
{
    [Fact]
    public void The_shield_lowers_as_the_hero_is_detected_and_rises_once_it_is_lost()
    {
        var stage = new EnemyStage(patrolRight: false);
        var bearer = stage.Add<EnemyController4>(ShieldBearerTemplate.Build, 4f, b =>
        {
            b.speed = 0f;
            b.runningSpeed = 0f;
            b.points = [-4f, 20f];
        });
        var shield = bearer.shield!;

        stage.Step();
        // Detection and locking change in the same step, and the lowering clip starts with them.
        Assert.Equal((true, true), (bearer.detection, bearer.locking));
        Assert.True(shield.IsPlayingClip(EnemyController4.ShieldEnd));

        // At 30 the hero is 26 from the bearer and 10 past its right patrol point, which ends the
        // detection.
        stage.PlaceHero(30f);
        stage.Step(2);
        Assert.Equal((false, false), (bearer.detection, bearer.locking));
        Assert.True(shield.IsPlayingClip(EnemyController4.ShieldStart));
    }

    [Fact]
    public void An_unchanged_detection_plays_no_clip()
    {
        // With the hero at -30, detection stays false from the start, so there is no change to
        // play a clip for.
        var stage = new EnemyStage(heroX: -30f, patrolRight: true);
        var bearer = stage.Add<EnemyController4>(ShieldBearerTemplate.Build, 4f, b => b.speed = 0f);

        stage.Step(5);

        Assert.False(bearer.shield!.IsPlaying);
    }
}
