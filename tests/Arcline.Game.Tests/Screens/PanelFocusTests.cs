/*
 * Drives the menu, finish, pause and defeat screens with key actions and checks which button has
 * the focus, by comparing the focused object's name with the button's label. A test loads a scene,
 * brings up a panel, lets its opening run, then moves the focus or submits with Tap. Submitting is
 * checked by what follows: another panel, another scene or a closed pause.
 */
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.Screens;
using Arcline.Game.Screens.Menu;
using Arcline.Game.Store;
using Arcline.Game.Tests.Levels;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;

namespace Arcline.Game.Tests.Screens;

/// <summary>The keys work each screen's own buttons from its first one, never the HUD under it.</summary>
public class PanelFocusTests
{
    private const int PanelOpenFrames = 30;

    /// <summary>
    /// Gives null when nothing has the focus, so a comparison with a label then fails instead of
    /// throwing.
    /// </summary>
    private static string? FocusedName(GameFixture game) => game.Ui.Focused?.GameObject.Name;

    /// <summary>
    /// Holds the action for one frame and releases it for another, so that two taps in a row count
    /// as two presses.
    /// </summary>
    private static void Tap(GameFixture game, GameAction action)
    {
        game.Hold(action, true);
        game.Frames(1);
        game.Hold(action, false);
        game.Frames(1);
    }

    [Fact]
    public void The_menu_opens_on_play_and_two_enters_start_the_story()
    {
        using var game = new GameFixture();
        game.Store.SetInt(StoreKeys.Language, 0);
        game.Load(SceneNames.Menu);
        // The first-start panel, not needed, goes at the end of the first frame.
        game.Frames(1);

        Assert.Equal(MenuSceneBuilder.PlayName, FocusedName(game));
        Tap(game, GameAction.Submit);
        // The level select must finish opening before its first button is checked and submitted.
        game.Frames(PanelOpenFrames);
        Assert.Equal("Level 1", FocusedName(game));
        Tap(game, GameAction.Submit);
        game.Frames(1);

        Assert.Equal("Opening", game.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void The_finish_panel_takes_the_keys_from_its_first_button_and_enter_never_pauses_the_level()
    {
        using var game = new GameFixture();
        game.Load("Level1");
        Assert.Null(game.Ui.Focused);
        // Plays the recorded run of the first level to its finish; the 200 extra frames leave time
        // for the finish panel to come up.
        game.Play(InputRecording.Load(Path.Combine(GameAssets.ShippedContentRoot, "replays", ShippedLevelTests.FinishReplay(ShippedLevelTests.FirstLevel))), extraFrames: 200);

        Assert.Equal(FinishTemplate.MenuLabel, FocusedName(game));
        Tap(game, GameAction.NavigateRight);
        Assert.Equal(FinishTemplate.NextLevelLabel, FocusedName(game));
        // Down from the second button lands on the first and up from the first lands on the
        // second, so the focus wraps round at both ends.
        Tap(game, GameAction.NavigateDown);
        Assert.Equal(FinishTemplate.MenuLabel, FocusedName(game));
        Tap(game, GameAction.NavigateUp);
        Assert.Equal(FinishTemplate.NextLevelLabel, FocusedName(game));
        Assert.False(game.Runtime.ActiveScene.FindComponent<Pause>()!.IsOpen);

        // The focus is on the next-level button here, which is why Submit leads to Level2.
        Tap(game, GameAction.Submit);
        game.Frames(1);
        Assert.Equal("Level2", game.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void The_pause_panel_opens_on_resume_and_closing_it_leaves_no_focus_in_play()
    {
        using var game = new GameFixture();
        game.Load("Level1");
        var pause = game.Runtime.ActiveScene.FindComponent<Pause>()!;

        Tap(game, GameAction.Pause);
        game.Frames(PanelOpenFrames);
        Assert.Equal(LevelScreens.ResumeLabel, FocusedName(game));
        Tap(game, GameAction.NavigateDown);
        Assert.Equal(LevelScreens.RestartLabel, FocusedName(game));
        // Moves back to the resume button first; Submit on the restart button would reload the
        // level.
        Tap(game, GameAction.NavigateUp);
        Tap(game, GameAction.Submit);
        game.Frames(PanelOpenFrames);

        Assert.False(pause.IsOpen);
        Assert.Null(game.Ui.Focused);
        // A second opening must start on the resume button again, whatever had the focus before.
        Tap(game, GameAction.Pause);
        game.Frames(PanelOpenFrames);
        Assert.Equal(LevelScreens.ResumeLabel, FocusedName(game));
    }

    [Fact]
    public void The_defeat_panel_opens_on_its_first_button()
    {
        using var game = new GameFixture();
        game.Load("Level1");

        // Shows the defeat panel directly, without playing the hero to a death.
        game.Hero!.losing!.SetActive(true);
        game.Frames(1);

        Assert.Equal(LevelScreens.RestartLabel, FocusedName(game));
    }
}
