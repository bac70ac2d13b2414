/*
 * Checks the rail that stuns the hero on contact and then breaks up. A helper tunes the template
 * before placing it at x = 5, away from the landed hero, and a second one moves the hero onto it
 * and steps one frame. The tests then follow the rail's two child effects, the shock during the
 * stun and the break-up after it, along with the hero's speed, the sounds and the flickering
 * discharge line.
 */
using Arcline.Game.Effects;
using Arcline.Game.Hero;
using Arcline.Game.LevelObjects.Paralaizers;
using Arcline.Game.Sounds;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.LevelObjects.Paralaizers;

[Collection(SoundPlayerCollection.Name)]
public class ParalaizerTests
{
    private const float TrapX = 5f;

    private static (TrapStage Stage, GameObject Trap) Rail(Action<Paralaizer>? tune = null, float scale = 1f)
    {
        var stage = new TrapStage();
        stage.HeroStage.StepUntilLanded();
        var template = ParalaizerTemplate.Build(TrapStage.Context);
        tune?.Invoke(template.GetComponent<Paralaizer>()!);
        return (stage, stage.Place(template, new Vector2(TrapX, 0f), scale));
    }

    private static void StepOnto(TrapStage stage)
    {
        // Keeps the hero's height, so it enters the rail from the side as if walking and not by
        // falling.
        stage.Hero.Transform.Position = new Vector3(TrapX, stage.Hero.Transform.Position.Y, 0f);
        stage.Step();
    }

    [Fact]
    public void Stepping_in_stuns_the_hero_shows_the_shock_and_the_rail_breaks_up_after_the_stun()
    {
        const float duration = 1f;
        const float freezing = 0.6f;
        var (stage, trap) = Rail(p =>
        {
            p.duration = duration;
            p.freezing = freezing;
        });
        // Both children are fetched up front, because the rail is destroyed later and the break-up
        // is then no longer its child.
        var shock = trap.Transform.GetChild(0).GameObject;
        var breakUp = trap.Transform.GetChild(1).GameObject;

        StepOnto(stage);

        // Freezing is the share of speed taken away: 0.6 leaves 0.4 of the normal speed. With no
        // jumps left the hero cannot hop out either.
        Assert.Equal(HeroTuning.Speed * (1f - freezing), stage.Hero.speed, 4);
        Assert.Equal(0, stage.Hero.JumpsLeft);
        Assert.True(shock.ActiveSelf);
        Assert.False(breakUp.ActiveSelf);
        Assert.Equal(1, stage.VoicesOf(SoundNames.ParalyserZap));

        stage.StepSeconds(duration + 0.05f);
        Assert.True(trap.IsDestroyed);
        Assert.True(breakUp.ActiveSelf);
        // The break-up must be detached before the rail goes, or it would be destroyed along with
        // its parent.
        Assert.Null(breakUp.Transform.Parent);
        Assert.Equal(1, stage.VoicesOf(SoundNames.ParalyserBreak));
        Assert.Equal(HeroTuning.Speed, stage.Hero.speed, 4);

        stage.StepSeconds(BurstEffect.ShownSeconds + 0.05f);
        Assert.True(breakUp.IsDestroyed);
    }

    [Fact]
    public void A_stun_longer_than_the_shock_still_leaves_the_break_up_and_not_the_shock()
    {
        // The stun outlasts a burst effect's showing time by a second, so the shock's time is up
        // well before the rail breaks.
        const float duration = BurstEffect.ShownSeconds + 1f;
        var (stage, trap) = Rail(p => p.duration = duration);
        var breakUp = trap.Transform.GetChild(1).GameObject;

        StepOnto(stage);
        stage.StepSeconds(duration + 0.05f);

        Assert.True(trap.IsDestroyed);
        Assert.True(breakUp.ActiveSelf);
        Assert.Null(breakUp.Transform.Parent);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_scaled_rail_breaks_up_at_normal_size(float scale)
    {
        var (stage, trap) = Rail(p => p.duration = 0.2f, scale);
        var breakUp = trap.Transform.GetChild(1).GameObject;

        StepOnto(stage);
        stage.StepSeconds(0.3f);

        // LossyScale is the scale in the world, so at scale 2 the detached effect must not keep
        // its parent's doubling.
        Assert.Equal(Vector3.One, breakUp.Transform.LossyScale);
    }

    [Fact]
    public void The_discharge_jumps_only_once_more_than_its_delay_has_passed_and_sits_just_above_the_floor()
    {
        // Five frames of 0.02 s pass a delay of 0.09 s: the points move on the fifth frame only.
        const float delay = 0.09f;
        const float scatter = 0.05f;
        var (stage, trap) = Rail(p =>
        {
            p.delay = delay;
            p.scatter = scatter;
        });
        var line = trap.GetComponent<LineRenderer>()!;
        // Copies the points into a new array, so a later jump cannot alter the snapshot it is
        // compared with.
        Vector3[] Points() => Enumerable.Range(0, line.PositionCount).Select(line.GetPosition).ToArray();
        var template = Points();

        var changedOn = new List<int>();
        var previous = template;
        for (var frame = 1; frame <= 10; frame++)
        {
            stage.Step();
            var now = Points();
            if (!now.SequenceEqual(previous))
            {
                changedOn.Add(frame);
            }
            previous = now;
        }

        // The same wait applies again after the first jump, which puts the second on frame 10.
        Assert.Equal([5, 10], changedOn);
        // The two end points stay pinned; those between keep their x and move in height only,
        // within 0.05 of the centre.
        Assert.Equal(template[0], previous[0]);
        Assert.Equal(template[^1], previous[^1]);
        for (var i = 1; i < previous.Length - 1; i++)
        {
            Assert.Equal(template[i].X, previous[i].X);
            Assert.InRange(previous[i].Y, Paralaizer.JitterCentre - scatter, Paralaizer.JitterCentre + scatter);
        }
    }

    [Fact]
    public void Only_the_hero_sets_it_off()
    {
        var (stage, trap) = Rail();
        // The crate sits right on the rail with a body of its own, so contact is certain and only
        // the kind of object can keep the trap quiet. The wait is longer than the default stun, so
        // a wrong trigger would have destroyed the rail by then.
        var crate = stage.Stage.AddBox("Crate", new Vector2(TrapX, 0.3f), new Vector2(0.5f, 0.5f), Layers.Default);
        crate.AddComponent<Arcline.Platform.Physics.Rigidbody2D>();

        stage.StepSeconds(ParalaizerTemplate.Duration + 0.5f);

        Assert.True(trap.IsAlive);
        Assert.False(trap.Transform.GetChild(0).GameObject.ActiveSelf);
    }
}
