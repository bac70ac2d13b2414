using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.MovingPlatforms;

/// <summary>A thruster-borne slab on the walkable layer with a rider area on its top.</summary>
public static class MovingPlatformTemplate
{
    public const string ClassName = "MovingPlatform";

    public const float Speed = 0.8f;

    public static readonly Vector2 SlabSize = new(3f, 0.5f);

    /// <summary>The rider area: the slab's width, reaching a little above its top so a standing hero is inside.</summary>
    public static readonly Vector2 RiderArea = new(2.9f, 0.6f);

    [MapTemplate(ClassName, SpawnOffsetY = 0.25f)]
    public static GameObject Build()
    {
        var go = new GameObject(ClassName) { Layer = Layers.Ground };
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(PickupSpriteNames.MovingPlatform);
        picture.SortingOrder = SortingOrders.LevelObjects;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var slab = go.AddComponent<BoxCollider2D>();
        slab.Size = SlabSize;
        slab.Friction = 0f;
        // The rider area sits on a child off the walkable layer, so the hero's footing test never
        // stands on it; its contacts still reach the platform through the platform's body.
        var area = new GameObject("Rider Area") { Layer = Layers.IgnoreRaycast };
        area.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        var rider = area.AddComponent<BoxCollider2D>();
        rider.IsTrigger = true;
        rider.Size = RiderArea;
        rider.Offset = new Vector2(0f, SlabSize.Y / 2f + RiderArea.Y / 2f - 0.1f);

        var platform = go.AddComponent<MovingPlatform>();
        platform.speed = Speed;
        platform.point = new Vector2(float.NaN, float.NaN);
        platform.point1 = new Vector2(float.NaN, float.NaN);
        return go;
    }
}
