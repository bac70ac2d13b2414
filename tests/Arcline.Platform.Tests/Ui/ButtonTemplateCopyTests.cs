/*
 * Checks what happens to a button's listeners when its template is instantiated. A listener whose
 * target lies inside the template must move to the matching component in the copy, while one
 * outside keeps its target. The test wires both kinds, copies the panel, taps the copy and
 * compares the counters.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Ui;

public class ButtonTemplateCopyTests
{
    private sealed class Counter : Component
    {
        public int clicks;
        public int presses;

        public void Click() => clicks++;

        public void Press() => presses++;
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_a_component_inside_the_template_and_keeps_one_outside()
    {
        var stage = new UiStage();
        var canvas = stage.AddCanvas();
        var outside = stage.Scene.CreateObject("Score").AddComponent<Counter>();
        var template = new GameObject("Panel");
        var inside = template.AddComponent<Counter>();
        var buttonObject = new GameObject("Button");
        buttonObject.Transform.SetParent(template.Transform);
        // The tap at (60, 60) further down has to land inside this rectangle.
        buttonObject.AddComponent<UiRect>().PlaceAt(Vector2.Zero, new Vector2(10, 10), new Vector2(100, 100));
        buttonObject.AddComponent<UiImage>();
        var templateButton = buttonObject.AddComponent<Button>();
        templateButton.OnClick.AddListener(inside.Click);
        templateButton.OnClick.AddListener(outside.Click);
        templateButton.OnPress.AddListener(inside.Press);
        templateButton.PressedColor = Color.Red;

        // The template itself was never added to the stage's scene; the copy goes under the
        // canvas, where the tap can reach it.
        var copy = stage.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity, canvas.Transform);
        var copiedButton = copy.GetComponentInChildren<Button>()!;
        stage.Tap(new Vector2(60, 60));

        var copiedCounter = copy.GetComponent<Counter>()!;
        Assert.NotSame(templateButton, copiedButton);
        Assert.Equal((1, 1), (copiedCounter.clicks, copiedCounter.presses));
        // Zero here shows that the copy does not call back into the template's own counter.
        Assert.Equal((0, 0), (inside.clicks, inside.presses));
        Assert.Equal(1, outside.clicks);
        Assert.Equal(Color.Red, copiedButton.PressedColor);

        // Delegates are equal when target and method match, so this finds the listener moved to
        // the copy. One listener is left on the copy, and the template's two show that the lists
        // are separate.
        copiedButton.OnClick.RemoveListener(copiedCounter.Click);
        Assert.Equal(1, copiedButton.OnClick.ListenerCount);
        Assert.Equal(2, templateButton.OnClick.ListenerCount);
    }
}
