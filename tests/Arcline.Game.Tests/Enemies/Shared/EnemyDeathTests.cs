/*
 * Puts four kinds of enemy through the same tests for noticing a hit, dying, staying inert and
 * dropping a coin. A table of Kind entries says how to add each enemy and how to read its
 * detection and animation, and each theory picks its entry by name. The tests then hurt the enemy
 * through TakeDamage on the common Health type and step the stage to watch the result.
 */
using Arcline.Game.Enemies;
using Arcline.Game.Enemies.Brawlers;
using Arcline.Game.Enemies.Gunners;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Enemies.ShieldBearers;
using Arcline.Game.Enemies.StationaryGunners;
using Arcline.Game.LevelObjects.Pickups;
using Arcline.Game.Tests.Hero;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;

namespace Arcline.Game.Tests.Enemies.Shared;

/// <summary>
/// The death sequence and the hit notice every walking and standing enemy shares. Each enemy
/// stands at x = 4 with its back to the hero at x = 0, so only a hit can make it notice the hero.
/// </summary>
[Collection(HeroStateCollection.Name)]
public class EnemyDeathTests
{
    private const int FullHealth = 30;

    /// <summary>
    /// The enemies are handled as Health, which the delegates cast back to the concrete controller
    /// to reach its own members.
    /// </summary>
    private sealed record Kind(string Name, Func<EnemyStage, Health> Add, Func<Health, bool> Detected, Func<Health, int> Animation, int DeadValue);

    /// <summary>
    /// Only the names are passed as theory data; the test looks up the delegates through Named.
    /// </summary>
    public static TheoryData<string> Kinds => new(All.Select(k => k.Name));

    /// <summary>
    /// Single throws on an unknown or repeated name, so each name in the table must be unique.
    /// </summary>
    private static Kind Named(string name) => All.Single(k => k.Name == name);

    /// <summary>
    /// A new enemy kind joins every theory here by gaining an entry. It must start with FullHealth,
    /// stand still and face right, away from the hero. The stationary gunner is turned by hand,
    /// while the others take their facing from the patrol draw.
    /// </summary>
    private static readonly Kind[] All =
    [
        new("gunner", s => s.Add<EnemyController1>(GunnerTemplate.Build, 4f, Still), h => ((EnemyController1)h).detection, h => ((EnemyController1)h).AnimationValue, GunnerAnimation.Dead),
        new("shield bearer", s => s.Add<EnemyController4>(ShieldBearerTemplate.Build, 4f, Still), h => ((EnemyController1)h).detection, h => ((EnemyController1)h).AnimationValue, GunnerAnimation.Dead),
        new("brawler", s => s.Add<EnemyController2>(BrawlerTemplate.Build, 4f, b =>
        {
            b.health = FullHealth;
            b.speed = 0f;
            b.points = [-2f, 6f];
        }), h => ((EnemyController2)h).detection, h => ((EnemyController2)h).AnimationValue, BrawlerAnimation.Dead),
        new("stationary gunner", s => s.Add<EnemyController5>(StationaryGunnerTemplate.Build, 4f, g =>
        {
            g.health = FullHealth;
            Facing.Face(g.Transform, right: true);
        }), h => ((EnemyController5)h).detection, h => ((EnemyController5)h).AnimationValue, StationaryGunnerAnimation.Dead),
    ];

    /// <summary>
    /// Serves the shield bearer too, because EnemyController4 is an EnemyController1.
    /// </summary>
    private static void Still(EnemyController1 gunner)
    {
        gunner.health = FullHealth;
        gunner.speed = 0f;
        gunner.points = [-2f, 6f];
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hit_from_behind_makes_the_enemy_notice_the_hero(string name)
    {
        var kind = Named(name);
        var stage = new EnemyStage(patrolRight: true);
        var enemy = kind.Add(stage);
        // Shows first that the enemy does not see the hero behind it, so the later detection can
        // only come from the hit.
        stage.Step(2);
        Assert.False(kind.Detected(enemy));

        enemy.TakeDamage(1);

        // No step runs in between: the notice is taken inside TakeDamage itself.
        Assert.True(kind.Detected(enemy));
        Assert.Equal(FullHealth - 1, enemy.health);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Health_reaching_exactly_zero_runs_the_death_sequence_and_still_notices(string name)
    {
        var kind = Named(name);
        var stage = new EnemyStage(patrolRight: true);
        var enemy = kind.Add(stage);
        stage.Step(2);

        // Damage equal to the full health leaves exactly zero, which must already count as dead.
        enemy.TakeDamage(FullHealth);
        stage.Step();

        Assert.Equal(kind.DeadValue, kind.Animation(enemy));
        Assert.True(kind.Detected(enemy));
        Assert.False(enemy.GetComponent<CapsuleCollider2D>()!.Enabled);
        var body = enemy.GetComponent<Rigidbody2D>()!;
        // With its collider off the body would fall through the floor, so gravity has to go as
        // well.
        Assert.Equal(0f, body.GravityScale);
        Assert.Equal(0f, body.Velocity.Length(), 3);
        Assert.Contains(stage.Stage.Audio.Voices, v => v.IsActive && v.Clip.Name == SoldierSounds.Death);

        // Together with the step above this ends shortly before the removal time, and the next 0.2
        // s carries it past.
        stage.StepSeconds(DeathSequence.RemovalSeconds - 0.1f);
        Assert.False(stage.IsGone(enemy));
        stage.StepSeconds(0.2f);
        Assert.True(stage.IsGone(enemy));
        Assert.Empty(stage.Stage.Named("Enemy Death Sound"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_dead_enemy_neither_moves_nor_decides(string name)
    {
        var kind = Named(name);
        var stage = new EnemyStage(patrolRight: true);
        var enemy = kind.Add(stage);
        stage.Step(2);
        enemy.TakeDamage(FullHealth);
        // Taken after the killing hit, so any later movement shows up as a difference.
        var at = enemy.Transform.Position.X;

        stage.StepSeconds(1f);

        Assert.Equal((kind.DeadValue, at), (kind.Animation(enemy), enemy.Transform.Position.X));
        Assert.Equal(0, stage.EnemyShots);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_fallen_enemy_drops_the_coin_it_carries_once(string name)
    {
        var kind = Named(name);
        var stage = new EnemyStage(patrolRight: true);
        var enemy = kind.Add(stage);
        // This coin is never added to the scene, so Coins does not count it until a drop puts one
        // there.
        var coin = new GameObject("Dropped Coin");
        coin.AddComponent<Money>();
        // Only a level resolves the dropper's coin template; here the coin is handed over directly.
        var dropper = enemy.GetComponent<DropMoney>();
        Assert.NotNull(dropper);
        dropper!.money = coin;
        stage.Step();
        int Coins() => stage.Stage.Scene.Objects.Count(o => o.GetComponent<Money>() is not null && !o.IsDestroyed);

        // Leaves one point of health, showing that a hit alone drops nothing; the next point
        // kills.
        enemy.TakeDamage(FullHealth - 1);
        Assert.Equal(0, Coins());
        enemy.TakeDamage(1);
        stage.Step();

        Assert.Equal(1, Coins());
    }
}
