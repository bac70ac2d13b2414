using Arcline.Art.Catalog;
using Arcline.Game.Bosses.Shared;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Bosses.ArenaGates;

/// <summary>
/// The arena's two halves: the threshold trigger the hero runs through (its <c>boss</c> and
/// <c>wall</c> set by the map) and the blast door, raised into the ceiling until the trigger drops it.
/// </summary>
public static class ArenaGateTemplates
{
    public const string TriggerClassName = "TriggerForBoss";
    public const string WallClassName = "ArenaWall";

    public const float WallHeight = 6f;
    public const float CloseSeconds = 0.5f;
    public const string CloseClip = "close";

    private const float FullyPositional = 1f;
    private const float WallWidth = 1f;
    private static readonly Vector2 ThresholdArea = new(1f, 6f);

    [MapTemplate(TriggerClassName)]
    public static GameObject Trigger()
    {
        var go = new GameObject("Arena Trigger") { Layer = Layers.IgnoreRaycast };
        var area = go.AddComponent<BoxCollider2D>();
        area.Size = ThresholdArea;
        area.Offset = new Vector2(0f, ThresholdArea.Y / 2f);
        area.IsTrigger = true;
        go.AddComponent<TriggerForBoss>();
        return go;
    }

    /// <summary>The door's origin is the floor it closes onto; the door itself is child 0.</summary>
    [MapTemplate(WallClassName)]
    public static GameObject Wall(TemplateContext context)
    {
        var go = new GameObject("Arena Wall");
        var door = BossParts.Pictured(go, "Door", BossSpriteNames.ArenaWall, new Vector2(0f, WallHeight));
        door.Layer = Layers.Ground;
        var solid = door.AddComponent<BoxCollider2D>();
        solid.Size = new Vector2(WallWidth, WallHeight);
        solid.Offset = new Vector2(0f, WallHeight / 2f);

        var doorY = AnimatedProperty.Of("door.y", static (owner, y) =>
        {
            var part = owner.Transform.GetChild(0);
            part.LocalPosition = new Vector3(part.LocalPosition.X, y, 0f);
        });
        var close = go.AddComponent<ClipAnimation>();
        close.Clip = new AnimationClip(CloseClip, WrapMode.Once, CloseSeconds)
            .Add(doorY, new Keyframe(0f, WallHeight), new Keyframe(CloseSeconds, 0f));
        var slam = go.AddComponent<AudioSource>();
        slam.Clip = context.Sounds.Get(ArenaGateSounds.Close);
        slam.SpatialBlend = FullyPositional;
        go.AddComponent<ArenaWall>();
        return go;
    }
}
