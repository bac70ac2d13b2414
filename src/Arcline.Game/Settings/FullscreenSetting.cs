using Arcline.Game.Store;
using Arcline.Platform.Objects;
using Arcline.Platform.Services;
using Arcline.Platform.Ui;

namespace Arcline.Game.Settings;

/// <summary>
/// The fullscreen switch of the settings: shows the mode the game is in, and a change is stored
/// and asked of the application, which switches at its next frame. Its label names the mode
/// the game is in ("On" / "Off"), so the words never contradict the knob.
/// </summary>
public sealed class FullscreenSetting : Component
{
    public Toggle? toggle;

    /// <summary>The switch's translated label.</summary>
    public Translate? label;

    /// <summary>Toggle handler.</summary>
    public void Fullscreen(bool on)
    {
        this.Store().SetInt(StoreKeys.Fullscreen, on ? 1 : 0);
        Runtime.Services.Find<IApplicationServices>()?.RequestFullscreen(on);
        ShowMode(on);
    }

    protected override void OnEnable()
    {
        // F11 switches the mode without the settings: the switch shows what the screen does now.
        var on = Runtime.Services.Find<IApplicationServices>()?.IsFullscreen
            ?? this.Store().GetInt(StoreKeys.Fullscreen, StoreKeys.FullscreenAbsent) == 1;
        toggle?.SetIsOnWithoutNotify(on);
        ShowMode(on);
    }

    private void ShowMode(bool on)
    {
        if (label is null)
        {
            return;
        }
        label.texts = on ? SettingsTexts.On : SettingsTexts.Off;
        label.Show();
    }
}
