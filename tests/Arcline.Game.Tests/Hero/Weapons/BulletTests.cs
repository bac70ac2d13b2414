/*
 * Fires hero and enemy shots at boxes, at a hero or off the screen, and checks what each shot
 * hits, hurts, shows and plays. A ShotRange supplies the shot templates and counts bursts,
 * particles and voices; it builds its own stage or works on that of a HeroStage. Most tests fire,
 * step until the bullet is no longer alive, and then read the counts and the position the removed
 * bullet still holds. TargetHealth records damage and ContactLog records the names of the objects
 * met.
 */
using Arcline.Game.Hero.Weapons;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Hero.Weapons;

[Collection(HeroStateCollection.Name)]
public class BulletTests
{
    /// <summary>
    /// Near lies inside the 1 unit around the muzzle where no effect shows, and Far lies well
    /// outside it.
    /// </summary>
    private const float Near = 0.5f;
    private const float Far = 3f;
    /// <summary>
    /// Time to wait, in seconds, after which a burst must have no particles left.
    /// </summary>
    private const float EffectSeconds = 1f;

    /// <summary>
    /// What stands in the path of the shot; the armoured enemy differs from the plain one by a
    /// single flag on its TargetHealth.
    /// </summary>
    public enum Target
    {
        Wall,
        Enemy,
        ArmouredEnemy,
    }

