/*
 * Checks how presses, hovers and releases travel from the input state through the interface system
 * to buttons. Each test builds a fresh UiStage, feeds it pointer events and reads back the
 * button's state, its graphic and a log of named events. Stage calls such as Down, Move and Up run
 * one whole frame each, so their order is the order of frames; events that must share a frame go
 * through Frame or Tap. Positions are absolute screen coordinates, with y growing downward.
 */
using Arcline.Platform.Input;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Ui;

public class PointerDispatchTests
{
    /// <summary>
    /// Spans x 100 to 300 and y 100 to 200, so OnButton is its centre and OffButton lies well
    /// outside it.
    /// </summary>
    private static readonly ScreenRect ButtonArea = new(100, 100, 200, 100);
    private static readonly Vector2 OnButton = new(200, 150);
    private static readonly Vector2 OffButton = new(600, 500);

    [Fact]
    public void A_press_on_a_button_or_its_label_presses_it_and_a_release_over_it_clicks()
    {
        var stage = new UiStage();
        var canvas = stage.AddCanvas();
        var log = new ControlLog();
        var button = log.Watch(stage.AddButton(canvas, ButtonArea), "ok");
        // The label is stretched over the whole button, so the press at the centre lands on both
        // rectangles and must still be credited to the button.
        var label = stage.Scene.CreateObject("Label", button.Transform);
        label.AddComponent<UiRect>().StretchToParent();
        label.AddComponent<UiText>().Text = "OK";

        stage.Down(1, OnButton);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, button.StateGraphic!.Tint);
        stage.Up(1, OnButton);

        // The second press slides off before lifting. It still logs a release, so the button does
        // not stay pressed, but no click follows.
        stage.Down(1, OnButton);
        stage.Move(1, OffButton);
        stage.Up(1, OffButton);

