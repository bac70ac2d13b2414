using Arcline.Desktop.Text;

namespace Arcline.Desktop.Tests.Text;

/// <summary>
/// The built-in labels the game shows, per language index: end screen (menu, rating),
/// cutscene (skip, continue), rating request (rate, later) and the purchase banner.
/// The shipped font subsets must draw every one of them.
/// </summary>
internal static class FixedTexts
{
    public static readonly string[][] ByLanguageIndex =
    [
        ["Menu", "Rate us", "Skip", "Continue", "Estimate", "Later", "Successful purchase"],
        ["Меню", "Оцените нас", "Пропустить", "Продолжить", "Оценить", "Позже", "Успешная покупка"],
        ["Speisekarte", "Bewerten Sie uns", "Überspringen", "Fortsetzen", "Schätzen", "Später", "Erfolgreicher Kauf"],
        ["Menu", "Évaluez nous", "Sauter", "Continuer", "Estimation", "Plus tard", "Achat réussi"],
        ["मेन्यू", "हमें रेटिंग दें", "छोड़ें", "जारी रखें", "आकलन", "बाद में", "सफल खरीद"],
        ["メニュー", "私たちを評価してください", "スキップ", "継続する", "見積もります", "後で", "購入成功"],
        ["菜單", "評價我們", "跳過", "繼續", "估計", "後來", "成功購買"],
    ];

    /// <summary>Every (language, text) pair, for a theory.</summary>
    public static TheoryData<TextLanguage, string> All()
    {
        var data = new TheoryData<TextLanguage, string>();
        for (var index = 0; index < ByLanguageIndex.Length; index++)
        {
            foreach (var text in ByLanguageIndex[index])
            {
                data.Add((TextLanguage)index, text);
            }
        }
        return data;
    }
}
