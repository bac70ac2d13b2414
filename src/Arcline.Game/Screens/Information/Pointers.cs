using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Information;

/// <summary>Puts a bobbing hint arrow beside a menu button; pressing the button taps it away for good.</summary>
public static class Pointers
{
    /// <summary>Which side of its button the arrow stands on, pointing at it.</summary>
    public enum Side
    {
        Right,
        Left,
    }

    public const string ObjectName = "Pointer";
    private static readonly Vector2 Size = new(60f, 60f);
    private const float Gap = 46f;
    /// <summary>How far an arrow bobs toward its button and back.</summary>
    public const float BobDistance = 14f;
    private const float BobSeconds = 0.9f;
    private static readonly Color ArrowColor = new(255, 214, 96);

    /// <summary>
    /// A button at the screen's right edge takes its arrow on the left, where it can be seen.
    /// </summary>
    public static Pointer Add(Button button, Side side = Side.Right)
    {
        var go = ScreenStyle.Child(button.GameObject, ObjectName);
        var rect = go.AddComponent<UiRect>();
        var onLeft = side == Side.Left;
        var gap = onLeft ? -Gap : Gap;
        var bob = onLeft ? -BobDistance : BobDistance;
        rect.PlaceAt(new Vector2(onLeft ? 0f : 1f, 0.5f), new Vector2(gap, 0f), Size);
        rect.Pivot = UiRect.Middle;
        // A drawn arrow, not a text one: the shipped Latin font has no arrow glyphs.
        var arrow = go.AddComponent<UiImage>();
        arrow.Sprite = GameSprites.Get(onLeft ? SpriteNames.Ui.ButtonRight : SpriteNames.Ui.ButtonLeft);
        arrow.Color = ArrowColor;
        arrow.RaycastTarget = false;
        var anim = go.AddComponent<ClipAnimation>();
        anim.AddClip(new AnimationClip("Bob", WrapMode.Loop)
            .Add(OffsetX, new Keyframe(0f, gap), new Keyframe(BobSeconds / 2f, gap + bob), new Keyframe(BobSeconds, gap)));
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
