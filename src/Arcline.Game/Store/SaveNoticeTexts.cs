namespace Arcline.Game.Store;

/// <summary>The save notice's texts; a translation table replaces <see cref="SaveNotice.textFor"/> with its own lookup.</summary>
public static class SaveNoticeTexts
{
    public static string English(SaveNoticeMessage message) => message switch
    {
        SaveNoticeMessage.CannotSave => "Progress cannot be saved right now",
        _ => "Progress is being saved again",
    };
}