    /// <summary>
    /// Builds a range with one target whose left edge is at the given x. Health is null for a wall,
    /// which has no TargetHealth.
    /// </summary>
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
                    // This must run before AddTarget returns, because the local is read straight
                    // afterwards. If it ran later, the caller would get null and skip its damage
                    // check.
                    health = go.AddComponent<TargetHealth>();
                    health.armoured = target == Target.ArmouredEnemy;
                });
                break;
        }
        return (range, health);
    }

    /// <summary>
    /// Allows 100 frames, or 2 seconds of game time, so a shot that is never removed fails the test
    /// instead of hanging it.
    /// </summary>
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

        // Compared as one tuple, so a failure shows all three counts together.
        Assert.Equal((sparks, puffs, hitSounds), (range.Bursts(range.HitEffectName), range.Bursts(range.WallEffectName), range.VoicesOf(range.HitClip).Length));
        if (health is not null)
        {
            // One entry equal to the bullet's damage proves a single hit. This holds for armour
            // and at close range too, where no spark or sound appears.
            Assert.Equal(new[] { bullet.damage }, health.Hits);
        }
    }

    [Fact]
    public void A_body_hit_plays_the_hit_sound_and_puts_the_spark_on_the_body_at_the_shots_height()
    {
        var (range, _) = RangeWith(Target.Enemy, Far);
        // The target starts at its left edge, so its middle is half a width further on; the spark
        // belongs there and not at the face.
        var enemyX = Far + ShotRange.TargetHalfWidth;
        var bullet = range.Fire(range.HeroShot, 0f);
        Vector3 lastSeen = default;
        while (bullet.IsAlive)
        {
            // Read before each step, so after the loop it holds the position from before the step
            // that removed the shot.
            lastSeen = bullet.Transform.Position;
            range.Stage.Step();
        }

        Assert.Equal(1, range.Bursts(range.HitEffectName));
        Assert.All(range.ParticlesOf(range.HitEffectName), p => Assert.Equal(new Vector2(enemyX, ShotRange.Line), p.Position));
        var sound = Assert.Single(range.VoicesOf(range.HitClip));
        Assert.Equal(bullet.Transform.Position, sound.Point);
        Assert.True(lastSeen.X < Far, "the shot should have been caught at the face of the body");

        // Waits out the clip with a small margin, after which the voice must be released; the
        // particles get their own wait below.
        range.Stage.StepSeconds(range.HitClip.Length + 0.05f);
        Assert.False(sound.IsActive);
        Assert.Empty(range.VoicesOf(range.HitClip));
        range.Stage.StepSeconds(EffectSeconds);
        Assert.Empty(range.ParticlesOf(range.HitEffectName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wall_puff_sits_one_unit_along_the_shot_past_where_it_hit(bool left)
    {
        var range = new ShotRange();
        // AddTarget takes the left edge. For a shot to the left the box is moved by its full
        // width, so that its right face, the one that is hit, stands at -3.
        range.AddTarget("Wall", left ? -Far - 2f * ShotRange.TargetHalfWidth : Far, Layers.Ground, Tags.Untagged);
        var bullet = range.Fire(range.HeroShot, 0f, left);
        var direction = left ? -1f : 1f;

        StepUntilGone(range, bullet);

        // The removed shot keeps the placement it had when it touched the wall.
        var hitAt = bullet.Transform.Position;

        Assert.Equal(1, range.Bursts(range.WallEffectName));
        // The offset follows the direction of flight: a shot stopped at x puffs at x + 1 going
        // right and at x - 1 going left.
        Assert.All(range.ParticlesOf(range.WallEffectName), p => Assert.Equal(new Vector2(hitAt.X + direction, hitAt.Y), p.Position));
        range.Stage.StepSeconds(EffectSeconds + 0.05f);
        Assert.Empty(range.ParticlesOf(range.WallEffectName));
    }

    [Fact]
    public void A_shot_passes_through_its_own_side_untouched()
    {
        var stage = new HeroStage();
        var range = new ShotRange(stage.Stage);
        var heroMiddle = stage.Position.Y - 0.05f;
        // Placed directly in the scene at the height of the hero's body, so its path runs through
        // the hero.
        var bullet = stage.Stage.Scene.Instantiate(range.HeroShot, new Vector3(-3f, heroMiddle, 0f), Quaternion.Identity).GetComponent<Bullet>()!;
        // One frame lets the shot take up its speed, which is then kept to compare with the speed
        // after the crossing.
        stage.Step();
        var launched = range.VelocityOf(bullet);

        // The shot must get a full unit past the hero within 60 frames, so it has really crossed
        // the body before the checks run.
        Assert.True(stage.Stage.Driver.StepUntil(() => bullet.Transform.Position.X > stage.Position.X + 1f, 60, Stage.FrameTime));

        Assert.True(bullet.IsAlive);
        Assert.Equal(launched, range.VelocityOf(bullet));
        Assert.Equal((150f, 50f), (stage.Hero.health, stage.Hero.shield));
        Assert.Empty(range.VoicesOf(range.HitClip));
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
        // Both sides carry a log, so a contact would show even if only one of the two were told of
        // it.
        var heroLog = stage.Object.AddComponent<ContactLog>();
        var target = stage.Stage.AddBox("Target", new Vector2(stage.Position.X + Far, heroMiddle), new Vector2(1f, 2f), layer, tag);
        // The Ground target gets a TargetHealth as well, so the empty list in that row shows that
        // a wall without the enemy tag is dealt no damage.
        var health = target.AddComponent<TargetHealth>();
        var bullet = stage.Stage.Scene.Instantiate(range.HeroShot, new Vector3(stage.Position.X - Far, heroMiddle, 0f), Quaternion.Identity).GetComponent<Bullet>()!;
        // Added before the first step, so the log covers the whole flight.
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
        // The wall stands behind the enemy, so a stop beyond x = 5 means the shot went through the
        // enemy at 2.
        range.AddTarget("Wall", 6f, Layers.Ground, Tags.Untagged);
        var bullet = range.Fire(range.EnemyShot, 0f);
        var shotLog = bullet.GameObject.AddComponent<ContactLog>();

        StepUntilGone(range, bullet);

        Assert.Empty(enemy!.Hits);
        Assert.Equal(["Wall"], shotLog.Met);
        Assert.True(bullet.Transform.Position.X > 5f, $"stopped at {bullet.Transform.Position.X}");
        Assert.Equal((1, 0), (range.Bursts(range.WallEffectName), range.VoicesOf(range.HitClip).Length));
    }

    [Fact]
    public void An_enemy_shot_hurts_the_hero()
    {
        var stage = new HeroStage();
        var range = new ShotRange(stage.Stage);
        var heroMiddle = stage.Position.Y - 0.05f;
        var bullet = stage.Stage.Scene.Instantiate(range.EnemyShot, new Vector3(-4f, heroMiddle, 0f), Quaternion.Identity).GetComponent<Bullet>()!;

        StepUntilGone(range, bullet);

        // The shield takes the whole damage and health stays at 150.
        Assert.Equal((150f, 50f - bullet.damage), (stage.Hero.health, stage.Hero.shield));
        Assert.Single(range.VoicesOf(range.HitClip));
        Assert.Equal(1, range.Bursts(range.HitEffectName));
        // The spark sits at the hero's own x, as it sits at the middle of an enemy that is hit.
        Assert.All(range.ParticlesOf(range.HitEffectName), p => Assert.Equal(stage.Position.X, p.Position.X, 4));
    }

    [Fact]
    public void A_shot_that_leaves_the_screen_is_removed()
    {
        var range = new ShotRange();
        var bullet = range.Fire(range.HeroShot, 9f);

        // The shot must outlive the first five frames, so that the removal seen later comes from
        // leaving and not from firing near the edge.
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
        // Counted before firing, so that the difference afterwards is what the shot itself added.
        var objects = range.Stage.Scene.Objects.Count;
        var bullet = range.Fire(template, -5f);
        range.Stage.Step();

        // The shot is the one object firing adds; its sound needs none.
        Assert.Equal(objects + 1, range.Stage.Scene.Objects.Count);
        var voice = Assert.Single(range.VoicesOf(bullet.soundShot!));
        // The voice stays at the firing point although the shot has already had a frame to move.
        Assert.Equal(new Vector3(-5f, ShotRange.Line, 0f), voice.Point);
        Assert.Equal(blend, voice.Settings.SpatialBlend);
        Assert.Equal(bullet.audioShot!.OutputGroup, voice.Settings.OutputGroup);
        Assert.True(voice.IsActive);

        range.Stage.StepSeconds(bullet.soundShot!.Length + 0.05f);
        Assert.False(voice.IsActive);
        Assert.Empty(range.VoicesOf(bullet.soundShot!));
    }
}
