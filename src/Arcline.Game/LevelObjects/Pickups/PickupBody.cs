using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Pickups;

/// <summary>
/// What coins and repair kits are made of: a picture, a body that does not tip over, a solid box
/// it rests on and a wider pickup area, so the hero reaches it before bumping into it.
/// </summary>
public static class PickupBody
{
    public static GameObject Build(string name, string sprite, Vector2 restingBox, Vector2 pickupArea)
    {
        var go = new GameObject(name) { Layer = Layers.IgnoreRaycast };
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(sprite);
        picture.SortingOrder = SortingOrders.LevelObjects + 2;
        var body = go.AddComponent<Rigidbody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        // Popped out of a crate or an enemy, a small box falls fast enough to pass through thin ground.
        body.ContinuousCollision = true;
        go.AddComponent<BoxCollider2D>().Size = restingBox;
        var area = go.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = pickupArea;
        return go;
    }

    /// <summary>Holds a collected pickup where it was touched, no longer solid, for its pickup clip to play.</summary>
    public static void Collect(GameObject pickup)
    {
        if (pickup.GetComponent<Rigidbody2D>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
        if (pickup.GetComponent<BoxCollider2D>() is { } box)
        {
            box.IsTrigger = true;
        }
        pickup.GetComponent<ClipAnimation>()?.Play();
    }
}
