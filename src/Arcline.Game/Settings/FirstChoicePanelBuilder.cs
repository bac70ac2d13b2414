using Arcline.Game.Screens.Menu;
using Arcline.Game.Store;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Settings;

/// <summary>The first-start language panel over the whole menu: seven language chips and a confirm button.</summary>
public static class FirstChoicePanelBuilder
{
    public const string PanelName = "First Choice Of Language";
    // Dark enough that the menu's own labels do not read through the window.
    private const float CoverAlpha = 0.9f;
    private static readonly Vector2 WindowSize = new(880f, 420f);
    private static readonly Vector2 ButtonSize = new(260f, 60f);

    public static FirstChoiceOfLanguage Build(Scene scene, AudioSource music)
    {
        var root = scene.CreateObject(PanelName);
        root.AddComponent<Canvas>().SortingOrder = MenuOrders.FirstChoiceOfLanguage;
        root.AddComponent<UiRect>().StretchToParent();
        root.AddComponent<UiImage>().Color = new Color(ScreenStyle.Dim, CoverAlpha);
        var window = ScreenStyle.Panel(root, MenuPanels.WindowName, WindowSize);
        Translate.Attach(ScreenStyle.Title(window, SettingsTexts.ChooseLanguage[0]), SettingsTexts.ChooseLanguage);

        var choice = root.AddComponent<FirstChoiceOfLanguage>();
        choice.music = music;
        var toggles = LanguageToggles.Add(window, new Vector2(0f, -20f), choice.Select);
        // The language kept when the player just presses Continue shows as the one chosen.
        toggles[StoreKeys.LanguageAbsent].SetIsOnWithoutNotify(true);
        MenuPanels.Button(window, SettingsTexts.Continue, new Vector2(0f, 130f), ButtonSize).OnClick.AddListener(choice.Continue);

        var anim = root.AddComponent<ClipAnimation>();
        anim.AddClip(MenuPanels.Clip(FirstChoiceOfLanguage.FadeOutClip, FirstChoiceOfLanguage.RemoveDelaySeconds * 0.8f, from: 1f, to: 0f));
        return choice;
    }
}
