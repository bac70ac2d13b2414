/*
 * Opens, closes and reopens the settings panel and the level select in the real menu scene, to
 * check that a close still under way cannot switch off a panel that was opened again. Both run
 * through the same MenuPanel steps.
 */
using Arcline.Game.Screens.LevelSelect;
using Arcline.Game.Screens.Menu;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Game.Tests.Support;

namespace Arcline.Game.Tests.Screens.Menu;

/// <summary>The panel every menu window and the level select open and close with.</summary>
public sealed class MenuPanelTests
{
    private const int ClipFrames = 30;

    public static TheoryData<string> Panels => [SettingsPanelBuilder.PanelName, LevelSelectPanel.Name];

    [Theory]
    [MemberData(nameof(Panels))]
    public void Opening_again_while_it_closes_keeps_it_open(string name)
    {
        using var game = new GameFixture();
        game.Store.SetInt(StoreKeys.Language, 0);
        game.Load(SceneNames.Menu);
        var panel = game.Runtime.ActiveScene.Objects.First(go => go.Name == name).GetComponent<MenuPanel>()!;
        panel.Open();
        game.Frames(ClipFrames);

        // A single frame leaves the 30-frame closing unfinished, so the reopening below interrupts
        // it.
        panel.Close();
        game.Frames(1);
        Assert.False(panel.IsOpen);
        panel.Open();
        game.Frames(ClipFrames);

        Assert.True(panel.IsOpen);
        Assert.True(panel.GameObject.ActiveSelf);

        panel.Close();
        game.Frames(ClipFrames);
        // The object is checked after the closing frames, because IsOpen turns false earlier than
        // that.
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
