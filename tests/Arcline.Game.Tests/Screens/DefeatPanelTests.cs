/*
 * Checks the layout of the defeat panel and its countdown bar by killing the hero in a simulated
 * level. Defeat prepares the two conditions that matter, a stored checkpoint and permission to
 * continue, and hands back the stage with its level; the tests then measure screen rectangles or
 * step time and read the bar. The caller owns the returned stage and disposes it. Permission lives
 * in a static field, so the class shares an xUnit collection with other tests that write it, which
 * keeps them from running in parallel.
 */
using Arcline.Game.Hero;
using Arcline.Game.Screens;
using Arcline.Game.Store;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Screens;

/// <summary>What the defeat panel shows: the buttons it has, without gaps, and the time left before it continues by itself.</summary>
[Collection(SoundPlayerCollection.Name)]
public class DefeatPanelTests
{
    private const float CheckpointX = 6f;

    /// <summary>
    /// Opens level 1 and kills the hero under the given conditions. The checkpoint is stored after
    /// opening but before the kill, because the panel decides at the moment of defeat which buttons
    /// it shows.
    /// </summary>
    private static (FlowStage Stage, FlowLevel Level) Defeat(bool checkpointStored, bool mayContinue)
    {
        var stage = new FlowStage();
        var level = stage.Open(1);
        if (checkpointStored)
        {
            stage.Store.SetString(StoreKeys.Checkpoint, CheckpointNames.NameAt(CheckpointX));
        }
        try
        {
            PlayerController.useCheckpoint = mayContinue;
            stage.KillHero();
        }
        finally
        {
            // The flag is static and outlives the stage. Without the finally block a failing kill
            // would leave continuing forbidden for the tests that run later.
            PlayerController.useCheckpoint = true;
        }
        return (stage, level);
    }

    /// <summary>
    /// Looks only at direct children and throws when the name is missing or occurs twice, so a
    /// renamed or duplicated button fails here instead of giving a wrong measurement.
    /// </summary>
    private static GameObject ChildNamed(GameObject parent, string name) =>
        Enumerable.Range(0, parent.Transform.ChildCount).Select(i => parent.Transform.GetChild(i).GameObject).Single(g => g.Name == name);

    private static ScreenRect RectOf(GameObject screen, string name) => ChildNamed(screen, name).GetComponent<UiRect>()!.ScreenRect;

    private static UiImage CountdownBar(FlowLevel level) =>
        level.ContinueButton.GetComponent<ContinueCountdown>()!.bar!;

    [Theory]
    [InlineData(true, new[] { LevelScreens.ContinueLabel, LevelScreens.RestartLabel, LevelScreens.MenuLabel })]
    [InlineData(false, new[] { LevelScreens.RestartLabel, LevelScreens.MenuLabel })]
    public void The_panel_stacks_the_buttons_it_shows_evenly_under_the_title_and_fits_around_them(bool checkpointStored, string[] shown)
    {
        var (stage, level) = Defeat(checkpointStored, mayContinue: true);
        using var _ = stage;
        var screen = level.DefeatScreen;
        var panel = RectOf(screen, "Title Panel");
        var title = ChildNamed(screen, "Title Panel").Transform.GetChild(0).GameObject.GetComponent<UiRect>()!.ScreenRect;
        var buttons = shown.Select(name => RectOf(screen, name)).ToList();

        // Screen Y grows downwards, so a gap is the top of the lower button minus the bottom of
        // the upper one. With two buttons there is one gap, and the comparison below is trivially
        // true.
        var gaps = buttons.Zip(buttons.Skip(1), (upper, lower) => lower.Y - (upper.Y + upper.Height)).ToList();
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 2));
        Assert.True(buttons[0].Y > title.Y + title.Height, "the first button sits under the title");
        // The space left under the last button must not be negative, which would mean a button
        // sticking out, nor more than two gaps, which would mean that the panel kept room for a
        // hidden button.
        var below = panel.Y + panel.Height - (buttons[^1].Y + buttons[^1].Height);
        Assert.InRange(below, 0f, gaps[0] * 2f);
        Assert.Equal(checkpointStored, level.ContinueButton.ActiveSelf);
    }

    [Fact]
    public void Without_continue_the_panel_is_one_button_step_shorter_and_restart_takes_the_top_place()
    {
        var (withStage, withContinue) = Defeat(checkpointStored: true, mayContinue: true);
        var (withoutStage, withoutContinue) = Defeat(checkpointStored: false, mayContinue: true);
        using var a = withStage;
        using var b = withoutStage;

        var full = RectOf(withContinue.DefeatScreen, "Title Panel");
        var shorter = RectOf(withoutContinue.DefeatScreen, "Title Panel");
        // One step is a button's height plus the gap under it, measured between the tops of two
        // neighbours. Removing the continue button must shorten the panel by exactly this much.
        var step = RectOf(withContinue.DefeatScreen, LevelScreens.RestartLabel).Y - RectOf(withContinue.DefeatScreen, LevelScreens.ContinueLabel).Y;
        Assert.Equal(full.Height - step, shorter.Height, 2);
        float TitleToFirstButton(FlowLevel level, string first) =>
            RectOf(level.DefeatScreen, first).Y - RectOf(level.DefeatScreen, "Title Panel").Y;
        Assert.Equal(TitleToFirstButton(withContinue, LevelScreens.ContinueLabel), TitleToFirstButton(withoutContinue, LevelScreens.RestartLabel), 2);
    }

    [Fact]
    public void The_continue_bar_drains_over_the_two_seconds_before_the_level_continues_by_itself()
    {
        var (stage, level) = Defeat(checkpointStored: true, mayContinue: true);
        using var _ = stage;
        var bar = CountdownBar(level);
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Equal(ImageType.Filled, bar.ImageType);
        Assert.Equal(1f, bar.FillAmount, 2);

        var readings = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            // Each pass advances a quarter of the decision delay. Three passes stop short of the
            // end, so the level has not been rebuilt and the bar can still be read.
            stage.StepSeconds(Losing.DecisionDelaySeconds / 4f);
            readings.Add(bar.FillAmount);
        }

        // Rounding to the nearest twentieth absorbs the frame or so by which the timer may differ:
        // 0.74 * 20 is 14.8, which rounds to 15 and gives 0.75.
        Assert.Equal(new[] { 0.75f, 0.5f, 0.25f }, readings.Select(r => MathF.Round(r * 20f) / 20f));
        Assert.Equal(1, stage.LevelBuilds);
    }

    /// <summary>
    /// Either condition alone is enough to hide the bar. In the first case the continue button is
    /// shown, but nothing will press it by itself; in the second the button is missing altogether.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_bar_shows_when_nothing_will_happen_by_itself(bool checkpointStored, bool mayContinue)
    {
        var (stage, level) = Defeat(checkpointStored, mayContinue);
        using var _ = stage;
        stage.StepSeconds(0.5f);

        Assert.False(CountdownBar(level).GameObject.ActiveInHierarchy);
    }
}
