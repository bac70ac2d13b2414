namespace Arcline.Game.Screens.Cutscenes;

/// <summary>The cutscene's own labels by language index: the skip button and the continue hint.</summary>
public static class CutsceneTexts
{
    public const int LanguageCount = 7;

    public static readonly string[] Skip = ["Skip", "Пропустить", "Überspringen", "Sauter", "छोड़ें", "スキップ", "跳過"];

    public static readonly string[] Continue = ["Continue", "Продолжить", "Fortsetzen", "Continuer", "जारी रखें", "継続する", "繼續"];

    public static bool IsKnown(int language) => language >= 0 && language < LanguageCount;
}
