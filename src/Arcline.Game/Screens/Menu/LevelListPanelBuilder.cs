/*
 * Builds a panel whose window grows with the build list and whose level buttons each load their
 * own build index.
 */
using Arcline.Game.Settings;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Menu;

/// <summary>Until the game has a level select, Play opens this list: a button per level of the build list, in its order.</summary>
public static class LevelListPanelBuilder
{
    public const string PanelName = "Level List";
    private static readonly Vector2 ButtonSize = new(300f, 60f);
    private const float ButtonSpacing = 76f;
    private const float WindowWidth = 560f;
    private const float WindowChrome = 250f;

    public static MenuPanel Build(Scene scene)
    {
        var names = scene.Runtime.Scenes.BuildList.Names;
        // Index 0 gets no button: five names give four buttons and a height of 250 + 4 * 76 = 554.
        var levels = names.Count - 1;
        var height = WindowChrome + levels * ButtonSpacing;
        var panel = MenuPanels.Create(scene, PanelName, MenuOrders.Panel, new Vector2(WindowWidth, height), MenuTexts.ChooseLevel);
        var window = MenuPanels.Window(panel);
        // Offsets count downwards from the window's middle: at height 554 the buttons run from
        // -137 to 91, and Back sits at 217.
        var top = -height / 2f + 140f;
        for (var buildIndex = 1; buildIndex < names.Count; buildIndex++)
        {
            // A for variable is shared by its closures, so capturing buildIndex would make every
            // button load names.Count.
            var index = buildIndex;
            var button = MenuPanels.Button(window, MenuTexts.Level(index), new Vector2(0f, top + (index - 1) * ButtonSpacing), ButtonSize);
            button.OnClick.AddListener(() =>
            {
                Sound.PlaySoundClick();
                scene.Runtime.LoadScene(index);
            });
        }
        MenuPanels.BackButton(panel, new Vector2(0f, height / 2f - 60f), ButtonSize);
        return panel;
    }
}
