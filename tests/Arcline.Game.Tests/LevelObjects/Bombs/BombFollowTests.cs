/*
 * Checks how a rolling bomb steers by its horizontal gap to the hero: it brakes at or within its
 * distance and rolls toward the hero beyond it. The first tests use Floating, which removes
 * gravity, toss and an early blast so that one step shows the steering alone. The last test runs
 * the template as built, on the floor, from chase to blast.
 */
using Arcline.Game.LevelObjects.Bombs;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Bombs;

[Collection(SoundPlayerCollection.Name)]
public class BombFollowTests
{
    private const float StartSpeed = 2f;

    /// <summary>A rolling bomb hovering beside the hero without gravity or toss, moving at <see cref="StartSpeed"/>.</summary>
    private static (TrapStage Stage, BombFollow Bomb, Rigidbody2D Body) Floating(float offsetX, Action<BombFollow, float> tune)
    {
        var stage = new TrapStage();
        stage.HeroStage.StepUntilLanded();
        var hero = stage.HeroStage.Position;
        // The bomb hovers 3 above the hero. With an offset of 0.8 and a distance of 1 it still
        // brakes, so height does not count in the gap.
        var at = new Vector2(hero.X + offsetX, hero.Y + 3f);
        var template = BombFollowTemplate.Build(TrapStage.Context);
        template.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        var bomb = template.GetComponent<BombFollow>()!;
        bomb.force = 0f;
        bomb.duration = 100f;
        // The callback receives the gap as computed from the real positions, so a test can set a
        // distance equal to it without a rounding difference.
        tune(bomb, Math.Abs(at.X - hero.X));
        var placed = stage.Place(template, at);
        var body = placed.GetComponent<Rigidbody2D>()!;
        // Set after placing and before the first step, so that step starts from a known speed.
        body.Velocity = new Vector2(StartSpeed, 0f);
        return (stage, placed.GetComponent<BombFollow>()!, body);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-0.5f, 1f)]
    public void Within_distance_it_brakes_by_the_clamped_share_each_step(float breaking, float keptShare)
    {
        var (stage, _, body) = Floating(0.8f, (bomb, _) =>
        {
            bomb.distance = 1f;
            bomb.breaking = breaking;
        });

        stage.Step();

        // A share of 0.25 leaves 2 * 0.75 = 1.5. Shares are clamped to 0..1, so -0.5 keeps the
        // full 2 and 1.5 stops the bomb without reversing it.
        Assert.Equal(StartSpeed * keptShare, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Y, 4);
    }

    [Fact]
    public void A_gap_exactly_at_the_distance_brakes()
    {
        var (stage, _, body) = Floating(2f, (bomb, gap) =>
        {
            bomb.distance = gap;
            bomb.breaking = 1f;
        });

        stage.Step();

        Assert.Equal(0f, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(3f, -1f)]
    [InlineData(-3f, 1f)]
    public void Further_away_it_rolls_toward_the_hero_at_its_speed(float offsetX, float expectedSign)
    {
        // With an offset of 3 the hero is to the left, so the step must also reverse the starting
        // speed of +2.
        var (stage, bomb, body) = Floating(offsetX, (b, _) => b.distance = 1f);

        stage.Step();

        Assert.Equal(expectedSign * bomb.speed, body.Velocity.X, 4);
    }

    [Fact]
    public void On_the_floor_it_chases_the_hero_stops_near_and_blows_once()
    {
        var stage = new TrapStage();
        stage.HeroStage.StepUntilLanded();
        var template = BombFollowTemplate.Build(TrapStage.Context);
        var bomb = stage.Place(template, new Vector2(6f, 0.3f));
        var lifeBefore = stage.HeroLife;

        // Stops 0.3 s before the blast to check that the bomb is in range; the next 0.5 s carry it
        // past the blast.
        stage.StepSeconds(BombFollowTemplate.Duration - 0.3f);
        var gap = Math.Abs(bomb.Transform.Position.X - stage.HeroStage.Position.X);
        Assert.InRange(gap, 0f, BombFollowTemplate.Radius);

        stage.StepSeconds(0.5f);
        Assert.True(bomb.IsDestroyed);
        Assert.Equal(lifeBefore - BombFollowTemplate.Damage, stage.HeroLife);
        Assert.Single(stage.Stage.Named("Blast"));
    }
}
