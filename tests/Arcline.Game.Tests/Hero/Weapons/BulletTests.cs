using Arcline.Game.Hero.Weapons;
using Arcline.Platform.Audio;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero.Weapons;

[Collection(HeroStateCollection.Name)]
public class BulletTests
{
    private const float Near = 0.5f;
    private const float Far = 3f;
    private const float EffectSeconds = 1f;
    private const float HitSoundSeconds = 3f;

    public enum Target
    {
        Wall,
        Enemy,
        ArmouredEnemy,
    }

    private static (ShotRange Range, TargetHealth? Health) RangeWith(Target target, float face)
    {
        var range = new ShotRange();
        TargetHealth? health = null;
        switch (target)
        {
            case Target.Wall:
                range.AddTarget("Wall", face, Layers.Ground, Tags.Untagged);
                break;
            default:
                range.AddTarget("Enemy", face, Layers.Enemies, Tags.Enemy, go =>
                {
                    health = go.AddComponent<TargetHealth>();
                    health.armoured = target == Target.ArmouredEnemy;
                });
                break;
        }
        return (range, health);
    }

    private static void StepUntilGone(ShotRange range, Bullet bullet) =>
        Assert.True(range.Stage.Driver.StepUntil(() => !bullet.IsAlive, 100, Stage.FrameTime), "the shot was never removed");

    // Bodies get a spark and a hit sound; walls and armour a puff and no sound; nothing shows within 1 unit of the muzzle.
    [Theory]
    [InlineData(Target.Wall, Far, 0, 1, 0)]
    [InlineData(Target.Wall, Near, 0, 0, 0)]
    [InlineData(Target.Enemy, Far, 1, 0, 1)]
    [InlineData(Target.Enemy, Near, 0, 0, 1)]
    [InlineData(Target.ArmouredEnemy, Far, 0, 1, 0)]
    [InlineData(Target.ArmouredEnemy, Near, 0, 0, 0)]
    public void A_hit_removes_the_shot_and_leaves_the_effects_of_what_it_hit(Target target, float face, int sparks, int puffs, int hitSounds)
    {
        var (range, health) = RangeWith(target, face);
        var bullet = range.Fire(range.HeroShot, 0f);

        StepUntilGone(range, bullet);

        Assert.Equal((sparks, puffs, hitSounds), (range.Count(range.HitEffectName), range.Count(range.WallEffectName), range.Count(range.HitSoundName)));
        if (health is not null)
        {
            Assert.Equal(new[] { bullet.damage }, health.Hits);
        }
    }

