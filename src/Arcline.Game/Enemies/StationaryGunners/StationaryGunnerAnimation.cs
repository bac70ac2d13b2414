namespace Arcline.Game.Enemies.StationaryGunners;

/// <summary>The stationary gunner's states, as its "Animation" parameter reads them.</summary>
public static class StationaryGunnerAnimation
{
    public const int Idle = 0;
    public const int Shooting = 1;
    public const int Aiming = 2;
    public const int Dead = 3;
}
