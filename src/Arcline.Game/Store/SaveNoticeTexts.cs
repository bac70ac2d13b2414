namespace Arcline.Game.Store;

/// <summary>The save notice's texts by language index; a translation table replaces <see cref="SaveNotice.textFor"/> with its own lookup.</summary>
public static class SaveNoticeTexts
{
    private static readonly string[] CannotSave =
    [
        "Progress cannot be saved right now",
        "Прогресс сейчас не удаётся сохранить",
        "Der Fortschritt kann gerade nicht gespeichert werden",
        "La progression ne peut pas être enregistrée pour le moment",
        "प्रगति अभी सहेजी नहीं जा सकती",
        "現在、進行状況を保存できません",
        "目前無法儲存進度",
    ];

    private static readonly string[] SavingAgain =
    [
        "Progress is being saved again",
        "Прогресс снова сохраняется",
        "Der Fortschritt wird wieder gespeichert",
        "La progression est de nouveau enregistrée",
        "प्रगति फिर से सहेजी जा रही है",
        "進行状況の保存を再開しました",
        "已恢復儲存進度",
    ];

    public static string English(SaveNoticeMessage message) => InLanguage(message, 0);

    /// <summary>The notice in language <paramref name="language"/>; an index outside the table gives English.</summary>
    public static string InLanguage(SaveNoticeMessage message, int language)
    {
        var texts = message == SaveNoticeMessage.CannotSave ? CannotSave : SavingAgain;
        return texts[language >= 0 && language < texts.Length ? language : 0];
    }
}
