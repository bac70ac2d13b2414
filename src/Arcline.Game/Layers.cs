namespace Arcline.Game;

/// <summary>The physics layers the game gives meaning to.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Rays cast "against every layer but the one that ignores rays" skip this one: pure trigger areas live here.</summary>
    public const int IgnoreRaycast = 2;

    public const int Hero = 6;

    /// <summary>The hero's shots: they never meet the hero, so the shooter costs no contacts.</summary>
    public const int HeroShots = 7;

    /// <summary>Walkable surfaces and slideable walls.</summary>
    public const int Ground = 8;

    public const int Enemies = 9;

    /// <summary>Things to shoot that the hero walks through, such as practice dummies.</summary>
    public const int Targets = 10;

    /// <summary>Enemies' shots: they never meet enemies, the shooter's own side.</summary>
    public const int EnemyShots = 15;

    public const int GroundMask = 1 << Ground;

    public const int AllLayers = ~0;

    public const int AllButIgnoreRaycast = ~(1 << IgnoreRaycast);
}
