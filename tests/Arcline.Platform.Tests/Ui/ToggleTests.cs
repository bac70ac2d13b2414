/*
 * Checks that clicks and code both flip a toggle, that its check mark follows, and that a group
 * allows one toggle on at a time. The tests collect reported values in a list, whose order is part
 * of what is checked.
 */
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Ui;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_a_toggle_shows_its_check_mark_and_reports_the_new_value()
    {
        var stage = new UiStage();
        var go = stage.AddElement(stage.AddCanvas(), new ScreenRect(0, 0, 100, 100), "Music");
        go.AddComponent<UiImage>();
        var check = stage.Scene.CreateObject("Check", go.Transform).AddComponent<UiImage>();
        var toggle = go.AddComponent<Toggle>();
        // The toggle starts off, so assigning the graphic must hide the check mark at once, before
        // any click.
        toggle.Graphic = check;
        Assert.False(check.Shown);
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        stage.Tap(new Vector2(50, 50));
        Assert.True(toggle.IsOn);
        Assert.True(check.Shown);
        stage.Tap(new Vector2(50, 50));
        toggle.Interactable = false;
        stage.Tap(new Vector2(50, 50));

        Assert.Equal(new[] { true, false }, values);
        Assert.False(check.Shown);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_the_one_on_cannot_be_clicked_off()
    {
        var stage = new UiStage();
        var canvas = stage.AddCanvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var log = new List<string>();
        for (var i = 0; i < toggles.Length; i++)
        {
            var go = stage.AddElement(canvas, new ScreenRect(i * 100, 0, 100, 100), $"Language{i}");
            go.AddComponent<UiImage>();
            toggles[i] = go.AddComponent<Toggle>();
            toggles[i].Group = group;
            // A for loop has one shared i, so handlers capturing it directly would all log 3. This
            // copy gives each its own index.
            var name = i;
            toggles[i].OnValueChanged.AddListener(on => log.Add($"{name}:{on}"));
        }
        toggles[0].IsOn = true;

        // The point lies in the toggle spanning x 100 to 200, index 1. The first tap reports the
        // old toggle going off before the new one comes on; the second changes nothing.
        stage.Tap(new Vector2(150, 50));
        stage.Tap(new Vector2(150, 50));
        toggles[2].IsOn = true;

        Assert.Equal(new[] { "0:True", "0:False", "1:True", "1:False", "2:True" }, log);
        Assert.Same(toggles[2], group.ActiveToggle);
    }
}
