/*
 * Checks how the follow camera picks its target and moves toward it. FollowCameraStage places the
 * camera once without a physics step; MoveHeroTo then moves the hero and steps once, so each call
 * is one damped move. The target is the hero's position plus a look-ahead, by default 2 to the
 * side and 1 up. Rest is the followed position before shake, Camera the position after it, and the
 * two match while no shake runs.
 */
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero;

public class CameraControllerTests
{
    private const float Depth = Stage.CameraDepth;
    /// <summary>
    /// Closes the whole gap in one step, so Rest can be compared directly with the target.
    /// </summary>
    private static readonly Vector2 Locked = Vector2.One;

    [Fact]
    public void The_camera_starts_on_its_target_ahead_of_and_above_the_hero()
    {
        // The stage adds the camera at (-30, 30), so standing at (6, 3) despite damping of 0.1
        // proves a jump, not a glide.
        var stage = new FollowCameraStage(new Vector2(4f, 2f), c => c.dumping = new Vector2(0.1f, 0.1f));

        Assert.Equal(new Vector3(6f, 3f, Depth), stage.Camera);
        Assert.Equal(stage.Camera, stage.Rest);
    }

    [Fact]
    public void With_full_dumping_the_camera_sits_on_its_target_every_step()
    {
        var stage = new FollowCameraStage(Vector2.Zero, c => c.dumping = Locked);

        // The x values only rise, so the lead stays on the right throughout.
        foreach (var (x, y) in new[] { (3f, 1f), (7.5f, -2f), (20f, 6f) })
        {
            stage.MoveHeroTo(x, y);
            Assert.Equal(new Vector3(x + 2f, y + 1f, Depth), stage.Rest);
            Assert.Equal(stage.Rest, stage.Camera);
        }
    }

    [Fact]
    public void With_zero_dumping_the_camera_never_moves_after_the_first_placement()
    {
        var stage = new FollowCameraStage(new Vector2(1f, 1f), c => c.dumping = Vector2.Zero);
        var placed = stage.Camera;

        stage.MoveHeroTo(30f, -12f);
        stage.Stage.Step(50);

        Assert.Equal(new Vector3(3f, 2f, Depth), placed);
        Assert.Equal(placed, stage.Camera);
    }

    [Fact]
    public void Partial_dumping_closes_that_share_of_the_gap_per_step_on_each_axis()
    {
        var stage = new FollowCameraStage(Vector2.Zero, c => c.dumping = new Vector2(0.5f, 0.25f));

        // The target goes from (2, 1) to (10, 5). Half of 8 and a quarter of 4 are closed, which
        // puts Rest at (6, 2).
        stage.MoveHeroTo(8f, 4f);

        Assert.Equal(new Vector3(2f + (10f - 2f) * 0.5f, 1f + (5f - 1f) * 0.25f, Depth), stage.Rest);
    }

    [Fact]
    public void Dumping_outside_zero_to_one_acts_as_its_nearest_bound()
    {
        // The 3 acts as 1, so x reaches its target 7; the -2 acts as 0, so y stays at its starting
        // 1.
        var stage = new FollowCameraStage(Vector2.Zero, c => c.dumping = new Vector2(3f, -2f));

        stage.MoveHeroTo(5f, 5f);

        Assert.Equal(new Vector3(7f, 1f, Depth), stage.Rest);
    }

    // The lead side changes only when the hero's x, rounded half to even, changes.
    [Theory]
    [InlineData(false, 0f, new[] { 0.4f, 0f }, false)]
    [InlineData(false, 0f, new[] { 0.6f }, false)]
    [InlineData(false, 0f, new[] { -0.6f }, true)]
    [InlineData(true, 0f, new[] { -0.4f, 0.4f }, true)]
    [InlineData(true, 0f, new[] { 0.6f }, false)]
    [InlineData(false, 2f, new[] { 2.5f, 1.5f }, false)]
    [InlineData(false, 1f, new[] { 0.5f }, true)]
    [InlineData(true, 2f, new[] { 2.5f }, true)]
    [InlineData(true, 3f, new[] { 3.5f }, false)]
    [InlineData(false, 0f, new[] { 1f, 2f, 1.4f }, true)]
    public void The_look_ahead_flips_only_when_the_rounded_x_of_the_hero_changes(bool startLeft, float startX, float[] moves, bool endLeft)
    {
        var stage = new FollowCameraStage(new Vector2(startX, 0f), c =>
        {
            c.dumping = Locked;
            c.isLeft = startLeft;
        });

        // Ties go to the even number: from 2, both 2.5 and 1.5 round to 2 and nothing flips, while
        // from 1 a move to 0.5 rounds to 0 and turns the lead left. From 3, 3.5 rounds to 4 and
        // turns it right.
        foreach (var x in moves)
        {
            stage.MoveHeroTo(x, 0f);
        }

        Assert.Equal(endLeft, stage.Follow.isLeft);
        Assert.Equal(moves[^1] + (endLeft ? -2f : 2f), stage.Rest.X, 4);
    }