    [Fact]
    public void A_body_hit_plays_the_hit_sound_and_puts_the_spark_on_the_body_at_the_shots_height()
    {
        var (range, _) = RangeWith(Target.Enemy, Far);
        var enemyX = Far + ShotRange.TargetHalfWidth;
        var bullet = range.Fire(range.HeroShot, 0f);
        Vector3 lastSeen = default;
        while (bullet.IsAlive)
        {
            lastSeen = bullet.Transform.Position;
            range.Stage.Step();
        }

        var spark = Assert.Single(range.Stage.Named(range.HitEffectName));
        Assert.Equal(new Vector3(enemyX, ShotRange.Line, 0f), spark.Transform.Position);
        var sound = Assert.Single(range.Stage.Named(range.HitSoundName));
        Assert.True(sound.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(lastSeen.X < Far, "the shot should have been caught at the face of the body");

        range.Stage.StepSeconds(EffectSeconds + 0.05f);
        Assert.Equal((0, 1), (range.Count(range.HitEffectName), range.Count(range.HitSoundName)));
        range.Stage.StepSeconds(HitSoundSeconds - EffectSeconds);
        Assert.Equal(0, range.Count(range.HitSoundName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wall_puff_sits_one_unit_along_the_shot_past_where_it_hit(bool left)
    {
        var range = new ShotRange();
        range.AddTarget("Wall", left ? -Far - 2f * ShotRange.TargetHalfWidth : Far, Layers.Ground, Tags.Untagged);
        var bullet = range.Fire(range.HeroShot, 0f, left);
        var direction = left ? -1f : 1f;

        StepUntilGone(range, bullet);

        // The removed shot keeps the placement it had when it touched the wall.
        var hitAt = bullet.Transform.Position;

        var puff = Assert.Single(range.Stage.Named(range.WallEffectName));
        Assert.Equal(hitAt.X + direction, puff.Transform.Position.X, 4);
        Assert.Equal(direction, puff.Transform.Right.X, 4);
        range.Stage.StepSeconds(EffectSeconds + 0.05f);
        Assert.Equal(0, range.Count(range.WallEffectName));
    }

    [Fact]
    public void A_shot_passes_through_its_own_side_untouched()
    {
        var stage = new HeroStage();
        var range = new ShotRange(stage.Stage);
        var heroMiddle = stage.Position.Y - 0.05f;
        var bullet = stage.Stage.Scene.Instantiate(range.HeroShot, new Vector3(-3f, heroMiddle, 0f), Quaternion.Identity).GetComponent<Bullet>()!;
        stage.Step();
        var launched = range.VelocityOf(bullet);

        Assert.True(stage.Stage.Driver.StepUntil(() => bullet.Transform.Position.X > stage.Position.X + 1f, 60, Stage.FrameTime));

        Assert.True(bullet.IsAlive);
        Assert.Equal(launched, range.VelocityOf(bullet));
        Assert.Equal((150f, 50f), (stage.Hero.health, stage.Hero.shield));
        Assert.Equal(0, range.Count(range.HitSoundName));
    }

    // The shooter's side is kept out of the shot's contacts by layer, so not even an ignored contact is made.
    [Theory]
    [InlineData(Layers.Enemies, Tags.Enemy)]
    [InlineData(Layers.Targets, Tags.Enemy)]
    [InlineData(Layers.Ground, Tags.Untagged)]
    public void A_hero_shot_makes_no_contact_with_the_hero_and_still_stops_at_what_is_behind_it(int layer, string tag)
    {
        var stage = new HeroStage();
        var range = new ShotRange(stage.Stage);
        var heroMiddle = stage.Position.Y - 0.05f;
        var heroLog = stage.Object.AddComponent<ContactLog>();
        var target = stage.Stage.AddBox("Target", new Vector2(stage.Position.X + Far, heroMiddle), new Vector2(1f, 2f), layer, tag);
        var health = target.AddComponent<TargetHealth>();
        var bullet = stage.Stage.Scene.Instantiate(range.HeroShot, new Vector3(stage.Position.X - Far, heroMiddle, 0f), Quaternion.Identity).GetComponent<Bullet>()!;
        var shotLog = bullet.GameObject.AddComponent<ContactLog>();

        StepUntilGone(range, bullet);

        Assert.Empty(heroLog.Met);
        Assert.Equal(["Target"], shotLog.Met);
        Assert.Equal(tag == Tags.Enemy ? [bullet.damage] : [], health.Hits);
    }

    [Fact]
    public void An_enemy_shot_passes_enemies_and_stops_at_the_wall_behind_them()
    {
        var range = new ShotRange();
        TargetHealth? enemy = null;
        range.AddTarget("Enemy", 2f, Layers.Enemies, Tags.Enemy, go => enemy = go.AddComponent<TargetHealth>());
        range.AddTarget("Wall", 6f, Layers.Ground, Tags.Untagged);
        var bullet = range.Fire(range.EnemyShot, 0f);
        var shotLog = bullet.GameObject.AddComponent<ContactLog>();

        StepUntilGone(range, bullet);

        Assert.Empty(enemy!.Hits);
        Assert.Equal(["Wall"], shotLog.Met);
        Assert.True(bullet.Transform.Position.X > 5f, $"stopped at {bullet.Transform.Position.X}");
        Assert.Equal((1, 0), (range.Count(range.WallEffectName), range.Count(range.HitSoundName)));
    }

    [Fact]
    public void An_enemy_shot_hurts_the_hero()
    {
        var stage = new HeroStage();
        var range = new ShotRange(stage.Stage);
        var heroMiddle = stage.Position.Y - 0.05f;
        var bullet = stage.Stage.Scene.Instantiate(range.EnemyShot, new Vector3(-4f, heroMiddle, 0f), Quaternion.Identity).GetComponent<Bullet>()!;

        StepUntilGone(range, bullet);

        Assert.Equal((150f, 50f - bullet.damage), (stage.Hero.health, stage.Hero.shield));
        Assert.Equal(1, range.Count(range.HitSoundName));
        var spark = Assert.Single(stage.Stage.Named(range.HitEffectName));
        Assert.Equal(stage.Position.X, spark.Transform.Position.X, 4);
    }

    [Fact]
    public void A_shot_that_leaves_the_screen_is_removed()
    {
        var range = new ShotRange();
        var bullet = range.Fire(range.HeroShot, 9f);

        range.Stage.Step(5);
        Assert.True(bullet.IsAlive);
        StepUntilGone(range, bullet);
        Assert.InRange(bullet.Transform.Position.X, 11f, 13f);
    }

    [Theory]
    [InlineData(true, ShotRange.HeroShotBlend)]
    [InlineData(false, 1f)]
    public void The_firing_sound_plays_where_the_shot_starts_and_only_an_enemys_is_fully_positional(bool heroShot, float blend)
    {
        var range = new ShotRange();
        var template = heroShot ? range.HeroShot : range.EnemyShot;
        var bullet = range.Fire(template, -5f);
        range.Stage.Step();

        var carrier = Assert.Single(range.Stage.Named(range.ShotSoundName));
        var source = carrier.GetComponent<AudioSource>()!;
        Assert.Equal(new Vector3(-5f, ShotRange.Line, 0f), carrier.Transform.Position);
        Assert.Equal(blend, source.SpatialBlend);
        Assert.Same(bullet.soundShot, source.Clip);
        Assert.True(source.IsPlaying);

        range.Stage.StepSeconds(bullet.soundShot!.Length + 0.05f);
        Assert.Equal(0, range.Count(range.ShotSoundName));
    }
}
