/*
 * Checks that the follow camera's target is clamped so the whole view fits inside a rectangle.
 * Bounded builds a FollowCameraStage with the given damping and bounds, the hero is moved by hand,
 * and the camera's rest position is compared with the clamped target. The target lies 2 ahead of
 * the hero and 1 above, and the centre must keep half a view away from each edge. An axis on which
 * the map is smaller than the view is centred instead.
 */
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

/// <summary>The follow camera's view kept inside the map's edges.</summary>
public class CameraBoundsTests
{
    private const float HalfHeight = 6.5f;
    private const float HalfWidth = HalfHeight * Camera.DefaultAspect;
    private static readonly BoundingRect Map = new(0f, 0f, 60f, 26f);

    private static FollowCameraStage Bounded(Vector2 heroAt, Vector2 dumping, BoundingRect bounds) =>
        new(heroAt, c =>
        {
            c.dumping = dumping;
            c.bounds = bounds;
        });

    [Theory]
    [InlineData(30f, 12f, 32f, 13f)]                            // inside: the plain follow target
    [InlineData(1f, 12f, HalfWidth, 13f)]                       // at the left wall
    [InlineData(59f, 12f, 60f - HalfWidth, 13f)]                // at the right wall, lead and all
    [InlineData(30f, -4f, 32f, HalfHeight)]                     // fallen below the map
    [InlineData(30f, 40f, 32f, 26f - HalfHeight)]               // above the top
    [InlineData(-5f, 30f, HalfWidth, 26f - HalfHeight)]         // a corner
    public void The_view_stays_inside_the_map_wherever_the_hero_is(float heroX, float heroY, float cameraX, float cameraY)
    {
        // Damping of one closes the whole gap in a step, so Rest equals the clamped target. For
        // the hero at (59, 12) the target (61, 13) is pulled back to 60 - HalfWidth across and
        // keeps its height.
        var stage = Bounded(new Vector2(30f, 12f), Vector2.One, Map);

        stage.MoveHeroTo(heroX, heroY);

        Assert.Equal(cameraX, stage.Rest.X, 4);
        Assert.Equal(cameraY, stage.Rest.Y, 4);
    }

    [Fact]
    public void The_first_placement_is_kept_inside_too()
    {
        // The unclamped target would be (60, 3), beyond the right and bottom limits. The low
        // damping shows that the first placement does not ease toward its place.
        var stage = Bounded(new Vector2(58f, 2f), new Vector2(0.1f, 0.1f), Map);

        Assert.Equal(new Vector3(60f - HalfWidth, HalfHeight, Stage.CameraDepth), stage.Camera);
        Assert.Equal(stage.Camera, stage.Rest);
    }

    [Fact]
    public void Turning_back_from_a_wall_moves_the_camera_at_once()
    {
        var stage = Bounded(new Vector2(50f, 12f), new Vector2(0.25f, 0.25f), Map);
        // A hundred steps let the damped movement settle against the wall.
        for (var i = 0; i < 100; i++)
        {
            stage.MoveHeroTo(59f, 12f);
        }
        var atWall = stage.Rest.X;

        stage.MoveHeroTo(40f, 12f);

        Assert.Equal(60f - HalfWidth, atWall, 4);
        // The rest position itself has to stop at the wall. Had it run on to the target 61, one
        // step back toward 38 would leave it at 61 - 0.25 * 23 = 55.25, still past the limit, and
        // the view would not move.
        Assert.True(stage.Rest.X < atWall - 1f, $"the camera stayed at {stage.Rest.X}");
    }

    [Theory]
    [InlineData(10f, 26f, 5f, 12f)]   // narrower than the view: centred across
    [InlineData(60f, 8f, HalfWidth, 4f)]  // lower than the view: centred up and down, still kept off the left wall
    public void A_map_smaller_than_the_view_is_shown_centred(float width, float height, float cameraX, float cameraY)
    {
        var stage = Bounded(new Vector2(30f, 11f), Vector2.One, new BoundingRect(0f, 0f, width, height));

        // Moving left flips the lead, so the target is (1, 12). On the 10-wide map x becomes the
        // centre 5 and y stays 12; on the 8-high map x is held at HalfWidth and y becomes 4.
        stage.MoveHeroTo(3f, 11f);

        Assert.Equal(cameraX, stage.Rest.X, 4);
        Assert.Equal(cameraY, stage.Rest.Y, 4);
    }

    [Fact]
    public void Without_bounds_the_camera_goes_wherever_the_hero_does()
    {
        // A default rectangle has no size and means no limits; it is not treated as a tiny map to
        // centre on.
        var stage = Bounded(Vector2.Zero, Vector2.One, default);

        stage.MoveHeroTo(-100f, -50f);

        Assert.Equal(new Vector3(-102f, -49f, Stage.CameraDepth), stage.Rest);
    }
}
