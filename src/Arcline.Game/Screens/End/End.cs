using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Objects;
using Arcline.Platform.Services;
using Arcline.Platform.Ui;

namespace Arcline.Game.Screens.End;

/// <summary>The screen after the story's last cutscene: back to the menu, or the game's page in the app store.</summary>
public sealed class End : Component
{
    public const string StorePagePrefix = "market://details?id=";

    /// <summary>
    /// The buttons wait this long after the screen shows: the tap or key that turned the story's
    /// last page must not land on the menu button that has just appeared under it.
    /// </summary>
    public const float ButtonsWaitSeconds = 0.5f;

    public UiText? menu;
    public UiText? rateUs;

    /// <summary>The cutscene this screen ends: it stops reacting to taps and timers once the screen shows.</summary>
    public Cutscene? cutscene;

    public void Menu()
    {
        Sound.PlaySoundClick();
        Runtime.LoadScene(SceneNames.Menu);
    }

    public void RateUs()
    {
        Sound.PlaySoundClick();
        if (Runtime.Services.Find<IApplicationServices>() is { } application)
        {
            application.OpenAddress(StorePagePrefix + application.PackageIdentifier);
        }
    }

    protected override void OnEnable()
    {
        SetButtonsPressable(false);
        Invoke(() => SetButtonsPressable(true), ButtonsWaitSeconds);
        if (cutscene is { IsAlive: true } ended)
        {
            // Its skip button goes with it: there is nothing left to skip.
            ended.skipText?.Transform.Parent?.GameObject.SetActive(false);
            Scene.Destroy(ended);
        }
    }

    private void SetButtonsPressable(bool pressable)
    {
        foreach (var label in new[] { menu, rateUs })
        {
            if (label?.GetComponentInParent<Button>() is { } button)
            {
                button.Interactable = pressable;
            }
        }
    }

    protected override void Start()
    {
        var language = this.Store().GetInt(StoreKeys.Language, StoreKeys.LanguageAbsent);
        if (language < 0 || language >= EndTexts.Menu.Length)
        {
            return;
        }
        foreach (var label in new[] { menu, rateUs })
        {
            if (label is not null)
            {
                label.Language = language;
            }
        }
        if (menu is not null)
        {
            menu.Text = EndTexts.Menu[language];
        }
        if (rateUs is not null)
        {
            rateUs.Text = EndTexts.RateUs[language];
        }
    }
}
