namespace Arcline.Game.Settings;

/// <summary>Each language's name as its own speakers write it, by language index: the language choices show these.</summary>
public static class LanguageNames
{
    public static readonly string[] OwnNames =
    [
        "English",
        "Русский",
        "Deutsch",
        "Français",
        "हिन्दी",
        "日本語",
        "繁體中文",
    ];
}
