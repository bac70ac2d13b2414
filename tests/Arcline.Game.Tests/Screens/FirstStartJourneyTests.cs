/*
 * Plays one long session through the real scenes, using only input once the language is chosen.
 * Each stage depends on the one before: the language choice gives way to the menu, the menu starts
 * the opening, the opening leads to level 1, and winning that unlocks level 2. Tap supplies single
 * key presses, while PlayFromHere feeds a recorded run into the level. Progress is checked in the
 * store as well as on the screen.
 */
using Arcline.Game.LevelObjects.Finishes;
using Arcline.Game.Screens.LevelSelect;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Game.Tests.Levels;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Input;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Screens;

/// <summary>A new player's first session, headless: from an empty store through the story's opening and level 1 back to the menu.</summary>
public class FirstStartJourneyTests
{
    private const int French = 3;
    /// <summary>
    /// Frames granted to a panel to finish changing before the next key press; a little over a
    /// second at 60 per second.
    /// </summary>
    private const int PanelFrames = 70;
    /// <summary>
    /// Two minutes at 60 frames per second, the limit after which a stuck opening fails at the
    /// scene check and does not loop forever.
    /// </summary>
    private const int MaxCutsceneFrames = 60 * 120;

    [Fact]
    public void A_first_start_chooses_a_language_plays_the_opening_and_level_1_and_comes_back_with_level_2_open()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Menu);
        var firstChoice = game.Runtime.ActiveScene.FindComponent<FirstChoiceOfLanguage>();
        Assert.NotNull(firstChoice);

        firstChoice!.Select(French);
        firstChoice.Continue();
        game.Frames(PanelFrames);
        Assert.Null(game.Runtime.ActiveScene.FindComponent<FirstChoiceOfLanguage>());
        Tap(game, GameAction.Submit);
        game.Frames(PanelFrames);
        Assert.Equal("Level 1", game.Ui.Focused?.GameObject.Name);
        Tap(game, GameAction.Submit);
        game.Frames(1);
        Assert.Equal("Opening", game.Runtime.ActiveScene.Name);

        // Each page is let finish typing, then turned; Escape is not needed.
        for (var frame = 0; frame < MaxCutsceneFrames && game.Runtime.ActiveScene.Name == "Opening"; frame += 2)
        {
            // A tap takes two frames, hence the loop's step of 2. Taps that fall into typing do
            // nothing, so tapping without pause turns each page as soon as it is ready.
            Tap(game, GameAction.Submit);
        }
        game.Frames(1);
        Assert.Equal(ShippedLevelTests.FirstLevel, game.Runtime.ActiveScene.Name);

        PlayFromHere(game, ShippedLevelTests.FinishReplay(ShippedLevelTests.FirstLevel));
        Assert.Equal(FinishTemplate.MenuLabel, game.Ui.Focused?.GameObject.Name);
        Tap(game, GameAction.Submit);
        game.Frames(2);

        Assert.Equal(SceneNames.Menu, game.Runtime.ActiveScene.Name);
        Assert.Equal(French, game.Store.GetInt(StoreKeys.Language));
        // The stored number is one above the finished level's place in the build list: a level at
        // index 4 would store 5.
        Assert.Equal(game.Runtime.Scenes.BuildList.IndexOf(ShippedLevelTests.FirstLevel) + 1, game.Store.GetInt(StoreKeys.Levels));
        game.Frames(1);
        Tap(game, GameAction.Submit);
        game.Frames(PanelFrames);
        var panel = game.Runtime.ActiveScene.Objects.Single(o => o.Name == LevelSelectPanel.Name && o.Transform.Parent is null);
        Assert.True(panel.ActiveSelf);
        var buttons = new List<Button>();
        // Inactive buttons are included, so a level 2 that was wrongly hidden is still found and
        // fails on a clear check.
        panel.GetComponentsInChildren(buttons, includeInactive: true);
        var level2 = buttons.Single(b => b.GameObject.Name == "Level 2");
        Assert.True(level2.Interactable);
    }

    /// <summary>Plays a level's replay from the level's first frame, however many frames came before it.</summary>
    private static void PlayFromHere(GameFixture game, string replay)
    {
        var recording = InputRecording.Load(Path.Combine(GameAssets.ShippedContentRoot, "replays", replay));
        var player = new InputPlayer(recording, game.Input);
        var before = game.Runtime.Clock.FrameCount;
        // Stops at the first win, or 200 frames after the recording's last one if the win never
        // comes. The loop can therefore not hang, and the check below reports the failure.
        while (game.Runtime.Clock.FrameCount - before < recording.LastFrame + 200 && game.Store.GetInt(StoreKeys.Wins) == 0)
        {
            // Recordings count frames from 1, while the clock has run since the menu. With 5000
            // frames before the level, the first pass computes 5000 - 5000 + 1 = 1.
            var frame = game.Runtime.Clock.FrameCount - before + 1;
            game.Driver.Step(1, player.FrameTime(frame), _ =>
            {
                game.Input.BeginFrame();
                player.ApplyFrame(frame);
            });
        }
        Assert.Equal(1, game.Store.GetInt(StoreKeys.Wins));
        game.Frames(200);
    }

    /// <summary>
    /// Holds the action for one frame and releases it for another. Without the frame in between,
    /// two taps in a row would look like one long press.
    /// </summary>
    private static void Tap(GameFixture game, GameAction action)
    {
        game.Hold(action, true);
        game.Frames(1);
        game.Hold(action, false);
        game.Frames(1);
    }
}
