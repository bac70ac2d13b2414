using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.Shared;

/// <summary>What the boss templates are assembled from: pictured parts, empty anchors and the bar across the top of the screen.</summary>
public static class BossParts
{
    /// <summary>Bosses are drawn over the level's objects and under the shots.</summary>
    public const int SortingOrder = SortingOrders.LevelObjects + 2;

    private const int BarSortingOrder = 9;
    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 BarSize = new(560f, 28f);
    private static readonly Vector2 BarOffset = new(0f, 34f);
    private static readonly Vector2 BarBorder = new(10f, 10f);

    public static GameObject Empty(GameObject owner, string name, Vector2 at)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(owner.Transform, keepWorldPlacement: false);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        return part;
    }

    public static GameObject Pictured(GameObject owner, string name, string sprite, Vector2 at, int orderOffset = 0)
    {
        var part = Empty(owner, name, at);
        var picture = part.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(sprite);
        picture.SortingOrder = SortingOrder + orderOffset;
        return part;
    }

    /// <summary>A part that runs one looping clip for as long as it is shown: hover, idle glow.</summary>
    public static void Loop(GameObject part, AnimationClip clip)
    {
        var player = part.AddComponent<ClipAnimation>();
        player.Clip = clip;
        player.PlayAutomatically = true;
    }

    /// <summary>The boss's bar at the top centre of the screen; returns the fill its component eases.</summary>
    public static UiImage HealthBar(GameObject owner)
    {
        var holder = Empty(owner, "Boss Health", Vector2.Zero);
        holder.AddComponent<Canvas>().SortingOrder = BarSortingOrder;
        var frame = Image(holder, "Frame", SpriteNames.Ui.BarFrame, ImageType.Sliced, TopCentre, BarOffset, BarSize);
        var fill = Image(frame.GameObject, "Fill", SpriteNames.Ui.BarHealth, ImageType.Filled, UiRect.Middle, Vector2.Zero, BarSize - BarBorder);
        return fill;
    }

    private static UiImage Image(GameObject parent, string name, string sprite, ImageType type, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        go.AddComponent<UiRect>().PlaceAt(anchor, offset, size);
        var image = go.AddComponent<UiImage>();
        image.Sprite = GameSprites.Get(sprite);
        image.ImageType = type;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The roll of the part at <paramref name="path"/> (child indices from the animated object), for clips that pose a rig.</summary>
    public static AnimatedProperty ChildRoll(string name, params int[] path) => AnimatedProperty.Of(name + ".roll", (go, v) => Find(go, path).LocalRotation = Rotations.Roll(v));

    /// <summary>The height of the part at <paramref name="path"/> above its rest place, for bobs and falls.</summary>
    public static AnimatedProperty ChildY(string name, float rest, params int[] path) => AnimatedProperty.Of(name + ".y", (go, v) =>
    {
        var part = Find(go, path);
        part.LocalPosition = new Vector3(part.LocalPosition.X, rest + v, part.LocalPosition.Z);
    });

    /// <summary>A part's size, 0 hiding it: shields that grow out of the body, glows that swell.</summary>
    public static AnimatedProperty ChildScale(string name, params int[] path) => AnimatedProperty.Of(name + ".scale", (go, v) =>
    {
        var part = Find(go, path);
        part.LocalScale = new Vector3(v, v, 1f);
        if (part.GameObject.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Shown = v > 0f;
        }
    });

    /// <summary>One looping or one-shot clip per value of the "Animation" parameter, entered from any state.</summary>
    public static AnimatorController Controller(string name, params (int Value, AnimationClip Clip)[] states)
    {
        var controller = new AnimatorController(name);
        controller.AddInteger(Enemies.Shared.EnemyAnimation.Parameter);
        foreach (var (value, clip) in states)
        {
            var state = controller.AddState(StateName(clip, value), clip);
            controller.AddAnyStateTransition(state).WhenEquals(Enemies.Shared.EnemyAnimation.Parameter, value).WithDuration(StateBlendSeconds);
        }
        return controller;
    }

    public static string StateName(AnimationClip clip, int value) => $"{clip.Name} ({value})";

    private const float StateBlendSeconds = 0.15f;

    private static Transform Find(GameObject go, int[] path)
    {
        var at = go.Transform;
        foreach (var index in path)
        {
            at = at.GetChild(index);
        }
        return at;
    }
}

