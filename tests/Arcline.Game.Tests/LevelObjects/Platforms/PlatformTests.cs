/*
 * Checks the full round of a falling platform: it bobs, shakes once the hero lands, drops, climbs
 * back from below and bobs again. Most tests use a helper that drops the hero onto the platform
 * and returns in the frame the platform's fall flag is set. Times after that therefore count from
 * the landing. The collider's trigger state and the body type tell the phases apart.
 */
using Arcline.Game.LevelObjects.Platforms;
using Arcline.Game.Tests.Hero;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;
using FallingPlatform = Arcline.Game.LevelObjects.Platforms.Platform;

namespace Arcline.Game.Tests.LevelObjects.Platforms;

[Collection(HeroStateCollection.Name)]
public class PlatformTests
{
    private static readonly Vector2 Place = new(0f, 3f);

    /// <summary>A falling platform at <see cref="Place"/> and the hero dropped onto it.</summary>
    private static (HeroStage Stage, FallingPlatform Platform) LandOn(Action<FallingPlatform>? tune = null)
    {
        // The hero starts 2 units above the platform, which is added with the scenery so that it
        // is there to land on.
        var stage = new HeroStage(soles: new Vector2(0f, 5f), addScenery: s =>
        {
            var template = PlatformTemplate.Build(new Arcline.Game.Templates.TemplateContext(GameFixture.Sounds));
            template.Transform.Position = new Vector3(Place, 0f);
            tune?.Invoke(template.GetComponent<FallingPlatform>()!);
            s.Scene.Add(template);
        });
        var platform = stage.Stage.Scene.FindComponent<FallingPlatform>()!;
        // Setting up fails here if nobody lands within 200 frames, so later assertions never run
        // on a platform still at rest.
        Assert.True(stage.Stage.Driver.StepUntil(() => platform.fall, 200, Stage.FrameTime), "the hero never landed on the platform");
        return (stage, platform);
    }

    [Fact]
    public void It_bobs_within_a_tenth_of_its_place_until_the_hero_lands()
    {
        var stage = new HeroStage(addScenery: s =>
        {
            var template = PlatformTemplate.Build(new Arcline.Game.Templates.TemplateContext(GameFixture.Sounds));
            // Ten units to the side, out of the way of the hero at its usual place.
            template.Transform.Position = new Vector3(10f, 3f, 0f);
            s.Scene.Add(template);
        });
        var platform = stage.Stage.Scene.FindComponent<FallingPlatform>()!;
        // 300 frames of 0.02 s make 6 s, long enough for the sine to pass its peak near 1.57 s and
        // its trough near 4.71 s.
        for (var i = 0; i < 100; i++)
        {
            stage.Step(3);
            var p = platform.Transform.Position;
            Assert.Equal(10f, p.X);
            Assert.InRange(p.Y, 3f - 0.1f - 1e-4f, 3f + 0.1f + 1e-4f);
            Assert.Equal(3f + MathF.Sin((float)stage.Stage.Time) * FallingPlatform.BobHeight, p.Y, 4);
        }
        Assert.False(platform.fall);
    }

    [Fact]
    public void A_landing_shakes_it_drops_it_and_it_climbs_back_from_10_below_its_place()
    {
        var (stage, platform) = LandOn();
        var box = platform.GetComponent<BoxCollider2D>()!;
        var body = platform.GetComponent<Rigidbody2D>()!;

        stage.StepSeconds(PlatformTemplate.Delay / 2f);
        // While it shakes the bobbing is off: the height is exactly the place's and only x
        // wanders.
        Assert.Equal(Place.Y, platform.Transform.Position.Y);
        Assert.InRange(platform.Transform.Position.X, -PlatformTemplate.Scatter, PlatformTemplate.Scatter);

        stage.StepSeconds(PlatformTemplate.Delay / 2f + 0.1f);
        // As a trigger with a dynamic body it falls through whatever lies below.
        Assert.True(box.IsTrigger);
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);

        var ys = new List<float>();
        Assert.True(stage.Stage.Driver.StepUntil(() =>
        {
            // The box turns solid again only for the climb, so the frames of the fall are left
            // out. The last sample is taken in the frame that clears the flag.
            if (!box.IsTrigger)
            {
                ys.Add(platform.Transform.Position.Y);
            }
            return !platform.fall;
        }, 400, Stage.FrameTime));

        Assert.Equal(RigidbodyType2D.Static, body.BodyType);
        // The first climbing frame is a step above 10 units below; then it only rises, the last
        // frame a step past its place before it is set there exactly.
        Assert.InRange(ys[0], Place.Y - FallingPlatform.RiseDepth, Place.Y - FallingPlatform.RiseDepth + 0.5f);
        // The last sample is the platform set back to its place, lower than the overshoot before
        // it, and would break the rising order.
        var climb = ys.SkipLast(1).ToList();
        Assert.Equal(climb.Order(), climb);
        Assert.Equal(new Vector3(Place, 0f), platform.Transform.Position);
    }

    [Fact]
    public void Without_a_climb_time_it_is_back_in_place_at_once()
    {
        var (stage, platform) = LandOn(p => p.speed = 0f);
        // Shake and fall take Delay plus Restart. With no climb the platform must be home 0.05 s
        // later.
        stage.StepSeconds(PlatformTemplate.Delay + PlatformTemplate.Restart + 0.05f);
        Assert.False(platform.fall);
        Assert.False(platform.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.Equal(Place.X, platform.Transform.Position.X);
        // Bobbing has resumed, so the height is only known to within the bob.
        Assert.InRange(platform.Transform.Position.Y, Place.Y - FallingPlatform.BobHeight, Place.Y + FallingPlatform.BobHeight);
    }
}
