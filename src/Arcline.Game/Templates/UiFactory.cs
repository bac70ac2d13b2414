/*
 * Creates each interface element as a scene object, adds its components and returns the one
 * callers go on to configure. Start with Canvas, then pass it or any element made under it as the
 * parent of the next. Image, Label and Button place themselves through Element, while Panel
 * stretches over its parent instead. TextButton combines Button and Label.
 */
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Templates;

/// <summary>Builds interface elements in a scene: canvases, pictures, labels and buttons laid out in 1280x720 canvas units.</summary>
public sealed class UiFactory
{
    private readonly Scene scene;

    public UiFactory(Scene scene)
    {
        this.scene = scene;
    }

    public Canvas Canvas(string name, int sortingOrder)
    {
        var go = scene.CreateObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// The anchor is a fraction of the parent, with y growing downwards: (0.5, 0) is the middle of
    /// the top edge. The offset and size are in canvas units.
    /// </summary>
    public UiRect Element(string name, Component parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = scene.CreateObject(name, parent.Transform);
        var rect = go.AddComponent<UiRect>();
        rect.PlaceAt(anchor, offset, size);
        return rect;
    }

    public UiImage Image(string name, Component parent, string sprite, Vector2 anchor, Vector2 offset, Vector2 size, ImageType type = ImageType.Simple)
    {
        var rect = Element(name, parent, anchor, offset, size);
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(sprite);
        image.ImageType = type;
        // Pictures are decoration, so they must not catch the pointer ahead of a button beneath
        // them.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Has no sprite, only a colour, and unlike Image it leaves RaycastTarget at its default.
    /// </summary>
    public UiImage Panel(string name, Component parent, Color color)
    {
        var go = scene.CreateObject(name, parent.Transform);
        var rect = go.AddComponent<UiRect>();
        rect.StretchToParent();
        var image = go.AddComponent<UiImage>();
        image.Color = color;
        return image;
    }

    public UiText Label(string name, Component parent, string text, float fontSize, Vector2 anchor, Vector2 offset, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var rect = Element(name, parent, anchor, offset, size);
        var label = ScreenStyle.Label(rect.GameObject, text, fontSize);
        label.Alignment = alignment;
        return label;
    }

    public Button Button(string name, Component parent, string sprite, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = Element(name, parent, anchor, offset, size);
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(sprite);
        var button = rect.GameObject.AddComponent<Button>();
        // The button's graphic is the image on its own object, whose RaycastTarget is left as it
        // was created.
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A wide panel button with a label on it.</summary>
    public Button TextButton(string name, Component parent, string sprite, string text, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var button = Button(name, parent, sprite, anchor, offset, size);
        // Button has just put an image on this same object, so the lookup finds it. Sliced keeps
        // the border from distorting when the picture is stretched wide.
        if (button.GetComponent<UiImage>() is { } image)
        {
            image.ImageType = ImageType.Sliced;
        }
        // The label is a child covering the whole button, and ScreenStyle.Label makes it ignore
        // the pointer, so presses reach the button. Text size follows height: a button 60 units
        // high gets a font size of 27.
        Label($"{name} Label", button, text, size.Y * 0.45f, UiRect.Middle, Vector2.Zero, size);
        return button;
    }
}
