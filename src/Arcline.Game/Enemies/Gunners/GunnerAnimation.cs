namespace Arcline.Game.Enemies.Gunners;

/// <summary>The patrolling gunner's states, as its "Animation" parameter reads them.</summary>
public static class GunnerAnimation
{
    public const int Patrolling = 0;
    public const int Chasing = 1;
    public const int Retreating = 2;
    public const int Shooting = 4;
    public const int Aiming = 5;
    public const int Dead = 6;
}
