using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Platforms;

/// <summary>A loose steel slab on the walkable layer that rattles, drops and climbs back.</summary>
public static class PlatformTemplate
{
    public const string ClassName = "Platform";

    public const float Delay = 0.6f;
    public const float Restart = 3f;
    public const float Speed = 1f;
    public const float Scatter = 0.05f;

    public static readonly Vector2 SlabSize = new(3f, 0.5f);

    private static readonly Vector2 LandingArea = new(2.9f, 0.25f);

    [MapTemplate(ClassName, SpawnOffsetY = 0.25f)]
    public static GameObject Build(TemplateContext context)
    {
        var go = new GameObject(ClassName) { Layer = Layers.Ground };
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(PickupSpriteNames.FallingPlatform);
        picture.SortingOrder = SortingOrders.LevelObjects;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Static;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = SlabSize;
        box.Friction = 0f;

        // The hero's footing test holds it a hair above the ground, so its body may never touch
        // the slab: a thin area on top, off the walkable layer, tells the platform of a landing.
        var landing = new GameObject("Landing Area") { Layer = Layers.IgnoreRaycast };
        landing.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        var top = landing.AddComponent<BoxCollider2D>();
        top.IsTrigger = true;
        top.Size = LandingArea;
        top.Offset = new Vector2(0f, SlabSize.Y / 2f + LandingArea.Y / 2f);

        var audio = go.AddComponent<PlatformAudio>();
        audio.shake = go.AddComponent<AudioSource>();
        audio.shake.Clip = context.Sounds.Get(PlatformSounds.Shake);
        audio.drop = go.AddComponent<AudioSource>();
        audio.drop.Clip = context.Sounds.Get(PlatformSounds.Drop);

        var platform = go.AddComponent<Platform>();
        platform.delay = Delay;
        platform.restart = Restart;
        platform.speed = Speed;
        platform.scatter = Scatter;
        return go;
    }
}
