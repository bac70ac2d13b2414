using Arcline.Platform;

namespace Arcline.Game;

/// <summary>Runtime settings the game relies on, applied once to every runtime that runs it.</summary>
public static class GameRules
{
    public static void Apply(GameRuntime runtime)
    {
        // Shots never meet each other or the pure trigger areas (checkpoints, finish), and targets stop shots but not the hero.
        runtime.Physics.SetLayerCollision(Layers.Projectiles, Layers.Projectiles, false);
        runtime.Physics.SetLayerCollision(Layers.Projectiles, Layers.IgnoreRaycast, false);
        runtime.Physics.SetLayerCollision(Layers.Hero, Layers.Targets, false);
    }
}