    [Fact]
    public void The_size_of_a_negative_look_ahead_is_used()
    {
        var stage = new FollowCameraStage(Vector2.Zero, c =>
        {
            c.dumping = Locked;
            c.offset = new Vector2(-3f, 1f);
        });

        // The hero moves left, so the lead is -3 and x is -1 - 3 = -4. Using the sign of the
        // offset as well would give -1 + 3 = 2.
        stage.MoveHeroTo(-1f, 0f);

        Assert.True(stage.Follow.isLeft);
        Assert.Equal(-4f, stage.Rest.X, 4);
    }

    [Theory]
    [InlineData(true, -5f, 0f)]
    [InlineData(false, -5f, -4f)]
    [InlineData(true, -0.5f, 0.5f)]
    [InlineData(true, 7f, 8f)]
    public void Locking_at_zero_keeps_the_target_height_from_sinking_below_zero(bool lockingZero, float heroY, float cameraY)
    {
        var stage = new FollowCameraStage(Vector2.Zero, c =>
        {
            c.dumping = Locked;
            c.lockingZero = lockingZero;
        });

        // The limit applies to the target, not to the hero: at -0.5 the target is 0.5 and is kept,
        // while at -5 it is -4 and is raised to 0.
        stage.MoveHeroTo(0f, heroY);

        Assert.Equal(cameraY, stage.Rest.Y, 4);
    }

    [Fact]
    public void Set_position_jumps_onto_the_target_at_once_even_below_zero()
    {
        var stage = new FollowCameraStage(new Vector2(0f, -5f), c =>
        {
            c.dumping = new Vector2(0.1f, 0.1f);
            c.lockingZero = true;
        });
        Assert.Equal(new Vector3(2f, -4f, Depth), stage.Camera);

        // The hero is moved directly because MoveHeroTo would also step, and the damped follow
        // would then mix with the jump under test.
        stage.Player.Transform.Position = new Vector3(60f, -9f, 0f);
        stage.Follow.SetPosition();

        Assert.Equal(new Vector3(62f, -8f, Depth), stage.Camera);
        Assert.Equal(stage.Camera, stage.Rest);
        stage.Stage.Step();
        // The zero lock returns with the next ordinary step: the target height is 0, so a tenth of
        // the gap of 8 is closed and y becomes -7.2.
        Assert.Equal(new Vector3(62f, -8f + (0f + 8f) * 0.1f, Depth), stage.Rest);
    }

    [Fact]
    public void A_shake_adds_to_the_follow_movement()
    {
        var stage = new FollowCameraStage(Vector2.Zero, c => c.dumping = Locked);

        stage.Shake.ShakeOnce(4f, 10f, 0.1f, 1f);
        stage.MoveHeroTo(5f, 0f);
        stage.Stage.Step(5);

        Assert.Equal(new Vector3(7f, 1f, Depth), stage.Rest);
        // Guards the next assertion, which would hold trivially if the shake had already died down
        // to zero.
        Assert.NotEqual(Vector3.Zero, stage.Shake.CurrentOffset);
        Assert.Equal(stage.Rest + stage.Shake.CurrentOffset, stage.Camera);
    }

    [Fact]
    public void A_switched_off_hero_is_still_followed()
    {
        var stage = new FollowCameraStage(Vector2.Zero, c => c.dumping = Locked);

        // The camera must go on reading the position of an inactive object, so switching the hero
        // off does not freeze the view.
        stage.Player.SetActive(false);
        stage.MoveHeroTo(10f, 3f);

        Assert.Equal(new Vector3(12f, 4f, Depth), stage.Rest);
    }
}
