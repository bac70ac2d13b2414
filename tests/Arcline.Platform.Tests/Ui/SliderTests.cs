/*
 * Checks that a slider's value stays in range, follows code, pointer and navigation input, and is
 * reported only when it really changes. Build returns the stage, the slider and the list its
 * change handler fills, and the tests compare that list with the exact sequence expected.
 */
using Arcline.Platform.Input;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Ui;

public class SliderTests
{
    private static readonly ScreenRect Track = new(200, 300, 400, 40);

    private static (UiStage Stage, Slider Slider, List<float> Changes) Build()
    {
        var stage = new UiStage();
        var go = stage.AddElement(stage.AddCanvas(), Track, "Volume");
        go.AddComponent<UiImage>();
        var slider = go.AddComponent<Slider>();
        // The fill is stretched over the slider first; the slider then drives its right anchor
        // through FillRect to show the value.
        var fill = stage.Scene.CreateObject("Fill", go.Transform).AddComponent<UiRect>();
        fill.StretchToParent();
        slider.FillRect = fill;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        return (stage, slider, changes);
    }

    [Fact]
    public void Setting_the_value_from_code_calls_the_handler_only_when_the_clamped_value_changes()
    {
        var (_, slider, changes) = Build();

        // Of these steps, 0.25 is reported once, 3 is clamped to 1 and reported, and setting 1
        // again is silent. The value 0.5 is set unreported, then lowering the maximum pulls it
        // down to 0.4, which is reported.
        slider.Value = 0.25f;
        slider.Value = 0.25f;
        slider.Value = 3f;
        slider.Value = 1f;
        slider.SetValueWithoutNotify(0.5f);
        slider.MaxValue = 0.4f;

        Assert.Equal(new[] { 0.25f, 1f, 0.4f }, changes);
        Assert.Equal(0.4f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void Pressing_and_dragging_sets_the_value_from_the_pointer_across_the_slider_and_moves_the_fill()
    {
        var (stage, slider, changes) = Build();
        slider.MinValue = 0f;
        slider.MaxValue = 10f;

        // The track starts at x 200 and is 400 wide, so x 300 gives 0.25 of the range, or 2.5, and
        // x 500 gives 7.5. The y of 900 is far below the track and does not matter during a drag.
        stage.Down(1, new Vector2(300, 320));
        stage.Move(1, new Vector2(500, 900));
        Assert.Equal(new[] { 2.5f, 7.5f }, changes);
        Assert.Equal(new Vector2(0.75f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(new ScreenRect(200, 300, 300, 40), slider.FillRect.ScreenRect);

        stage.Move(1, new Vector2(5000, 320));
        stage.Up(1, new Vector2(5000, 320));
        // This move comes after the release. Were the drag still active, x 200 would set the value
        // to 0.
        stage.Move(1, new Vector2(200, 320));
        Assert.Equal(10f, slider.Value);

        slider.Interactable = false;
        stage.Down(2, new Vector2(300, 320));
        stage.Move(2, new Vector2(400, 320));
        Assert.Equal(new[] { 2.5f, 7.5f, 10f }, changes);
    }

    [Fact]
    public void A_focused_slider_steps_with_left_and_right()
    {
        var (stage, slider, changes) = Build();
        slider.WholeNumbers = true;
        slider.MaxValue = 5f;

        // Moving down reports no change; the three sideways presses then step the value by one
        // whole number each, 0 to 1 to 2 and back to 1.
        stage.PressAndRelease(GameAction.NavigateDown);
        stage.PressAndRelease(GameAction.NavigateRight);
        stage.PressAndRelease(GameAction.NavigateRight);
        stage.PressAndRelease(GameAction.NavigateLeft);

        Assert.Same(slider, stage.Ui.Focused);
        Assert.Equal(new[] { 1f, 2f, 1f }, changes);
    }
}
