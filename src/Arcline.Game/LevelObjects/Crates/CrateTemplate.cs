using Arcline.Art.Catalog;
using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Crates;

/// <summary>A supply crate with a blinking lamp that bursts into splinters, smoke and its loot when shot.</summary>
public static class CrateTemplate
{
    public const string ClassName = "Crate";

    /// <summary>The bomb kinds a crate with bomb loot chooses between, by map class.</summary>
    public const string BombTemplates = "Bomb,BombFollow";

    public const float FrameSeconds = 0.4f;
    public static readonly Vector2 MoneyRandom = new(3f, 8f);

    private const float Size = 0.9f;

    /// <summary>
    /// The crate is drawn and hit this much larger than its picture: a standing hero's shots fly
    /// about 1.1 units over the floor, over the top of a crate of the picture's own size.
    /// </summary>
    public const float Scale = 1.4f;

    /// <summary>Height of the crate's centre over the floor it stands on.</summary>
    public const float StandHeight = Size * Scale / 2f;

    [MapTemplate(ClassName, SpawnOffsetY = StandHeight)]
    public static GameObject Build(TemplateContext context)
    {
        // Shots reach crates on the targets' layer; the hero walks past them. The box is solid, not
        // a trigger: the physics reports no touch between two triggers when one of them is a
        // moving shot and the other a static area.
        var go = new GameObject(ClassName) { Layer = Layers.Targets };
        go.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(SpriteNames.LevelObjects.Crate);
        picture.SortingOrder = SortingOrders.LevelObjects + 1;
        var area = go.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(Size, Size);

        BreakEffect(context).Transform.SetParent(go.Transform, keepWorldPlacement: false);

        var box = go.AddComponent<Box>();
        box.drop = Drop.money;
        box.moneyRandom = MoneyRandom;
        box.delay = FrameSeconds;
        box.sprite =
        [
            GameSprites.Get(SpriteNames.LevelObjects.Crate),
            GameSprites.Get(PickupSpriteNames.CrateBlink),
            GameSprites.Get(PickupSpriteNames.CrateDim),
        ];
        box.moneyTemplate = CoinTemplate.ClassName;
        box.recoveryTemplate = RepairKitTemplate.ClassName;
        box.bombTemplates = BombTemplates;
        return go;
    }

    /// <summary>Orange splinters thrown every way, a puff of dust and the breaking sound.</summary>
    private static GameObject BreakEffect(TemplateContext context)
    {
        var effect = new GameObject("Break");
        var shards = effect.AddComponent<ParticleEffect>();
        shards.Sprite = GameSprites.Get(PickupSpriteNames.CrateShard);
        shards.Loop = false;
        shards.EmissionRate = 0f;
        shards.BurstCount = 14;
        shards.Duration = 0.8f;
        shards.Lifetime = 0.8f;
        shards.StartSpeedMin = 2.5f;
        shards.StartSpeedMax = 6f;
        shards.SpreadAngle = 360f;
        shards.Gravity = 14f;
        shards.EmitterRadius = 0.3f;
        shards.StartRotationMax = 360f;
        shards.AngularSpeed = 540f;
        shards.StartSize = 0.3f;
        shards.EndSize = 0.2f;
        shards.EndColor = new Color(255, 255, 255, 0);
        shards.SortingOrder = SortingOrders.Effects;

        var dust = new GameObject("Dust");
        dust.Transform.SetParent(effect.Transform, keepWorldPlacement: false);
        var puff = dust.AddComponent<ParticleEffect>();
        puff.Sprite = GameSprites.Get(SpriteNames.Particles.Smoke);
        puff.Loop = false;
        puff.EmissionRate = 0f;
        puff.BurstCount = 8;
        puff.Duration = 0.7f;
        puff.Lifetime = 0.7f;
        puff.StartSpeedMin = 0.4f;
        puff.StartSpeedMax = 1.2f;
        puff.SpreadAngle = 360f;
        puff.EmitterRadius = 0.3f;
        puff.StartSize = 0.4f;
        puff.EndSize = 0.9f;
        puff.StartColor = new Color(184, 154, 142, 200);
        puff.EndColor = new Color(184, 154, 142, 0);
        puff.SortingOrder = SortingOrders.Effects - 1;

        var sound = effect.AddComponent<AudioSource>();
        sound.Clip = context.Sounds.Get(SoundNames.CrateBreak);
        sound.PlayOnAwake = true;
        effect.SetActive(false);
        return effect;
    }
}
