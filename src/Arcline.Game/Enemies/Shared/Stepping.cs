using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Shared;

/// <summary>Moves toward a point by at most a distance, never past it; a negative distance backs away.</summary>
public static class Stepping
{
    public static Vector2 Toward(Vector2 from, Vector2 to, float distance)
    {
        var gap = to - from;
        var length = gap.Length();
        if (length == 0f || (distance >= 0f && length <= distance))
        {
            return to;
        }
        return from + gap / length * distance;
    }

    /// <summary>The walking enemies' horizontal step, written straight into their position with z = 0.</summary>
    public static void WalkToward(Platform.Objects.Transform transform, float targetX, float distance)
    {
        var position = transform.Position;
        var reached = Toward(new Vector2(position.X, position.Y), new Vector2(targetX, position.Y), distance);
        transform.Position = new Vector3(reached, 0f);
    }

    public static float Gap(float a, float b) => MathF.Abs(a - b);
}
