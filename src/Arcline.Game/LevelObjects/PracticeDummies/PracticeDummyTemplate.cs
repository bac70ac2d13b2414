/*
 * Builds a shootable target whose PracticeDummy takes the damage, with a box collider fitted to
 * its picture and a spark effect for when it breaks.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Effects;
using Arcline.Game.Templates;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.PracticeDummies;

/// <summary>A practice target standing on the point the map gives.</summary>
public static class PracticeDummyTemplate
{
    public const int DummyHealth = 60;
    private static readonly Color DummyBurstTint = new(255, 200, 120);

    [MapTemplate("PracticeDummy")]
    public static GameObject Build()
    {
        var go = new GameObject("Practice Dummy") { Tag = Tags.Enemy, Layer = Layers.Targets };
        var sprite = GameSprites.Get(SpriteNames.LevelObjects.TargetDummy);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = SortingOrders.LevelObjects;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = sprite.Size * 0.8f;
        // Centres the box on the picture wherever the sprite's pivot lies: a pivot Y of 0 raises
        // it by half the height, 0.5 leaves it at the origin.
        box.Offset = new Vector2(0f, (0.5f - sprite.Pivot.Y) * sprite.Size.Y);

        var burst = EffectTemplates.HitSpark(DummyBurstTint);
        burst.Name = "Dummy Burst";
        // Kept inactive as a pattern: PracticeDummy instantiates and activates a copy at each
        // break.
        burst.SetActive(false);
        var dummy = go.AddComponent<PracticeDummy>();
        dummy.health = DummyHealth;
        dummy.burst = burst;
        return go;
    }
}
