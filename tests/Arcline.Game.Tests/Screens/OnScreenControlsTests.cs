using Arcline.Game.Screens;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;
using Arcline.Platform.Services;

namespace Arcline.Game.Tests.Screens;

public class OnScreenControlsTests
{
    [Theory]
    [InlineData(InputDeviceKind.Touch, false, true)]
    [InlineData(InputDeviceKind.KeyboardMouse, false, false)]
    [InlineData(InputDeviceKind.Gamepad, false, false)]
    [InlineData(InputDeviceKind.Gamepad, true, true)]
    public void The_buttons_show_for_touch_and_when_the_player_keeps_them(InputDeviceKind device, bool keep, bool shown)
    {
        using var game = new GameFixture();
        game.Runtime.Services.Set(new ControlPreferences { AlwaysShowOnScreenControls = keep });
        game.Load("Level1");
        game.Input.LastDeviceKind = device;
        game.Frames(2);

        var controls = game.Runtime.ActiveScene.FindComponent<OnScreenControls>()!;
        Assert.NotEmpty(controls.buttons);
        Assert.All(controls.buttons, b => Assert.Equal(shown, b.ActiveSelf));
    }
}
