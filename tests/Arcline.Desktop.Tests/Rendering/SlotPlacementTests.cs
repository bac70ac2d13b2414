using Arcline.Desktop.Rendering;
using Arcline.Platform.Animation;
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Tests.Rendering;

public sealed class SlotPlacementTests
{
    [Theory]
    // Owner at (5, 1), no turn: the slot's offset and turn carry straight over.
    [InlineData(0f, 1f, 1f, 30f, 6f, 3f, 30f)]
    // Owner turned a quarter: the offset (1, 2) turns to (-2, 1).
    [InlineData(90f, 1f, 1f, 0f, 3f, 2f, 90f)]
    // Owner mirrored on x: the offset flips and a counter-clockwise turn becomes clockwise.
    [InlineData(0f, -1f, 1f, 30f, 4f, 3f, 150f)]
    public void A_slot_pose_is_placed_through_its_owner(float ownerDegrees, float ownerScaleX, float ownerScaleY, float slotDegrees, float x, float y, float degrees)
    {
        var owner = new ScreenPlacement(new Vector2(5f, 1f), MathHelper.ToRadians(ownerDegrees), new Vector2(ownerScaleX, ownerScaleY));
        var slot = new SlotPose("part", 0, new Vector2(1f, 2f), slotDegrees, Vector2.One, 0);

        var placed = SlotPlacement.InWorld(owner, slot);

        Assert.Equal(x, placed.Position.X, 4);
        Assert.Equal(y, placed.Position.Y, 4);
        Assert.Equal(MathHelper.WrapAngle(MathHelper.ToRadians(degrees)), MathHelper.WrapAngle(placed.Rotation), 4);
        var mirrored = ownerScaleX * ownerScaleY < 0f;
        Assert.Equal(mirrored, placed.Scale.X * placed.Scale.Y < 0f);
    }
}
