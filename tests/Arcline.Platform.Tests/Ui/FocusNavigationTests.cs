/*
 * Checks which button holds the focus as canvases open, close and change, and where the navigation
 * keys move it. The focus scope is the top-most canvas with a button that can take focus, so the
 * tests stack canvases and spoil some buttons on purpose. Changes to canvases are followed by a
 * frame before the focus is read, since that is when it is worked out again. Clicks are recorded
 * in a ControlLog to prove which button a submit reached.
 */
using Arcline.Platform.Input;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Ui;

public class FocusNavigationTests
{
    [Fact]
    public void Focus_moves_among_the_pressable_shown_buttons_of_the_top_most_canvas_that_has_any_and_submit_clicks()
    {
        var stage = new UiStage();
        var log = new ControlLog();
        var menu = stage.AddCanvas(sortingOrder: 0, name: "Menu");
        var play = log.Watch(stage.AddButton(menu, new ScreenRect(0, 0, 100, 50), "Play"), "play");
        var shop = log.Watch(stage.AddButton(menu, new ScreenRect(0, 100, 100, 50), "Shop"), "shop");
        var holdControl = stage.AddButton(menu, new ScreenRect(0, 200, 100, 50), "Right");
        // Still pressable by pointer, but left out of navigation, so the walk through the menu has
        // two stops.
        holdControl.Navigable = false;
        var dialog = stage.AddCanvas(sortingOrder: 10, name: "Dialog");
        var yes = log.Watch(stage.AddButton(dialog, new ScreenRect(500, 300, 100, 50), "Yes"), "yes");
        // This button and the next one cannot take focus, one being locked and the other hidden,
        // which leaves Yes alone in the dialog.
        stage.AddButton(dialog, new ScreenRect(500, 400, 100, 50), "Locked").Interactable = false;
        stage.AddButton(dialog, new ScreenRect(500, 500, 100, 50), "Hidden").StateGraphic!.Shown = false;
        // The highest canvas holds just an image and no button, so it must not take the scope from
        // the dialog.
        stage.AddImage(stage.AddCanvas(sortingOrder: 20, name: "Vignette"), Canvas.FullScreen, raycastTarget: false);

        stage.Frame();
        Assert.Same(yes, stage.Ui.Focused);
        Assert.Same(dialog, stage.Ui.FocusScope);
        Assert.Equal(ControlHighlight.Focused, yes.StateGraphic!.Highlight);
        stage.PressAndRelease(GameAction.NavigateDown);
        // With a single candidate, moving down stays where it is.
        Assert.Same(yes, stage.Ui.Focused);
        stage.PressAndRelease(GameAction.Submit);

        dialog.GameObject.SetActive(false);
        stage.Frame();
        Assert.Same(play, stage.Ui.Focused);
        stage.PressAndRelease(GameAction.NavigateDown);
        Assert.Same(shop, stage.Ui.Focused);
        // Shop is the last stop, so moving down goes round to Play, and FocusPrevious then goes
        // round the other way.
        stage.PressAndRelease(GameAction.NavigateDown);
        Assert.Same(play, stage.Ui.Focused);
        stage.Ui.FocusPrevious();
        Assert.Same(shop, stage.Ui.Focused);
        stage.Ui.SubmitFocused();

        // Play held the focus twice but was never submitted, so it has no entry. It must also be
        // back to its normal look.
        Assert.Equal(new[] { "yes.click", "shop.click" }, log.Entries);
        Assert.Equal(ControlHighlight.None, play.StateGraphic!.Highlight);
        Assert.Equal(play.NormalColor, play.StateGraphic.Tint);
    }

    /// <summary>
    /// Vertical moves prefer a button that overlaps the current one sideways. Deutsch spans 250 to
    /// 350 and Hindi 175 to 275, so down from Deutsch reaches Hindi. Francais spans 400 to 500 and
    /// overlaps nothing below, so it takes the nearest row.
    /// </summary>
    [Theory]
    [InlineData("Deutsch", GameAction.NavigateDown, "Hindi")]
    [InlineData("Hindi", GameAction.NavigateDown, "Continue")]
    [InlineData("Francais", GameAction.NavigateDown, "Hindi")] // nothing level below: the nearest row
    [InlineData("Continue", GameAction.NavigateUp, "Hindi")]
    [InlineData("English", GameAction.NavigateRight, "Deutsch")]
    [InlineData("Deutsch", GameAction.NavigateLeft, "English")]
    [InlineData("Deutsch", GameAction.NavigateRight, "Francais")]
    [InlineData("Francais", GameAction.NavigateRight, "Hindi")] // nothing further right: on in the scope's order
    [InlineData("Continue", GameAction.NavigateDown, "English")] // nothing below: round to the first
    public void The_arrows_walk_a_grid_the_way_it_looks(string from, GameAction key, string to)
    {
        var stage = new UiStage();
        var panel = stage.AddCanvas(sortingOrder: 0, name: "Languages");
        var buttons = new Dictionary<string, Button>
        {
            ["English"] = stage.AddButton(panel, new ScreenRect(100, 100, 100, 40), "English"),
            ["Deutsch"] = stage.AddButton(panel, new ScreenRect(250, 100, 100, 40), "Deutsch"),
            ["Francais"] = stage.AddButton(panel, new ScreenRect(400, 100, 100, 40), "Francais"),
            ["Hindi"] = stage.AddButton(panel, new ScreenRect(175, 160, 100, 40), "Hindi"),
            ["Continue"] = stage.AddButton(panel, new ScreenRect(250, 260, 100, 40), "Continue"),
        };
        stage.Frame();
        // Walks to the starting button in scope order. The step limit ends the loop if that button
        // is never reached, and the final assertion can then fail instead of the test hanging.
        for (var step = 0; step < buttons.Count && stage.Ui.Focused != buttons[from]; step++)
        {
            stage.Ui.FocusNext();
        }

        stage.PressAndRelease(key);

        Assert.Same(buttons[to], stage.Ui.Focused);
    }

