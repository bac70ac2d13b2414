namespace Arcline.Game.Screens.End;

/// <summary>The end screen's button labels by language index.</summary>
public static class EndTexts
{
    public static readonly string[] Menu = ["Menu", "Меню", "Speisekarte", "Menu", "मेन्यू", "メニュー", "菜單"];

    public static readonly string[] RateUs = ["Rate us", "Оцените нас", "Bewerten Sie uns", "Évaluez nous", "हमें रेटिंग दें", "私たちを評価してください", "評價我們"];
}
