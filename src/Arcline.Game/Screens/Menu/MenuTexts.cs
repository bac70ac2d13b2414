namespace Arcline.Game.Screens.Menu;

/// <summary>The menu's own labels, one string per language index (English, Russian, German, French, Hindi, Japanese, Chinese).</summary>
public static class MenuTexts
{
    public static readonly string[] Play = ["Play", "Играть", "Spielen", "Jouer", "खेलें", "プレイ", "開始遊戲"];
    public static readonly string[] Settings = ["Settings", "Настройки", "Einstellungen", "Paramètres", "सेटिंग्स", "設定", "設定"];
    public static readonly string[] Information = ["Information", "Информация", "Informationen", "Informations", "जानकारी", "情報", "資訊"];
    public static readonly string[] Exit = ["Exit", "Выход", "Beenden", "Quitter", "बाहर निकलें", "終了", "離開"];
    public static readonly string[] FollowUs = ["Follow us", "Мы в соцсетях", "Folge uns", "Suivez-nous", "हमें फ़ॉलो करें", "フォローする", "追蹤我們"];
    public static readonly string[] ChooseLevel = ["Choose a level", "Выберите уровень", "Level wählen", "Choisissez un niveau", "स्तर चुनें", "レベルを選択", "選擇關卡"];

    /// <summary>"Level 3" in each language, for the level buttons of the fallback list.</summary>
    public static string[] Level(int number) =>
    [
        $"Level {number}",
        $"Уровень {number}",
        $"Level {number}",
        $"Niveau {number}",
        $"स्तर {number}",
        $"レベル {number}",
        $"第 {number} 關",
    ];
}
