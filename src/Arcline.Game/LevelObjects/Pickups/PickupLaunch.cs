using Arcline.Platform.Physics;
using Arcline.Platform.Randomness;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Pickups;

/// <summary>The hop a coin or repair kit makes when it appears: up and a little to one side.</summary>
public static class PickupLaunch
{
    /// <summary>Largest sideways share of the push direction before it is normalised.</summary>
    public const float Sideways = 0.3f;

    public static void Push(Rigidbody2D? body, float force, IRandomSource random)
    {
        var x = random.Range(-Sideways, Sideways);
        var y = random.Range(0f, 1f);
        var direction = new Vector2(x, y);
        if (direction == Vector2.Zero)
        {
            // A draw of exactly (0, 0) has no direction; straight up is the hop it stands for.
            direction = Vector2.UnitY;
        }
        body?.AddForce(Vector2.Normalize(direction) * force);
    }

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Inclusive(IRandomSource random, int min, int max) => random.Range(min, max + 1);
}
