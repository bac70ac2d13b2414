using Arcline.Platform.Physics;
using Arcline.Platform.Randomness;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Pickups;

/// <summary>The hop a coin or repair kit makes when it appears: up and a little to one side.</summary>
public static class PickupLaunch
{
    /// <summary>Largest sideways share of the push direction before it is normalised.</summary>
    public const float Sideways = 0.3f;

    /// <summary>Smallest upward share of the push direction: a flatter hop would skim the ground instead.</summary>
    public const float MinimumRise = 0.5f;

    public static void Push(Rigidbody2D? body, float force, IRandomSource random)
    {
        var x = random.Range(-Sideways, Sideways);
        var y = random.Range(MinimumRise, 1f);
        body?.AddForce(Vector2.Normalize(new Vector2(x, y)) * force);
    }

    /// <summary>
    /// Stops the sideways drift once a pickup lands: the level's ground has no friction, so a
    /// pickup would otherwise slide on until a wall stopped it, past the hero or into a pit.
    /// </summary>
    public static void Settle(Rigidbody2D? body, Collision2D landing)
    {
        if (body is not null && landing.GameObject.Layer == Layers.Ground)
        {
            body.Velocity = new Vector2(0f, body.Velocity.Y);
        }
    }

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Inclusive(IRandomSource random, int min, int max) => random.Range(min, max + 1);
}
