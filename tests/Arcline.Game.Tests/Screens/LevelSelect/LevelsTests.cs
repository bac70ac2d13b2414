/*
 * Tests how the level select unlocks buttons and locations from the stored level count, and how
 * its panels pass keyboard focus around. The threshold test feeds the component hand-made buttons
 * on a CutsceneStage, so it does not depend on how many levels exist. The others open the real
 * menu through OpenPanel and steer it with held and released actions. The stored count is a
 * level's build index plus one, and that link between the build list and the buttons is tested
 * here too.
 */
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Screens.LevelSelect;
using Arcline.Game.Store;
using Arcline.Game.Tests.Screens.Cutscenes;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;
using Arcline.Platform.Ui;
using LevelSelectScreen = Arcline.Game.Screens.LevelSelect.Levels;

namespace Arcline.Game.Tests.Screens.LevelSelect;

public class LevelsTests
{
    /// <summary>
    /// Gives the panel 30 frames to open before the component is returned.
    /// </summary>
    private static LevelSelectScreen OpenPanel(GameFixture game)
    {
        game.LoadMenuPastFirstStart();
        var panel = game.Runtime.ActiveScene.Objects.First(o => o.Name == LevelSelectPanel.Name).GetComponent<PanelSwitch>()!;
        panel.Open();
        game.Frames(30);
        return panel.GetComponent<LevelSelectScreen>()!;
    }

    /// <summary>
    /// True means the lock is showing. It must be the first child of the location's button; the
    /// results are in the order of locations 2, 3 and 4.
    /// </summary>
    private static bool[] Locks(LevelSelectScreen levels) =>
        new[] { levels.location_2!, levels.location_3!, levels.location_4! }.Select(b => b.Transform.GetChild(0).GameObject.ActiveSelf).ToArray();

    private static bool[] Open(LevelSelectScreen levels) =>
        new[] { levels.location_2!, levels.location_3!, levels.location_4! }.Select(b => b.Interactable).ToArray();

    /// <summary>Thirty level buttons stand in for the whole story, so every threshold is reached.</summary>
    [Theory]
    [InlineData(null, 1, new[] { false, false, false })]
    [InlineData(2, 1, new[] { false, false, false })]
    [InlineData(10, 9, new[] { false, false, false })]
    [InlineData(11, 10, new[] { true, false, false })]
    [InlineData(20, 19, new[] { true, false, false })]
    [InlineData(21, 20, new[] { true, true, false })]
    [InlineData(28, 27, new[] { true, true, false })]
    [InlineData(29, 28, new[] { true, true, true })]
    [InlineData(500, 30, new[] { true, true, true })]
    public void Buttons_and_locations_unlock_with_the_stored_levels(int? stored, int pressable, bool[] locations)
    {
        // A stored value N makes N - 1 buttons pressable, at least 1 and at most 30: 11 gives 10,
        // 500 gives 30, and nothing stored gives 1. Locations open at 10, 20 and 28 buttons, which
        // are the stored values 11, 21 and 29.
        var stage = new CutsceneStage();
        // For null the key is left out altogether, so the missing value is tested rather than a
        // zero.
        if (stored is { } value)
        {
            stage.Store.SetInt(StoreKeys.Levels, value);
        }
        LevelSelectScreen? levels = null;
        stage.AddObject(scene =>
        {
            var go = scene.CreateObject("Levels");
            levels = go.AddComponent<LevelSelectScreen>();
            levels.buttons = Enumerable.Range(0, LevelSelectLayout.PlannedLevels).Select(i =>
            {
                var button = scene.CreateObject($"Level {i + 1}", go.Transform).AddComponent<Button>();
                // Only the first button starts pressable, so the others count as unlocked only if
                // the component did it.
                button.Interactable = i == 0;
                return button;
            }).ToArray();
            Button Location(string name)
            {
                var button = scene.CreateObject(name, go.Transform).AddComponent<Button>();
                // The lock has to be the first child, because Locks looks for it there.
                scene.CreateObject("Lock", button.Transform);
                return button;
            }
            levels.location_2 = Location("Location 2");
            levels.location_3 = Location("Location 3");
            levels.location_4 = Location("Location 4");
        });
        stage.Open();

        Assert.Equal(pressable, levels!.buttons.Count(b => b.Interactable));
        // Together with the count this proves that the pressable buttons are the first ones,
        // without gaps.
        Assert.All(levels.buttons.Take(pressable), b => Assert.True(b.Interactable));
        Assert.Equal(locations, Open(levels));
        // A location is either open or locked, so the locks must be the exact opposite of the
        // expected flags.
        Assert.Equal(locations.Select(open => !open), Locks(levels));
    }

    /// <summary>
    /// Buttons are counted from 0. Button 9 is the tenth, the one that becomes pressable with a
    /// stored 11, just when location 2 opens; 19 and 27 match the stored 21 and 29 in the same way.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 0)]
    [InlineData(9, 1)]
    [InlineData(18, 1)]
    [InlineData(19, 2)]
    [InlineData(26, 2)]
    [InlineData(27, 3)]
    [InlineData(29, 3)]
    public void A_location_starts_with_the_button_that_unlocks_when_it_opens(int button, int location) =>
        Assert.Equal(location, LevelSelectLayout.LocationOf(button));

