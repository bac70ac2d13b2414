using Arcline.Art.Catalog;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Templates;

/// <summary>
/// The look shared by the level screens: a dimmed backdrop, a panel, a title and panel buttons.
/// Built as plain objects so the screens can also live inside templates.
/// </summary>
public static class ScreenStyle
{
    public static readonly Color Dim = new(8, 4, 20, 150);
    private static readonly Color TitleColor = new(255, 226, 170);
    private const float TitleSize = 44f;
    private const float LabelOutlineWidth = 3f;
    private static readonly Color LabelOutline = new(20, 12, 30);

    public static GameObject Panel(GameObject parent, string name, Vector2 size)
    {
        var panel = Child(parent, name);
        panel.AddComponent<UiRect>().PlaceAt(UiRect.Middle, Vector2.Zero, size);
        var image = panel.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(SpriteNames.Ui.Panel);
        image.ImageType = ImageType.Sliced;
        return panel;
    }

    public static UiText Title(GameObject panel, string text)
    {
        var go = Child(panel, "Title");
        go.AddComponent<UiRect>().PlaceAt(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(500f, 60f));
        var label = Label(go, text, TitleSize);
        label.Color = TitleColor;
        return label;
    }

    /// <summary>A labelled button at <paramref name="offset"/> from the panel's centre.</summary>
    public static Button Button(GameObject panel, string text, Vector2 offset, Vector2 size)
    {
        var go = Child(panel, text);
        go.AddComponent<UiRect>().PlaceAt(UiRect.Middle, offset, size);
        var image = go.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(SpriteNames.Ui.Button);
        image.ImageType = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var caption = Child(go, "Label");
        caption.AddComponent<UiRect>().StretchToParent();
        Label(caption, text, size.Y * 0.45f);
        return button;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        if (parent.Scene is { } scene)
        {
            scene.Add(go);
        }
        return go;
    }

    /// <summary>A label in the game's style: bold, with a dark outline that keeps it readable over any backdrop.</summary>
    public static UiText Label(GameObject go, string text, float size)
    {
        var label = go.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.OutlineWidth = LabelOutlineWidth;
        label.OutlineColor = LabelOutline;
        label.RaycastTarget = false;
        return label;
    }
}
