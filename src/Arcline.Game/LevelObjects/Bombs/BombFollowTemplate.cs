/*
 * Builds the rolling bomb on the base object from BombBody.Build, adding a gripping round collider
 * and a BombFollow whose settings come from the constants here.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.LevelObjects.Bombs;

/// <summary>The rolling bomb a crate can release: a treaded drum that chases the hero and slows when close.</summary>
public static class BombFollowTemplate
{
    public const string Name = "BombFollow";

    /// <summary>
    /// With the hero level and to the right, BombFuse.Toss adds (1, 0) and (0, 1), so the push is
    /// (220, 220).
    /// </summary>
    public const float Force = 220f;
    public const float Duration = 4f;
    public const float Speed = 3.5f;
    public const float Radius = 2f;
    /// <summary>
    /// Measured along X only; it is below Radius, so a bomb braking at the hero's height is already
    /// within blast reach.
    /// </summary>
    public const float Distance = 1.2f;
    public const float Breaking = 0.15f;
    public const int Damage = 30;

    private const float DrumRadius = 0.25f;
    private const float TreadGrip = 0.9f;

    [MapTemplate(Name)]
    public static GameObject Build(TemplateContext context)
    {
        var go = BombBody.Build(Name, TrapSpriteNames.RollerDark, context);
        var drum = go.AddComponent<CircleCollider2D>();
        drum.Radius = DrumRadius;
        drum.Friction = TreadGrip;
        var bomb = go.AddComponent<BombFollow>();
        bomb.force = Force;
        bomb.duration = Duration;
        bomb.speed = Speed;
        bomb.radius = Radius;
        bomb.distance = Distance;
        bomb.breaking = Breaking;
        bomb.damage = Damage;
        bomb.sprite = GameSprites.Get(TrapSpriteNames.RollerDark);
        bomb.sprite1 = GameSprites.Get(TrapSpriteNames.RollerLit);
        return go;
    }
}