        Assert.Equal(new[] { "ok.press", "ok.release", "ok.click", "ok.press", "ok.release" }, log.Entries);
        Assert.False(button.IsPressed);
        Assert.Equal(button.NormalColor, button.StateGraphic.Tint);
    }

    [Fact]
    public void The_resting_mouse_lightens_the_button_under_it_and_only_a_press_shows_darker_and_moves_the_focus_there()
    {
        var stage = new UiStage();
        var canvas = stage.AddCanvas();
        var first = stage.AddButton(canvas, ButtonArea, "First");
        // Moving Y to 300 makes this button cover y 300 to 400, with onSecond at its centre and no
        // overlap with the first.
        var second = stage.AddButton(canvas, ButtonArea with { Y = 300 }, "Second");
        var onSecond = new Vector2(200, 350);
        // No input is fed here, yet the first button is expected to hold the focus afterwards. The
        // focus shows in Highlight while Tint stays at the normal colour.
        stage.Frame();
        Assert.Equal((ControlHighlight.Focused, first.NormalColor), (first.StateGraphic!.Highlight, first.StateGraphic.Tint));

        // Moving the mouse without pressing changes the highlight only; the tint must remain
        // normal until the button goes down.
        stage.Frame(i => i.MousePosition = onSecond);
        Assert.Same(second, stage.Ui.Hovered);
        Assert.Equal((ControlHighlight.Hovered, second.NormalColor), (second.StateGraphic!.Highlight, second.StateGraphic.Tint));

        // A press swaps both signals: the highlight is cleared and the tint darkens. It also takes
        // the focus away from the first button.
        stage.Down(InputState.MousePointerId, onSecond);
        Assert.Equal((ControlHighlight.None, second.PressedColor), (second.StateGraphic.Highlight, second.StateGraphic.Tint));
        Assert.Same(second, stage.Ui.Focused);
        // The mouse still rests on the button after the release, so this shows that Focused takes
        // precedence over Hovered when both apply.
        stage.Up(InputState.MousePointerId, onSecond);
        Assert.Equal(ControlHighlight.Focused, second.StateGraphic.Highlight);
        Assert.Equal(ControlHighlight.None, first.StateGraphic.Highlight);

        stage.Frame(i => i.MousePosition = OffButton);
        Assert.Null(stage.Ui.Hovered);
        Assert.False(second.IsHovered);
    }

    [Fact]
    public void A_button_that_is_not_pressable_ignores_presses_but_still_covers_what_is_under_it()
    {
        var stage = new UiStage();
        var canvas = stage.AddCanvas();
        var log = new ControlLog();
        // Both buttons fill the same area and the later one lies on top, so a press that fell
        // through the locked button would show up in the log as "under.press".
        log.Watch(stage.AddButton(canvas, ButtonArea), "under");
        var locked = log.Watch(stage.AddButton(canvas, ButtonArea), "locked");
        locked.Interactable = false;

        // Tap goes down and up within one frame using the mouse pointer, while pointer 2 spreads
        // the same gesture over two frames. Neither may reach a button.
        stage.Tap(OnButton);
        stage.Down(2, OnButton);
        stage.Up(2, OnButton);

        Assert.Empty(log.Entries);
        Assert.Equal(locked.DisabledColor, locked.StateGraphic!.Tint);
        Assert.Same(locked, stage.Ui.ControlAt(OnButton));
    }

    /// <summary>
    /// Names where the image stands relative to the button and what state it is in. Each value is
    /// paired with an expected outcome in the theory below, so a new value needs its own data row
    /// and, unless it is a plain image above the button, its own handling in the test body.
    /// </summary>
    public enum Cover
    {
        BlockingImageAbove,
        NonBlockingImageAbove,
        HiddenBlockingImageAbove,
        SwitchedOffBlockingImageAbove,
        BlockingImageDrawnBefore,
        BlockingImageOnHigherCanvas,
        BlockingImageOnLowerCanvas,
        BlockingImageOnCameraCanvasWithHigherOrder,
    }

    [Theory]
    [InlineData(Cover.BlockingImageAbove, false)]
    [InlineData(Cover.NonBlockingImageAbove, true)]
    [InlineData(Cover.HiddenBlockingImageAbove, true)]
    [InlineData(Cover.SwitchedOffBlockingImageAbove, true)]
    [InlineData(Cover.BlockingImageDrawnBefore, true)]
    [InlineData(Cover.BlockingImageOnHigherCanvas, false)]
    [InlineData(Cover.BlockingImageOnLowerCanvas, true)]
    [InlineData(Cover.BlockingImageOnCameraCanvasWithHigherOrder, true)]
    public void Only_a_drawn_raycast_target_on_top_of_a_button_keeps_a_touch_from_it(Cover cover, bool reachesButton)
    {
        // The button's canvas has order 5, which leaves room for an image canvas just above at 6
        // and just below at 4. The camera canvas gets 9 and still must not block, so sorting order
        // alone does not decide which canvas wins.
        var stage = new UiStage();
        var canvas = stage.AddCanvas(sortingOrder: 5);
        var log = new ControlLog();
        // This image has to be added before the button, because siblings on one canvas are stacked
        // in the order they are added.
        if (cover == Cover.BlockingImageDrawnBefore)
        {
            stage.AddImage(canvas, ButtonArea);
        }
        log.Watch(stage.AddButton(canvas, ButtonArea), "button");
        // The last arm puts the image on the button's own canvas, after the button and so above
        // it. It also serves the hidden and switched-off cases, which is why image is not null in
        // the two blocks that follow. Only BlockingImageDrawnBefore yields null, its image being
        // in place already.
        var image = cover switch
        {
            Cover.BlockingImageOnHigherCanvas => stage.AddImage(stage.AddCanvas(sortingOrder: 6), ButtonArea),
            Cover.BlockingImageOnLowerCanvas => stage.AddImage(stage.AddCanvas(sortingOrder: 4), ButtonArea),
            Cover.BlockingImageOnCameraCanvasWithHigherOrder => stage.AddImage(CameraCanvas(stage, sortingOrder: 9), ButtonArea),
            Cover.BlockingImageDrawnBefore => null,
            _ => stage.AddImage(canvas, ButtonArea, raycastTarget: cover != Cover.NonBlockingImageAbove),
        };
        if (cover == Cover.HiddenBlockingImageAbove)
        {
            image!.Shown = false;
        }
        if (cover == Cover.SwitchedOffBlockingImageAbove)
        {
            image!.GameObject.SetActive(false);
        }

        stage.Tap(OnButton);

        Assert.Equal(reachesButton ? new[] { "button.press", "button.release", "button.click" } : Array.Empty<string>(), log.Entries);
        // Holds in every case: even where the image does not count, the button itself lies under
        // this point.
        Assert.True(stage.Ui.IsPointerOverUi(OnButton));
        Assert.False(stage.Ui.IsPointerOverUi(OffButton));
    }

    [Fact]
    public void Fingers_hold_buttons_independently_and_a_hold_ends_when_the_last_finger_on_it_lifts()
    {
        var stage = new UiStage();
        var canvas = stage.AddCanvas();
        var log = new ControlLog();
        // The two buttons cover x 100 to 250 and x 1000 to 1150, both at y 500 to 650, so the
        // chosen points are their centres.
        var right = log.Watch(stage.AddButton(canvas, new ScreenRect(100, 500, 150, 150), "right"), "right");
        var jump = log.Watch(stage.AddButton(canvas, new ScreenRect(1000, 500, 150, 150), "jump"), "jump");
        var onRight = new Vector2(175, 575);
        var onJump = new Vector2(1075, 575);

        stage.Down(1, onRight);
        // The finger goes down and up within one frame. The tap must not be lost, so press,
        // release and click are all expected from this frame.
        stage.Frame(i =>
        {
            i.PointerDown(2, onJump);
            i.PointerUp(2, onJump);
        });
        stage.Down(3, onJump);
        // Ends at (205, 585), still inside the right button, so the hold goes on without a new log
        // entry.
        stage.Move(1, onRight + new Vector2(30, 10));

        Assert.True(right.IsPressed);
        Assert.True(jump.IsPressed);

        stage.Up(3, onJump);
        Assert.True(right.IsPressed);
        // Finger 4 joins a button that finger 1 already holds, which adds no second press. Finger
        // 1 then lifts without ending the hold, because finger 4 is still down.
        stage.Down(4, onRight);
        stage.Up(1, new Vector2(640, 100));
        Assert.True(right.IsPressed);
        // The last finger lifts away from the button, so the log ends with a release and no click.
        stage.Up(4, new Vector2(640, 100));

        Assert.Equal(
            new[] { "right.press", "jump.press", "jump.release", "jump.click", "jump.press", "jump.release", "jump.click", "right.release" },
            log.Entries);
    }

    [Fact]
    public void A_hold_ends_at_the_next_frame_when_its_button_is_switched_off_or_made_unpressable()
    {
        var stage = new UiStage();
        var canvas = stage.AddCanvas();
        var log = new ControlLog();
        var left = log.Watch(stage.AddButton(canvas, new ScreenRect(0, 0, 100, 100), "left"), "left");
        var fire = log.Watch(stage.AddButton(canvas, new ScreenRect(200, 0, 100, 100), "fire"), "fire");
        stage.Frame(i =>
        {
            i.PointerDown(1, new Vector2(50, 50));
            i.PointerDown(2, new Vector2(250, 50));
        });

        // Both changes are made between frames, so the log must stay as it was until the next
        // frame runs and ends the holds.
        left.GameObject.SetActive(false);
        fire.Interactable = false;
        Assert.Equal(new[] { "left.press", "fire.press" }, log.Entries);
        stage.Frame();
        Assert.Equal(new[] { "left.press", "fire.press", "left.release", "fire.release" }, log.Entries);
        // The fingers lift only after their holds have ended, which must add neither a second
        // release nor a click.
        stage.Frame(i =>
        {
            i.PointerUp(1, new Vector2(50, 50));
            i.PointerUp(2, new Vector2(250, 50));
        });

        Assert.Equal(new[] { "left.press", "fire.press", "left.release", "fire.release" }, log.Entries);
        Assert.False(fire.IsPressed);
    }

    [Fact]
    public void Whether_the_primary_pointer_is_over_the_interface_follows_the_pointer()
    {
        var stage = new UiStage();
        stage.AddButton(stage.AddCanvas(), ButtonArea);

        // With no argument the query answers for the primary pointer, which is 7 here as the only
        // one pressed. Pointer 8 has sent no events and counts as not over the interface.
        stage.Down(7, OnButton);
        Assert.True(stage.Ui.IsPointerOverUi());
        Assert.True(stage.Ui.IsPointerOverUi(7));
        stage.Move(7, OffButton);
        Assert.False(stage.Ui.IsPointerOverUi());
        Assert.False(stage.Ui.IsPointerOverUi(8));
    }

    /// <summary>
    /// Differs from a canvas made by AddCanvas only in having WorldCamera set, which is what the
    /// camera case of the cover test depends on.
    /// </summary>
    private static Canvas CameraCanvas(UiStage stage, int sortingOrder)
    {
        var camera = stage.Scene.CreateObject("Camera").AddComponent<Platform.Drawing.Camera>();
        var canvas = stage.AddCanvas(sortingOrder);
        canvas.WorldCamera = camera;
        return canvas;
    }
}
