using Arcline.Game.Templates;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Store;

/// <summary>Puts the save notice's banner at the top of the screen, above every other canvas.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>Above the pause screen, so the notice shows whatever is open.</summary>
    public const int SortingOrder = ScreenOrders.Pause + 10;

    private const float FontSize = 26f;
    private static readonly Vector2 TopMiddle = new(0.5f, 0f);
    private static readonly Vector2 BannerOffset = new(0f, 36f);
    private static readonly Vector2 BannerSize = new(900f, 48f);

    public static SaveNotice Add(Scene scene)
    {
        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("Save Notice", SortingOrder);
        var notice = canvas.GameObject.AddComponent<SaveNotice>();
        var label = ui.Label("Banner", canvas, string.Empty, FontSize, TopMiddle, BannerOffset, BannerSize);
        label.RaycastTarget = false;
        notice.label = label;
        // The notice can come up in any scene at any moment: it asks for the language when it shows.
        notice.textFor = message =>
        {
            var language = scene.Runtime.Services.Find<Platform.Storage.IKeyValueStore>()?.GetInt(StoreKeys.Language, StoreKeys.LanguageAbsent) ?? 0;
            label.Language = language;
            return SaveNoticeTexts.InLanguage(message, language);
        };
        label.GameObject.SetActive(false);
        return notice;
    }
}
