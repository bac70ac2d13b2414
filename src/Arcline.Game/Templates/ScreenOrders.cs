namespace Arcline.Game.Templates;

/// <summary>Which interface canvas draws over which: the HUD at the bottom, the pause screen on top.</summary>
public static class ScreenOrders
{
    public const int Hud = 10;
    public const int Finish = 20;
    public const int Defeat = 20;
    public const int Pause = 30;
}
