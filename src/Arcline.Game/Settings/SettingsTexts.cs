/*
 * Supplies label tables in the shape `Translate` expects: a table passed to `Translate.Attach`
 * must have exactly `LanguageCount` (7) strings or it throws. Adding a language therefore means
 * extending each table together with that constant. Attach keeps the array itself, so changing an
 * element would reach the labels sharing it.
 */
namespace Arcline.Game.Settings;

/// <summary>The settings' and the first-start panel's labels, one string per language index.</summary>
public static class SettingsTexts
{
    /// <summary>
    /// Index order for the tables here: 0 English, 1 Russian, 2 German, 3 French, 4 Hindi, 5
    /// Japanese, 6 Traditional Chinese.
    /// </summary>
    public static readonly string[] Language = ["Language", "Язык", "Sprache", "Langue", "भाषा", "言語", "語言"];
    public static readonly string[] Music = ["Music", "Музыка", "Musik", "Musique", "संगीत", "音楽", "音樂"];
    public static readonly string[] Sounds = ["Sounds", "Звуки", "Soundeffekte", "Sons", "ध्वनियाँ", "効果音", "音效"];
    public static readonly string[] Fullscreen = ["Fullscreen", "Полный экран", "Vollbild", "Plein écran", "फ़ुल स्क्रीन", "フルスクリーン", "全螢幕"];
    public static readonly string[] ChooseLanguage = ["Choose your language", "Выберите язык", "Wähle deine Sprache", "Choisissez votre langue", "अपनी भाषा चुनें", "言語を選んでください", "選擇你的語言"];
    public static readonly string[] Continue = ["Continue", "Продолжить", "Weiter", "Continuer", "जारी रखें", "続ける", "繼續"];
    public static readonly string[] On = ["On", "Вкл.", "An", "Activé", "चालू", "オン", "開啟"];
    public static readonly string[] Off = ["Off", "Выкл.", "Aus", "Désactivé", "बंद", "オフ", "關閉"];
}
