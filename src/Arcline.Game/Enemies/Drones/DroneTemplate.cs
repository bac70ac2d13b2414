using Arcline.Art.Catalog;
using Arcline.Game.Effects;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Drones;

/// <summary>
/// A drone hanging where the map puts it, humming. It drifts at well under the hero's running
/// speed, so a hero who sees it coming can get away; its touch stuns rather than hurts.
/// </summary>
public static class DroneTemplate
{
    public const string ClassName = "Drone";

    public const float Distance = 7f;
    public const float Speed = 0.06f;
    public const float Duration = 1.5f;
    public const float Freezing = 0.5f;
    public const float HullRadius = 0.3f;

    /// <summary>The map point is the drone's lowest bob, this far below its centre.</summary>
    public const float HoverAboveMapPoint = 1.2f;

    private const float FullyPositional = 1f;
    private static readonly Color BurstTint = new(120, 255, 240);

    [MapTemplate(ClassName, SpawnOffsetY = HoverAboveMapPoint)]
    public static GameObject Build(TemplateContext context)
    {
        var go = new GameObject("Drone") { Layer = Layers.Enemies };
        var burst = EffectTemplates.HitSpark(BurstTint);
        burst.Name = "Drone Burst";
        burst.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        var crackle = burst.AddComponent<AudioSource>();
        crackle.Clip = context.Sounds.Get(DroneSounds.Burst);
        crackle.PlayOnAwake = true;
        crackle.SpatialBlend = FullyPositional;
        burst.SetActive(false);

        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var hull = go.AddComponent<CircleCollider2D>();
        hull.Radius = HullRadius;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(EnemySpriteNames.Drone);
        picture.SortingOrder = SortingOrders.LevelObjects + 1;
        var hum = go.AddComponent<AudioSource>();
        hum.Clip = context.Sounds.Get(DroneSounds.Hum);
        hum.Loop = true;
        hum.PlayOnAwake = true;
        hum.SpatialBlend = FullyPositional;

        var drone = go.AddComponent<Drone>();
        drone.distance = Distance;
        drone.speed = Speed;
        drone.duration = Duration;
        drone.freezing = Freezing;
        return go;
    }
}
