/*
 * Builds the thrown bomb on the base object from BombBody.Build, adding a round collider and a
 * Bomb that gets its settings and its dark and lit sprites before the object is returned.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.LevelObjects.Bombs;

/// <summary>The thrown bomb a crate can release: a round shell with a lamp, a hissing fuse and a blast.</summary>
public static class BombTemplate
{
    /// <summary>
    /// CrateTemplate.BombTemplates spells this name out as text, so a rename must be made there as
    /// well.
    /// </summary>
    public const string Name = "Bomb";

    public const float Force = 320f;
    public const float Duration = 2.5f;
    public const float Radius = 2f;
    public const int Damage = 30;

    private const float ShellRadius = 0.22f;

    [MapTemplate(Name)]
    public static GameObject Build(TemplateContext context)
    {
        var go = BombBody.Build(Name, TrapSpriteNames.BombDark, context);
        go.AddComponent<CircleCollider2D>().Radius = ShellRadius;
        var bomb = go.AddComponent<Bomb>();
        bomb.force = Force;
        bomb.duration = Duration;
        bomb.radius = Radius;
        bomb.damage = Damage;
        bomb.sprite = GameSprites.Get(TrapSpriteNames.BombDark);
        bomb.sprite1 = GameSprites.Get(TrapSpriteNames.BombLit);
        return go;
    }
}
