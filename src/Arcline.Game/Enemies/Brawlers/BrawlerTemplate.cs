/*
 * Assembles a brawler from the shared soldier skeleton, body and animator helpers, then adds a
 * positional punch sound and an EnemyController2 filled with the tuning constants. The controller
 * looks up its sibling components in Start, so Build only has to put them on the same object.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Templates;
using Arcline.Platform.Audio;
using Arcline.Platform.Objects;

namespace Arcline.Game.Enemies.Brawlers;

/// <summary>
/// The brawler: bulky, unarmed, quick on its feet but slower than the hero, so a hero who keeps
/// moving can shoot it on the way in; each punch hurts.
/// </summary>
public static class BrawlerTemplate
{
    public const string ClassName = "EnemyController2";

    public const int Health = 60;
    public const int Damage = 15;
    public const float Speed = 0.035f;
    public const float RunningSpeed = 0.1f;
    /// <summary>
    /// Seconds between punches, so a larger value makes the brawler strike less often.
    /// </summary>
    public const float AttackSpeed = 0.8f;
    public const float StrikeDistance = 1.1f;
    public const float SightDistance = 8f;
    /// <summary>
    /// How far past either patrol point the chase may go.
    /// </summary>
    public const float PursuitMargin = 3f;
    private const float FullyPositional = 1f;

    [MapTemplate(ClassName, SpawnOffsetY = SoldierSkeleton.OriginAboveSoles)]
    public static GameObject Build(TemplateContext context)
    {
        // Ties each state number the controller sets to a clip. Only death plays once; the other
        // states last as long as the controller holds them.
        var controller = EnemyAnimators.Build("brawler",
            new(BrawlerAnimation.Patrolling, SoldierSkeleton.Walk, 0.15f),
            new(BrawlerAnimation.Chasing, SoldierSkeleton.Run, 0.1f),
            new(BrawlerAnimation.Striking, SoldierSkeleton.Strike, 0.06f),
            new(BrawlerAnimation.Standing, SoldierSkeleton.Guard, 0.1f),
            new(BrawlerAnimation.Dead, SoldierSkeleton.Death, 0.05f, Once: true));
        var go = SoldierBody.Build("Brawler", SoldierSkeleton.Build("brawler", EnemySpriteNames.Brawler, gun: null), controller);
        var strike = go.AddComponent<AudioSource>();
        strike.Clip = context.Sounds.Get(BrawlerSounds.Strike);
        strike.SpatialBlend = FullyPositional;

        var brawler = go.AddComponent<EnemyController2>();
        brawler.health = Health;
        brawler.damage = Damage;
        brawler.speed = Speed;
        brawler.runningSpeed = RunningSpeed;
        brawler.attackSpeed = AttackSpeed;
        // The order must match the index constants in EnemyController2: strike, sight, pursuit
        // margin.
        brawler.radius = [StrikeDistance, SightDistance, PursuitMargin];
        brawler.layers = SoldierBody.SightLayers;
        brawler.audioDeath = SoldierBody.DeathSound(context.Sounds, SoldierSounds.Death);
        return go;
    }
}
