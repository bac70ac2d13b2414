using Arcline.Platform.Input;
using Arcline.Platform.Ui;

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
        holdControl.Navigable = false;
        var dialog = stage.AddCanvas(sortingOrder: 10, name: "Dialog");
        var yes = log.Watch(stage.AddButton(dialog, new ScreenRect(500, 300, 100, 50), "Yes"), "yes");
        stage.AddButton(dialog, new ScreenRect(500, 400, 100, 50), "Locked").Interactable = false;
        stage.AddButton(dialog, new ScreenRect(500, 500, 100, 50), "Hidden").StateGraphic!.Shown = false;
        stage.AddImage(stage.AddCanvas(sortingOrder: 20, name: "Vignette"), Canvas.FullScreen, raycastTarget: false);

        stage.PressAndRelease(GameAction.NavigateDown);
        Assert.Same(yes, stage.Ui.Focused);
        Assert.Equal(yes.HighlightedColor, yes.StateGraphic!.Tint);
        stage.PressAndRelease(GameAction.NavigateDown);
        Assert.Same(yes, stage.Ui.Focused);
        stage.PressAndRelease(GameAction.Submit);

        dialog.GameObject.SetActive(false);
        stage.Frame();
        Assert.Null(stage.Ui.Focused);
        stage.PressAndRelease(GameAction.NavigateDown);
        Assert.Same(play, stage.Ui.Focused);
        stage.PressAndRelease(GameAction.NavigateDown);
        stage.PressAndRelease(GameAction.NavigateDown);
        Assert.Same(play, stage.Ui.Focused);
        stage.Ui.FocusPrevious();
        Assert.Same(shop, stage.Ui.Focused);
        stage.Ui.SubmitFocused();

        Assert.Equal(new[] { "yes.click", "shop.click" }, log.Entries);
        Assert.Equal(play.NormalColor, play.StateGraphic!.Tint);
    }
}
