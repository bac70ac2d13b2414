/*
 * Checks that a moving platform swings between its two ends, carries the hero and cannot be loaded
 * with one end missing. The motion tests share a setup that drops the hero from above onto a
 * platform starting midway, then compare positions with the stage clock. The loading test needs no
 * stage: it prepares a tiny map and inspects the error or the resulting template.
 */
using Arcline.Game.LevelObjects.MovingPlatforms;
using Arcline.Game.Levels;
using Arcline.Game.Tests.Hero;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.MovingPlatforms;

[Collection(HeroStateCollection.Name)]
public class MovingPlatformTests
{
    private static readonly Vector2 Left = new(-6f, 3f);
    private static readonly Vector2 Right = new(6f, 3f);

    private static (HeroStage Stage, MovingPlatform Platform) Ride()
    {
        var stage = new HeroStage(soles: new Vector2(0f, 5f), addScenery: s =>
        {
            var template = MovingPlatformTemplate.Build();
            var platform = template.GetComponent<MovingPlatform>()!;
            platform.point = Left;
            platform.point1 = Right;
            // The midpoint (0, 3) is where a sine of zero puts the platform, and it lies right
            // below the hero's soles at (0, 5).
            template.Transform.Position = new Vector3((Left + Right) / 2f, 0f);
            s.Scene.Add(template);
        });
        return (stage, stage.Stage.Scene.FindComponent<MovingPlatform>()!);
    }

    [Fact]
    public void It_swings_from_point_at_a_sine_of_minus_one_to_point1_at_plus_one()
    {
        var (stage, platform) = Ride();
        for (var i = 0; i < 60; i++)
        {
            stage.Step(5);
            // Maps the sine from -1..1 to 0..1. At time zero t is 0.5, so x = -6 + 12 * 0.5 = 0.
            var t = (MathF.Sin((float)stage.Stage.Time * platform.speed) + 1f) / 2f;
            Assert.Equal(Left.X + (Right.X - Left.X) * t, platform.Transform.Position.X, 3);
            Assert.Equal(3f, platform.Transform.Position.Y, 3);
        }
    }

    [Fact]
    public void The_hero_rides_while_in_its_area_and_is_let_go_when_it_leaves()
    {
        var (stage, platform) = Ride();
        Assert.True(stage.Stage.Driver.StepUntil(() => stage.Hero.Transform.Parent == platform.Transform, 120, Stage.FrameTime), "the hero was never carried");

        stage.StepSeconds(0.5f);
        // Taken half a second into the ride so the landing has settled; afterwards the gap must
        // hold to one decimal while the platform moves on.
        var offset = stage.Hero.Transform.Position.X - platform.Transform.Position.X;
        stage.StepSeconds(0.5f);
        Assert.Same(platform.Transform, stage.Hero.Transform.Parent);
        Assert.Equal(offset, stage.Hero.Transform.Position.X - platform.Transform.Position.X, 1);

        // Only the height leaves the platform's area, as x stays level with it.
        stage.Hero.Transform.Position = new Vector3(platform.Transform.Position.X, -20f, 0f);
        stage.Step(2);
        Assert.Null(stage.Hero.Transform.Parent);
    }

    [Fact]
    public void A_level_refuses_a_moving_platform_without_both_ends()
    {
        var error = Assert.Throws<LevelLoadException>(() =>
            TinyMap.Prepare(TinyMap.Object(2, "Lift", MovingPlatformTemplate.ClassName, ("point", "1,2"))));
        Assert.Equal("Lift", error.ObjectName);
        Assert.Contains("both ends", error.Problem);

        // The same object with both ends loads, so the refusal above is due to the missing point1
        // alone.
        var layout = TinyMap.Prepare(TinyMap.Object(2, "Lift", MovingPlatformTemplate.ClassName, ("point", "1,2"), ("point1", "5,2")));
        Assert.Equal(new Vector2(5f, 2f), layout.Objects.Single(o => o.Source.Name == "Lift").Template.GetComponent<MovingPlatform>()!.point1);
    }
}
