/*
 * Checks the fullscreen switch in the real menu's settings panel: it starts from the stored mode,
 * names that mode in the chosen language, and stores a change.
 */
using Arcline.Game.Screens.Menu;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Settings;

public sealed class FullscreenSettingTests
{
    [Theory]
    [InlineData(0, "Off", "On")]
    [InlineData(3, "Désactivé", "Activé")]
    public void The_switch_names_the_mode_the_game_is_in_and_stores_a_change(int language, string windowed, string fullscreen)
    {
        using var game = new GameFixture();
        game.Store.SetInt(StoreKeys.Language, language);
        // Language and mode are stored before the menu loads, so the panel is built from them.
        game.Store.SetInt(StoreKeys.Fullscreen, 0);
        game.Load(SceneNames.Menu);
        var scene = game.Runtime.ActiveScene;
        scene.Objects.First(go => go.Name == SettingsPanelBuilder.PanelName).GetComponent<MenuPanel>()!.Open();
        game.Frames(1);
        var toggle = scene.Find(SettingsPanelBuilder.FullscreenToggleName)!.GetComponent<Toggle>()!;
        // The label is found by position, as the toggle's second child.
        var label = toggle.Transform.GetChild(1).GameObject.GetComponent<UiText>()!;

        Assert.False(toggle.IsOn);
        Assert.Equal(windowed, label.Text);

        toggle.IsOn = true;
        // The label is read after a frame has run.
        game.Frames(1);

        Assert.Equal(fullscreen, label.Text);
        // The fallback of -1 differs from both modes, so a missing value cannot pass as stored.
        Assert.Equal(1, game.Store.GetInt(StoreKeys.Fullscreen, -1));
    }
}
