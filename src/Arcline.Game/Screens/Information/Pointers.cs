using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Information;

/// <summary>Puts a bobbing hint arrow beside a menu button; pressing the button taps it away for good.</summary>
public static class Pointers
{
    public const string ObjectName = "Pointer";
    private static readonly Vector2 Size = new(60f, 60f);
    private const float Gap = 46f;
    private const float BobDistance = 14f;
    private const float BobSeconds = 0.9f;
    private static readonly Color ArrowColor = new(255, 214, 96);

    public static Pointer Add(Button button)
    {
        var go = ScreenStyle.Child(button.GameObject, ObjectName);
        var rect = go.AddComponent<UiRect>();
        rect.PlaceAt(new Vector2(1f, 0.5f), new Vector2(Gap, 0f), Size);
        rect.Pivot = UiRect.Middle;
        // A drawn arrow, not a text one: the shipped Latin font has no arrow glyphs.
        var arrow = go.AddComponent<UiImage>();
        arrow.Sprite = GameSprites.Get(SpriteNames.Ui.ButtonLeft);
        arrow.Color = ArrowColor;
        arrow.RaycastTarget = false;
        var anim = go.AddComponent<ClipAnimation>();
        anim.AddClip(new AnimationClip("Bob", WrapMode.Loop)
            .Add(OffsetX, new Keyframe(0f, Gap), new Keyframe(BobSeconds / 2f, Gap + BobDistance), new Keyframe(BobSeconds, Gap)));
        anim.PlayAutomatically = true;
        var pointer = go.AddComponent<Pointer>();
        button.OnClick.AddListener(pointer.Click);
        return pointer;
    }

    private static readonly AnimatedProperty OffsetX = AnimatedProperty.Of("anchoredPosition.x", static (go, x) =>
    {
        if (go.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        }
    });
}
