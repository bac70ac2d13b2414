namespace Arcline.Game.Screens.Menu;

/// <summary>
/// Which of the menu's canvases draws over which; the top-most open one holds the keys. All stay
/// under the save notice, which must be readable whatever is open.
/// </summary>
public static class MenuOrders
{
    public const int Menu = 0;
    public const int Panel = 10;
    public const int RatingRequest = 20;
    public const int FirstChoiceOfLanguage = 30;
}
