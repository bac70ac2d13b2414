using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Services;

namespace Arcline.Game.Screens;

/// <summary>
/// Shows the on-screen direction, jump and fire buttons once a touch has been seen and hides them
/// again when a keyboard or gamepad is used; until the first touch they stay hidden, so a level
/// started from the command line or a replay shows none. <see cref="alwaysShown"/> or the
/// player's control preference keeps them up.
/// </summary>
public sealed class OnScreenControls : Component
{
    public bool alwaysShown;

    /// <summary>The button objects switched on and off together.</summary>
    public GameObject[] buttons = Array.Empty<GameObject>();

    protected override void Update()
    {
        var input = Runtime.Services.Find<InputState>();
        var forced = alwaysShown || Runtime.Services.Find<ControlPreferences>() is { AlwaysShowOnScreenControls: true };
        var shown = forced || input is null || input.LastDeviceKind == InputDeviceKind.Touch;
        foreach (var button in buttons)
        {
            if (button.ActiveSelf != shown)
            {
                button.SetActive(shown);
            }
        }
    }
}
