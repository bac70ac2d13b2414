/*
 * Checks when the touch buttons of a level are active, by setting the last used input device on
 * the fixture and running frames so that OnScreenControls can react. One test covers the device
 * and the player's preference together, the other follows the buttons through a change of device.
 */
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
        // The preference is registered before the level loads, so it is in place when the scene's
        // components start.
        game.Runtime.Services.Set(new ControlPreferences { AlwaysShowOnScreenControls = keep });
        game.Load("Level1");
        game.Input.LastDeviceKind = device;
        game.Frames(2);

        var controls = game.Runtime.ActiveScene.FindComponent<OnScreenControls>()!;
        // Guards the next line, which would pass on an empty button list.
        Assert.NotEmpty(controls.buttons);
        Assert.All(controls.buttons, b => Assert.Equal(shown, b.ActiveSelf));
    }

    [Fact]
    public void The_buttons_wait_for_a_first_touch_and_hide_again_on_keys()
    {
        using var game = new GameFixture();
        game.Load("Level1");
        game.Frames(2);
        var controls = game.Runtime.ActiveScene.FindComponent<OnScreenControls>()!;

        // No input has arrived yet, so the device is None and the buttons stay hidden.
        Assert.Equal(InputDeviceKind.None, game.Input.LastDeviceKind);
        Assert.All(controls.buttons, b => Assert.False(b.ActiveSelf));

        // One frame is enough for a device change to show on the buttons.
        game.Input.LastDeviceKind = InputDeviceKind.Touch;
        game.Frames(1);
        Assert.All(controls.buttons, b => Assert.True(b.ActiveSelf));

        game.Input.LastDeviceKind = InputDeviceKind.KeyboardMouse;
        game.Frames(1);
        Assert.All(controls.buttons, b => Assert.False(b.ActiveSelf));
    }
}
