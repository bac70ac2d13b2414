/*
 * Checks how a rectangle is computed from its anchors, pivot, position and size, and how nesting
 * and scaling affect it. The expected numbers assume a canvas of 1280 by 720 with y growing
 * downward. Rectangles are read straight after the properties are set, with no frame in between.
 */
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Ui;

public class UiRectLayoutTests
{
    /// <summary>
    /// One layout case: the five inputs copied onto a rect, and the screen rectangle they must
    /// produce.
    /// </summary>
    public sealed record Layout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta, ScreenRect Expected);

    /// <summary>
    /// The size is the anchor span times the canvas size plus SizeDelta. The pivot sits at the same
    /// fraction of the anchor span, shifted by the position. For the right half, the width is 0.5 *
    /// 1280 = 640 and the pivot is at x 640 + 320 + 10 = 970, so the left edge is 970 - 320 = 650.
    /// </summary>
    public static TheoryData<string, Layout> Layouts => new()
    {
        { "fixed size in the middle", new(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(590, 335, 100, 50)) },
        { "top-left corner, moved right and down", new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20, 10), new(200, 80), new(20, 10, 200, 80)) },
        { "bottom-right corner, moved left and up", new(Vector2.One, Vector2.One, Vector2.One, new(-20, -10), new(200, 80), new(1060, 630, 200, 80)) },
        { "stretched with margins", new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new(20, 10, 1240, 700)) },
        { "strip along the top edge", new(Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 5), new(0, 60), new(0, 5, 1280, 60)) },
        { "pivot at the bottom-left of a centred anchor", new(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), new(10, -10), new(100, 40), new(650, 310, 100, 40)) },
        { "anchors spanning the right half", new(new(0.5f, 0), Vector2.One, new(0.5f, 0.5f), new(10, 0), Vector2.Zero, new(650, 0, 640, 720)) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_rect_on_the_canvas_is_laid_out_from_its_anchors_pivot_position_and_size(string name, Layout layout)
    {
        var stage = new UiStage();
        var canvas = stage.AddCanvas();
        var rect = stage.Scene.CreateObject(name, canvas.Transform).AddComponent<UiRect>();
        rect.AnchorMin = layout.AnchorMin;
        rect.AnchorMax = layout.AnchorMax;
        rect.Pivot = layout.Pivot;
        rect.AnchoredPosition = layout.Position;
        rect.SizeDelta = layout.SizeDelta;

        Assert.Equal(layout.Expected, rect.ScreenRect);
    }

    [Fact]
    public void Nested_rects_lay_out_inside_their_parents_through_plain_objects_and_scale_about_the_scaled_rects_pivot()
    {
        var stage = new UiStage();
        var canvas = stage.AddCanvas();
        var panel = stage.AddElement(canvas, new ScreenRect(100, 100, 400, 200), "Panel");
        // This object has no rect of its own, so the inner rect must take the panel as its layout
        // parent instead.
        var group = stage.Scene.CreateObject("Group without a rect", panel.Transform);
        var inner = stage.Scene.CreateObject("Inner", group.Transform).AddComponent<UiRect>();
        inner.StretchToParent();
        // Takes 10 off each side of the 400 by 200 panel, giving 380 by 180 at (110, 110).
        inner.SizeDelta = new Vector2(-20, -20);
        var corner = stage.Scene.CreateObject("Corner", inner.Transform).AddComponent<UiRect>();
        // Anchored to the inner rect's bottom-right corner at (490, 290), so a size of 50 puts its
        // top-left at (440, 240).
        corner.PlaceAt(Vector2.One, Vector2.Zero, new Vector2(50, 50));

        Assert.Equal(new ScreenRect(110, 110, 380, 180), inner.ScreenRect);
        Assert.Equal(new ScreenRect(440, 240, 50, 50), corner.ScreenRect);

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // The panel's pivot is its top-left corner (100, 100): everything inside shrinks toward it.
        Assert.Equal(new ScreenRect(100, 100, 200, 100), panel.GetComponent<UiRect>()!.ScreenRect);
        // Distances from (100, 100) are halved along with sizes: the inner rect's x is 100 + 10 /
        // 2 = 105, and the corner's is 100 + 340 / 2 = 270.
        Assert.Equal(new ScreenRect(105, 105, 190, 90), inner.ScreenRect);
        Assert.Equal(new ScreenRect(270, 170, 25, 25), corner.ScreenRect);
        // LayoutRect keeps the rectangle from before scaling, so it still has the earlier values.
        Assert.Equal(new ScreenRect(440, 240, 50, 50), corner.LayoutRect);
    }

    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0f, 0f, true)]
    public void A_label_inside_a_scaled_panel_is_drawn_at_the_panels_scale_and_a_panel_scaled_shut_collapses(float panelScale, float labelScale, bool collapsed)
    {
        var stage = new UiStage();
        var canvas = stage.AddCanvas();
        var panel = stage.AddElement(canvas, new ScreenRect(340, 140, 600, 440), "Panel");
        panel.Transform.LocalScale = new Vector3(panelScale, panelScale, 1f);
        var button = stage.AddElement(panel.GetComponent<UiRect>()!, new ScreenRect(100, 100, 200, 60), "Button");
        var label = stage.Scene.CreateObject("Label", button.Transform).AddComponent<UiRect>();
        label.StretchToParent();

        // Only the panel is scaled, so the label, two levels down, must inherit that factor
        // unchanged. At zero it must also report itself as collapsed.
        Assert.Equal(new Vector2(labelScale, labelScale), label.LossyScale);
        Assert.Equal(collapsed, label.IsCollapsed);
    }
}
