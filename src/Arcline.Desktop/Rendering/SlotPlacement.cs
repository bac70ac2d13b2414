using Arcline.Platform.Animation;
using Arcline.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Rendering;

/// <summary>Puts a skeleton sprite's pose, given against the skeleton's object, into the world.</summary>
public static class SlotPlacement
{
    public static ScreenPlacement InWorld(ScreenPlacement owner, in SlotPose slot)
    {
        var (ownerSin, ownerCos) = MathF.SinCos(owner.Rotation);
        var (slotSin, slotCos) = MathF.SinCos(MathHelper.ToRadians(slot.Rotation));
        // Columns of owner (rotate . scale) times slot (rotate . scale): the slot's x and y axes in the world.
        var xAxis = Linear(ownerSin, ownerCos, owner.Scale, new Vector2(slotCos * slot.Scale.X, slotSin * slot.Scale.X));
        var yAxis = Linear(ownerSin, ownerCos, owner.Scale, new Vector2(-slotSin * slot.Scale.Y, slotCos * slot.Scale.Y));
        var scaleX = xAxis.Length();
        var rotation = MathF.Atan2(xAxis.Y, xAxis.X);
        // The y axis' extent across x; negative when the pair mirrors. A shear is dropped.
        var scaleY = scaleX == 0f ? 0f : (xAxis.X * yAxis.Y - xAxis.Y * yAxis.X) / scaleX;
        return new ScreenPlacement(owner.Apply(slot.Position), rotation, new Vector2(scaleX, scaleY));
    }

    private static Vector2 Linear(float sin, float cos, Vector2 scale, Vector2 v)
    {
        var scaled = v * scale;
        return new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
    }
}
