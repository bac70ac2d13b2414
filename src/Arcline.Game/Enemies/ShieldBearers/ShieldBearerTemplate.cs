using Arcline.Art.Catalog;
using Arcline.Game.Enemies.Gunners;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.ShieldBearers;

/// <summary>
/// The gunner with a riot shield: it patrols behind the raised shield and lowers it to fire once
/// it has the hero; tougher and a little slower to react than the plain gunner.
/// </summary>
public static class ShieldBearerTemplate
{
    public const string ClassName = "EnemyController4";

    public const int Health = 70;
    public const float Delay = 0.8f;
    public const float ShootingDelay = 1.6f;
    public const float ShieldSwing = 0.25f;

    /// <summary>Raised: held upright before the body.</summary>
    private static readonly Vector3 Raised = new(-0.42f, 0.05f, 0f);
    private const float RaisedRoll = 0f;

    /// <summary>Lowered: hanging at the side, top tipped back, so the carbine is clear.</summary>
    private static readonly Vector3 Lowered = new(0.1f, -0.22f, 0f);
    private const float LoweredRoll = -18f;

    [MapTemplate(ClassName, SpawnOffsetY = Shared.SoldierSkeleton.OriginAboveSoles)]
    public static GameObject Build(TemplateContext context)
    {
        var go = GunnerTemplate.Body("Shield Bearer", EnemySpriteNames.ShieldBearer);
        var bearer = go.AddComponent<EnemyController4>();
        GunnerTemplate.Tune(bearer, go, context.Sounds);
        bearer.health = Health;
        bearer.delay = Delay;
        bearer.shootingDelay = ShootingDelay;
        bearer.shield = AddShield(go);
        return go;
    }

    private static ClipAnimation AddShield(GameObject owner)
    {
        var shield = new GameObject("Shield");
        shield.Transform.SetParent(owner.Transform, keepWorldPlacement: false);
        shield.Transform.LocalPosition = Raised;
        var picture = shield.AddComponent<SpriteRenderer>();
        picture.Sprite = GameSprites.Get(EnemySpriteNames.Shield);
        picture.SortingOrder = SortingOrders.Gun;
        var clips = shield.AddComponent<ClipAnimation>();
        clips.AddClip(Swing(EnemyController4.ShieldStart, Lowered, LoweredRoll, Raised, RaisedRoll));
        clips.AddClip(Swing(EnemyController4.ShieldEnd, Raised, RaisedRoll, Lowered, LoweredRoll));
        return clips;
    }

    private static AnimationClip Swing(string name, Vector3 from, float fromRoll, Vector3 to, float toRoll) =>
        new AnimationClip(name)
            .Add(AnimatedProperty.LocalPositionX, new Keyframe(0f, from.X), new Keyframe(ShieldSwing, to.X))
            .Add(AnimatedProperty.LocalPositionY, new Keyframe(0f, from.Y), new Keyframe(ShieldSwing, to.Y))
            .Add(AnimatedProperty.LocalRoll, new Keyframe(0f, fromRoll), new Keyframe(ShieldSwing, toRoll));
}