    [Fact]
    public void A_panel_opening_on_top_owns_the_focus_from_its_first_button_and_closing_gives_it_back_below()
    {
        var stage = new UiStage();
        var log = new ControlLog();
        var level = stage.AddCanvas(sortingOrder: 0, name: "Finish");
        log.Watch(stage.AddButton(level, new ScreenRect(0, 0, 100, 50), "Menu"), "menu");
        var next = log.Watch(stage.AddButton(level, new ScreenRect(200, 0, 100, 50), "Next"), "next");
        var pause = stage.AddCanvas(sortingOrder: 30, name: "Pause");
        var resume = log.Watch(stage.AddButton(pause, new ScreenRect(500, 300, 100, 50), "Resume"), "resume");
        var restart = log.Watch(stage.AddButton(pause, new ScreenRect(500, 400, 100, 50), "Restart"), "restart");
        // Closed before the first frame, so the focus begins on the Finish canvas.
        pause.GameObject.SetActive(false);
        stage.Frame();
        stage.PressAndRelease(GameAction.NavigateRight);
        Assert.Same(next, stage.Ui.Focused);

        pause.GameObject.SetActive(true);
        stage.Frame();
        Assert.Same(resume, stage.Ui.Focused);
        // The button that lost the focus must also lose its highlight, or two buttons would look
        // selected.
        Assert.Equal(ControlHighlight.None, next.StateGraphic!.Highlight);
        stage.PressAndRelease(GameAction.NavigateDown);
        Assert.Same(restart, stage.Ui.Focused);
        stage.PressAndRelease(GameAction.Submit);

        pause.GameObject.SetActive(false);
        stage.Frame();
        // The canvas below gets back the button it had, Next, and not its first one, Menu.
        Assert.Same(next, stage.Ui.Focused);
        pause.GameObject.SetActive(true);
        stage.Frame();
        // Reopening starts again at Resume, although Restart had the focus when the panel closed.
        Assert.Same(resume, stage.Ui.Focused);

        Assert.Equal(new[] { "restart.click" }, log.Entries);
    }

    [Fact]
    public void Canvases_of_hold_controls_and_panels_scaled_shut_leave_the_focus_to_the_panel_below()
    {
        var stage = new UiStage();
        var finish = stage.AddCanvas(sortingOrder: 20, name: "Finish");
        // A camera canvas lies below the overlays whatever its sorting order, so the HUD is above
        // Finish despite 10 against 20.
        finish.WorldCamera = new GameObject("Camera").AddComponent<Arcline.Platform.Drawing.Camera>();
        var menu = stage.AddButton(finish, new ScreenRect(400, 300, 100, 50), "Menu");
        var hud = stage.AddCanvas(sortingOrder: 10, name: "HUD");
        // The HUD's one button is not navigable, so the canvas is passed over when the scope is
        // chosen.
        stage.AddButton(hud, new ScreenRect(1200, 20, 60, 60), "Pause").Navigable = false;
        var pause = stage.AddCanvas(sortingOrder: 30, name: "Pause");
        var panel = stage.AddElement(pause, new ScreenRect(340, 140, 600, 440), "Panel");
        var resume = stage.AddButton(panel.GetComponent<UiRect>()!, new ScreenRect(100, 100, 200, 60), "Resume");
        // A scale of zero leaves Resume without any area, although its object stays active and the
        // Pause canvas is on top.
        panel.Transform.LocalScale = new Vector3(0f, 0f, 1f);

        stage.Frame();
        Assert.Same(menu, stage.Ui.Focused);

        // A fifth of full size is enough for the button to count again, so focus arrives while a
        // panel is still growing.
        panel.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        stage.Frame();
        Assert.Same(resume, stage.Ui.Focused);

        panel.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        stage.Frame();
        Assert.Same(menu, stage.Ui.Focused);
        // The button's own flag must agree with the interface system once the panel is scaled
        // shut.
        Assert.False(resume.IsFocused);
    }
}