    [Fact]
    public void The_menu_panel_holds_the_shipped_levels_and_shows_the_planned_ones_locked()
    {
        using var game = new GameFixture();
        var levels = OpenPanel(game);
        var planned = game.Runtime.ActiveScene.Objects.Count(o => o.Name.StartsWith("Planned Level ", StringComparison.Ordinal));

        // Skips the menu at index 0 and counts only scenes that have a level file, so the
        // expectation follows the content as levels are added.
        var shipped = game.Runtime.Scenes.BuildList.Names.Skip(1).Count(n => File.Exists(game.Assets.LevelPath(n)));
        Assert.Equal(shipped, levels.buttons.Length);
        // Shipped buttons and locked placeholders must add up to the planned number.
        Assert.Equal(LevelSelectLayout.PlannedLevels - shipped, planned);
        Assert.Equal([true, .. Enumerable.Repeat(false, shipped - 1)], levels.buttons.Select(b => b.Interactable));
        Assert.Equal([true, true, true], Locks(levels));
    }

    /// <summary>
    /// Level1 has build index 2, so finishing it stores 3; a stored 2 still leads to the story.
    /// </summary>
    [Theory]
    [InlineData(null, "Opening")]
    [InlineData(2, "Opening")]
    [InlineData(3, "Level1")]
    public void The_first_level_opens_with_the_story_until_it_has_been_finished(int? stored, string scene)
    {
        using var game = new GameFixture();
        if (stored is { } value)
        {
            game.Store.SetInt(StoreKeys.Levels, value);
        }
        OpenPanel(game);
        // Submit acts on the focused button, so the focus must be on Level 1 before the key goes
        // down.
        Assert.Equal("Level 1", game.Ui.Focused?.GameObject.Name);

        game.Hold(GameAction.Submit, true);
        game.Frames(1);
        game.Hold(GameAction.Submit, false);
        game.Frames(2);

        Assert.Equal(scene, game.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void Finishing_the_first_level_unlocks_the_second_button()
    {
        using var game = new GameFixture();
        // Index 2 plus 1 stores 3, and 3 - 1 makes two buttons pressable.
        game.Store.SetInt(StoreKeys.Levels, game.Runtime.Scenes.BuildList.IndexOf("Level1") + 1);

        var levels = OpenPanel(game);

        Assert.Equal([true, true], levels.buttons.Take(2).Select(b => b.Interactable));
        Assert.DoesNotContain(levels.buttons.Skip(2), b => b.Interactable);
    }

    [Fact]
    public void Every_level_sits_one_build_index_after_its_number_so_the_stored_levels_count_unlocks_it()
    {
        using var game = new GameFixture();
        var names = game.Runtime.Scenes.BuildList.Names;
        // Cutscene scenes sit in the same build list and are left out, so only their effect on the
        // indices remains.
        var levels = names.Skip(1).Where(n => !CutsceneSceneBuilder.IsCutsceneScene(game.Assets, n)).ToList();

        // The expected indices run 2, 3, 4 and so on; a cutscene placed between two levels would
        // break the run and with it the unlocking.
        Assert.Equal(Enumerable.Range(2, levels.Count), levels.Select(n => names.ToList().IndexOf(n)));
    }

    [Fact]
    public void An_open_location_opens_its_own_panel_on_top_and_back_returns_to_the_first()
    {
        using var game = new GameFixture();
        // Stores the smallest value that opens location 2, since one less than it is the number of
        // unlocked buttons.
        game.Store.SetInt(StoreKeys.Levels, LevelSelectLayout.SecondLocationAfter + 1);
        var levels = OpenPanel(game);
        var second = game.Runtime.ActiveScene.Objects.First(o => o.Name == "Location 2");

        // The frame after the release makes the next call count as a new press instead of a key
        // still held.
        void Press(GameAction key)
        {
            game.Hold(key, true);
            game.Frames(1);
            game.Hold(key, false);
            game.Frames(1);
        }
        // Down from the first level passes the level buttons below it before it reaches the location's lock.
        for (var i = 0; i < LevelSelectLayout.PlannedLevels && game.Ui.Focused != levels.location_2; i++)
        {
            // The loop's limit keeps a focus that never gets to the location from hanging the
            // test; the checks below then fail instead.
            Press(GameAction.NavigateDown);
        }
        Press(GameAction.Submit);
        game.Frames(30);
        Assert.True(second.ActiveSelf);
        // The focus scope must move as well, or the keys would still steer the panel underneath.
        Assert.Equal(second, game.Ui.FocusScope?.GameObject);

        game.Hold(GameAction.Cancel, true);
        game.Frames(1);
        game.Hold(GameAction.Cancel, false);
        game.Frames(30);

        Assert.False(second.ActiveSelf);
        Assert.True(levels.GameObject.ActiveSelf);
        // The focus returns to the button that opened the panel, not to the first level.
        Assert.Equal(levels.location_2!.GameObject.Name, game.Ui.Focused?.GameObject.Name);
    }

    [Fact]
    public void Back_closes_the_panel_with_its_clip_and_gives_the_keys_back_to_the_menu()
    {
        using var game = new GameFixture();
        OpenPanel(game);

        // One held frame triggers the cancel, and the 30 that follow let the panel finish closing.
        game.Hold(GameAction.Cancel, true);
        game.Frames(1);
        game.Hold(GameAction.Cancel, false);
        game.Frames(30);

        Assert.False(game.Runtime.ActiveScene.Objects.First(o => o.Name == LevelSelectPanel.Name).ActiveSelf);
        Assert.Equal("Play", game.Ui.Focused?.GameObject.Name);
    }
}
