using Arcline.Platform;

namespace Arcline.Game;

/// <summary>Runtime settings the game relies on, applied once to every runtime that runs it.</summary>
public static class GameRules
{
    public static void Apply(GameRuntime runtime)
    {
        // Shots never meet each other or the pure trigger areas (checkpoints, finish), and targets stop shots but not the hero.
        int[] shots = [Layers.HeroShots, Layers.EnemyShots];
        foreach (var shot in shots)
        {
            foreach (var other in shots)
            {
                runtime.Physics.SetLayerCollision(shot, other, false);
            }
            runtime.Physics.SetLayerCollision(shot, Layers.IgnoreRaycast, false);
        }

        // A shot passing its own side would only make contacts that Bullet then ignores: with a crowd
        // firing, those contacts cost more than everything else in the frame.
        runtime.Physics.SetLayerCollision(Layers.HeroShots, Layers.Hero, false);
        runtime.Physics.SetLayerCollision(Layers.EnemyShots, Layers.Enemies, false);
        runtime.Physics.SetLayerCollision(Layers.Hero, Layers.Targets, false);
    }
}
