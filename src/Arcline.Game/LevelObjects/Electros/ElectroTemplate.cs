/*
 * Assembles the electric trap as a small object tree whose origin is the lower electrode. The arc
 * object carries the lower post, the trigger area, the looping crackle and the behaviour, with the
 * glowing line as its child. The far post and the kill effect hang from the root beside it.
 * Children are parented before they are moved, so their offsets are relative to the root.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Effects;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Electros;

/// <summary>
/// A post on the floor, a post hanging above it and a teal arc crackling between them. The map point
/// is the foot of the lower post; the arc starts at its electrode.
/// </summary>
public static class ElectroTemplate
{
    public const string Name = "Electro";

    /// <summary>The post picture reaches this far below its electrode.</summary>
    public const float PostHeight = 0.7f;

    /// <summary>From electrode to electrode: a double jump clears the pair.</summary>
    public const float ArcHeight = 1.5f;

    /// <summary>
    /// Handed to the behaviour on the arc object.
    /// </summary>
    public const float Scatter = 0.18f;
    /// <summary>
    /// Goes both to the behaviour and to the line's point count, so the two agree on 10 points.
    /// </summary>
    public const int Scrapping = 10;

    private const float ArcWidth = 0.45f;
    private const float FullyPositional = 1f;
    private const float KillFlashSize = 2.4f;
    private static readonly Color ArcColor = new(120, 255, 235);

    /// <summary>
    /// The offset lifts the origin from the post's foot to its electrode. For a map point at height
    /// 2 the lower electrode is at 2.7 and the upper one at 2.7 + 1.5 = 4.2.
    /// </summary>
    [MapTemplate(Name, SpawnOffsetY = PostHeight)]
    public static GameObject Build(TemplateContext context)
    {
        var root = new GameObject(Name) { Layer = Layers.IgnoreRaycast };

        var trap = Child(root, "Arc");
        // Child sets no layer, so the object holding the trigger area needs its own.
        trap.Layer = Layers.IgnoreRaycast;
        Post(trap, flipped: false);
        var area = trap.AddComponent<CapsuleCollider2D>();
        area.IsTrigger = true;
        area.Direction = CapsuleDirection2D.Vertical;
        var crackle = trap.AddComponent<AudioSource>();
        crackle.Clip = context.Sounds.Get(SoundNames.ArcCrackleLoop);
        crackle.Loop = true;
        crackle.SpatialBlend = FullyPositional;
        var electro = trap.AddComponent<Electro>();
        electro.scatter = Scatter;
        electro.scrapping = Scrapping;

        var line = Child(trap, "Line").AddComponent<LineRenderer>();
        // Points are relative to the line object, so the arc stays with the trap wherever it is
        // placed.
        line.UseWorldSpace = false;
        line.Sprite = GameSprites.Get(TrapSpriteNames.BeamGlow);
        line.Color = ArcColor;
        line.Width = ArcWidth;
        // One below the posts, so the electrodes cover the ends of the arc.
        line.SortingOrder = SortingOrders.Effects - 1;
        line.PositionCount = Scrapping;

        var farPost = Child(root, "Far Post");
        farPost.Transform.LocalPosition = new Vector3(0f, ArcHeight, 0f);
        Post(farPost, flipped: true);

        var kill = HazardEffects.Shock("Kill", ArcColor, context.Sounds.Get(SoundNames.ArcZap), KillFlashSize);
        // Dropping the world placement puts the effect relative to the root, and it stays outside
        // the arc object.
        kill.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        return root;
    }

    /// <summary>
    /// The new object takes its place relative to the parent, so without a later move it sits at
    /// the parent's origin.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        return go;
    }

    /// <summary>
    /// Draws on the given object itself; flipping turns the floor post into the hanging one.
    /// </summary>
    private static void Post(GameObject go, bool flipped)
    {
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(TrapSpriteNames.ArcPost);
        picture.FlipY = flipped;
        picture.SortingOrder = SortingOrders.Effects;
    }
}
