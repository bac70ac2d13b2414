/*
 * Checks particle effects by spawning them on a DrawingStage, stepping frames and reading the
 * particles back. The tests cover seeded randomness, motion and blending, playing and stopping,
 * the particle limit, bursts thrown at a given point, allocation, bounds and the effect's place
 * among the registry's late updaters. Two shared settings serve them: Sparks emits steadily after
 * a burst, and Puff makes a single burst once it is asked to. New particles appear when a frame
 * runs, so the tests step at least once before they count them.
 */
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Drawing;

public class ParticleEffectTests
{
    /// <summary>
    /// Spread, speed, radius and rotation all have a range to draw from, so a different seed shows
    /// in the result. At 30 particles a second living 0.5 seconds, steady emission keeps about 15
    /// in flight.
    /// </summary>
    private static void Sparks(ParticleEffect effect)
    {
        effect.BurstCount = 10;
        effect.EmissionRate = 30f;
        effect.Lifetime = 0.5f;
        effect.SpreadAngle = 120f;
        effect.StartSpeedMin = 1f;
        effect.StartSpeedMax = 4f;
        effect.EmitterRadius = 0.3f;
        effect.StartRotationMax = 360f;
    }

    /// <summary>
    /// A new stage for each call leaves the seed and the number of frames as the only things that
    /// differ between runs.
    /// </summary>
    private static Vector2[] RunAndSample(int seed, int frames)
    {
        var stage = new DrawingStage(seed);
        var effect = stage.Spawn<ParticleEffect>(Sparks);
        stage.Driver.Step(frames);
        var positions = new Vector2[effect.ParticleCount];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = effect.Particles[i].Position;
        }
        return positions;
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        var first = RunAndSample(seed: 5, frames: 20);
        var again = RunAndSample(seed: 5, frames: 20);
        var other = RunAndSample(seed: 6, frames: 20);

        Assert.NotEmpty(first);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Particles_fly_along_the_emitters_up_axis_fall_by_gravity_and_blend_size_and_colour()
    {
        var stage = new DrawingStage();
        var effect = stage.Spawn<ParticleEffect>(e =>
        {
            e.BurstCount = 1;
            e.EmissionRate = 0f;
            e.SpreadAngle = 0f;
            // Equal limits and no spread leave nothing to chance: the speed is 5, straight along
            // the up axis.
            e.StartSpeedMin = e.StartSpeedMax = 5f;
            e.Gravity = 10f;
            e.Lifetime = 2f;
            e.StartSize = 1f;
            e.EndSize = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.Transparent;
            // A roll of 90 degrees turns the up axis to -X, so the particle starts with velocity
            // (-5, 0).
            e.Transform.LocalRotation = Rotations.Roll(90f);
            e.Transform.Position = new Vector3(3f, 1f, 0f);
        });

        stage.Driver.Step(1);
        // The first step throws the particle without moving it, so the 60 frames that follow are
        // exactly one second of flight.
        Assert.Equal(new Vector2(3f, 1f), effect.Particles[0].Position);
        stage.Driver.Step(60);

        var p = Assert.Single(effect.Particles.ToArray());
        Assert.Equal(-5f, p.Velocity.X, 3);
        Assert.Equal(-10f, p.Velocity.Y, 3);
        // After one second the particle should be near x = 3 - 5 = -2 and y = 1 - 10 / 2 = -4. The
        // limits leave room for the error of moving in steps.
        Assert.True(p.Position.X < -1.9f && p.Position.Y < -3f, $"particle at {p.Position}");
        // One second is half the lifetime, so the size is halfway from 1 to 0 and the alpha is
        // near 127.
        Assert.Equal(0.5f, p.Size, 2);
        Assert.InRange(p.Color.A, 120, 135);
    }

    [Fact]
    public void Stopping_ends_emission_and_the_particles_in_flight_live_out_their_lifetime()
    {
        var stage = new DrawingStage();
        var effect = stage.Spawn<ParticleEffect>(Sparks);
        stage.Driver.StepSeconds(1f);
        Assert.True(effect.IsPlaying);
        var inFlight = effect.ParticleCount;
        Assert.InRange(inFlight, 10, effect.MaxParticles);

        effect.Stop();
        stage.Driver.Step(1);
        Assert.False(effect.IsPlaying);
        // IsPlaying tells whether the effect still emits, while IsRunning stays true until the
        // last particle has died.
        Assert.True(effect.IsRunning);
        Assert.InRange(effect.ParticleCount, 1, inFlight);
        // Half a second is the whole lifetime, so even a particle thrown just before Stop is gone.
        stage.Driver.StepSeconds(0.5f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsRunning);

        effect.Play();
        stage.Driver.Step(1);
        // The burst gives 10, and one frame of steady emission adds half a particle, hence at most
        // one more.
        Assert.InRange(effect.ParticleCount, 10, 11);
        // With clear the particles go at once, without waiting for a step.
        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void A_burst_that_does_not_loop_stops_playing_after_its_duration_and_plays_again_when_switched_on()
    {
        var stage = new DrawingStage();
        var effect = stage.Spawn<ParticleEffect>(e =>
        {
            e.BurstCount = 12;
            e.EmissionRate = 0f;
            e.Loop = false;
            e.Duration = 0.2f;
            e.Lifetime = 1f;
        });

        stage.Driver.Step(1);
        Assert.Equal(12, effect.ParticleCount);
        // This passes the duration of 0.2 seconds but not the lifetime of 1 second, so emission is
        // over while all 12 particles still fly.
        stage.Driver.StepSeconds(0.3f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(12, effect.ParticleCount);

        // Switching off drops the particles at once, and switching on starts the effect afresh
        // with a full burst.
        effect.GameObject.SetActive(false);
        Assert.Equal(0, effect.ParticleCount);
        effect.GameObject.SetActive(true);
        stage.Driver.Step(1);
        Assert.True(effect.IsPlaying);
        Assert.Equal(12, effect.ParticleCount);
    }

    [Fact]
    public void A_running_effect_allocates_nothing_per_frame()
    {
        var stage = new DrawingStage();
        var effect = stage.Spawn<ParticleEffect>(e =>
        {
            Sparks(e);
            e.MaxParticles = 200;
            e.EmissionRate = 400f;
            e.Gravity = 9.81f;
            e.EndColor = Color.Transparent;
        });
        // Half a second at 400 a second fills the effect to its limit of 200, so growth of its
        // storage is over before anything is measured.
        stage.Driver.Step(30);

        // The fewest bytes of three rounds: a round may catch the runtime tiering up a method
        // while the whole suite runs, but an allocation per frame shows in every round.
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
            {
                // Simulate is called directly, which keeps whatever the driver allocates for a
                // frame out of the figure.
                effect.Simulate(1f / 60f);
            }
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // A full count shows that the measured rounds did real work and weren't run on an idle
        // effect.
        Assert.Equal(200, effect.ParticleCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void An_effect_changed_to_keep_more_particles_fills_up_to_its_limit_and_a_lowered_limit_drops_the_rest()
    {
        var stage = new DrawingStage();
        var effect = stage.Spawn<ParticleEffect>(e =>
        {
            e.BurstCount = 2;
            e.EmissionRate = 0f;
            e.Lifetime = 10f;
            e.Loop = true;
            e.MaxParticles = 50;
        });
        stage.Driver.Step(1);
        Assert.Equal(2, effect.ParticleCount);

        // Half a second at this rate asks for 300 particles and none dies within its 10 seconds,
        // so only the limit holds the count at 50.
        effect.EmissionRate = 600f;
        stage.Driver.Step(30);
        Assert.Equal(50, effect.ParticleCount);

        // The surplus goes as soon as the limit is set, before any step, and continued emission
        // must not lift the count above 20 again.
        effect.MaxParticles = 20;
        Assert.Equal(20, effect.ParticleCount);
        stage.Driver.Step(5);
        Assert.Equal(20, effect.ParticleCount);
    }

    /// <summary>
    /// With PlayOnEnable off the effect stays idle after it is spawned, until EmitBurst or Play is
    /// called.
    /// </summary>
    private static void Puff(ParticleEffect effect)
    {
        effect.BurstCount = 6;
        effect.EmissionRate = 0f;
        effect.Loop = false;
        effect.Duration = 0.4f;
        effect.Lifetime = 0.4f;
        effect.SpreadAngle = 90f;
        effect.EmitterRadius = 0.2f;
        effect.StartRotationMax = 360f;
        effect.PlayOnEnable = false;
    }

    [Fact]
    public void A_burst_at_a_point_flies_from_there_as_a_copy_placed_there_would_with_the_same_random_numbers()
    {
        var at = new Vector3(4f, -2f, 0f);
        // Turns the up axis to +X. With a spread of 90 degrees each particle still has a positive
        // X velocity, which is checked further down.
        var rotation = Rotations.Roll(-90f);

        var bursting = new DrawingStage(seed: 3);
        var effect = bursting.Spawn<ParticleEffect>(Puff);
        // Both stages run two steps before their burst. The idle effect must draw no random
        // numbers in that time, or the two bursts would differ.
        bursting.Driver.Step(2);
        effect.EmitBurst(at, rotation);
        bursting.Driver.Step(10);

        var placed = new DrawingStage(seed: 3);
        placed.Driver.Step(2);
        var copy = placed.Spawn<ParticleEffect>(e =>
        {
            Puff(e);
            e.PlayOnEnable = true;
            e.Transform.Position = at;
            e.Transform.LocalRotation = rotation;
        });
        placed.Driver.Step(10);

        Assert.Equal(6, effect.ParticleCount);
        // The same draws in the same order; the axis may differ from the placed copy's in the last bit.
        Assert.Equal(copy.Particles.ToArray().Select(p => (p.Rotation, p.Age, p.Size)), effect.Particles.ToArray().Select(p => (p.Rotation, p.Age, p.Size)));
        for (var i = 0; i < copy.ParticleCount; i++)
        {
            Assert.True(Vector2.Distance(copy.Particles[i].Position, effect.Particles[i].Position) < 1e-4f, $"particle {i} at {effect.Particles[i].Position}, a copy's at {copy.Particles[i].Position}");
            Assert.True(Vector2.Distance(copy.Particles[i].Velocity, effect.Particles[i].Velocity) < 1e-4f, $"particle {i} flies {effect.Particles[i].Velocity}, a copy's {copy.Particles[i].Velocity}");
        }
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Velocity.X > 0f, $"particle flying {p.Velocity}, not along the burst's up axis"));
        // A burst thrown by EmitBurst doesn't count as playing, although its particles keep
        // IsRunning true until they die.
        Assert.False(effect.IsPlaying);

        bursting.Driver.StepSeconds(0.4f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsRunning);
    }

    [Fact]
    public void Bursts_at_different_points_coexist_with_each_other_and_with_the_effects_own_particles()
    {
        var stage = new DrawingStage();
        var effect = stage.Spawn<ParticleEffect>(e =>
        {
            Puff(e);
            // Without radius or speed the particles stay where they were thrown, so each position
            // stands for one burst.
            e.EmitterRadius = 0f;
            e.StartSpeedMin = e.StartSpeedMax = 0f;
        });
        effect.EmitBurst(new Vector3(-5f, 0f, 0f), Quaternion.Identity);
        effect.EmitBurst(new Vector3(5f, 1f, 0f), Quaternion.Identity);
        stage.Driver.Step(1);
        stage.Driver.StepSeconds(0.2f);
        effect.EmitBurst(new Vector3(0f, 3f, 0f), Quaternion.Identity);
        effect.Play();
        stage.Driver.Step(1);

        // Two of the bursts share x = 0, so Y is needed to settle their order.
        var origins = effect.Particles.ToArray().Select(p => p.Position).Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        Assert.Equal(new[] { new Vector2(-5f, 0f), Vector2.Zero, new Vector2(0f, 3f), new Vector2(5f, 1f) }, origins);
        // Four bursts of 6: three at given points and one from Play at the effect's own position.
        // The first two are just over 0.2 seconds old, within their 0.4.
        Assert.Equal(24, effect.ParticleCount);
        // The particle centres span -5 to 5 and 0 to 3, and the box reaches 0.1 further on each
        // side.
        Assert.Equal(new BoundingRect(-5.1f, -0.1f, 5.1f, 3.1f), effect.WorldBounds);

        // The first two end at their own lifetime; the later ones fly on.
        stage.Driver.StepSeconds(0.2f);
        Assert.Equal(12, effect.ParticleCount);
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Position.X == 0f, $"an early burst outlived its lifetime at {p.Position}"));
    }

    [Fact]
    public void An_idle_effect_leaves_the_late_update_walk_and_rejoins_it_when_played_or_asked_for_a_burst()
    {
        var stage = new DrawingStage();
        var registry = stage.Runtime.Registry;
        // Taken before the effect is spawned, so the counts below show only what the effect adds.
        var baseline = registry.LateUpdaterCount;
        var effect = stage.Spawn<ParticleEffect>(Sparks);
        stage.Driver.Step(2);
        Assert.Equal(baseline + 1, registry.LateUpdaterCount);

        effect.Stop();
        // Longer than the 0.5 second lifetime, so the last particle dies and the effect leaves the
        // walk by itself.
        stage.Driver.StepSeconds(0.6f);
        Assert.False(effect.IsRunning);
        Assert.Equal(baseline, registry.LateUpdaterCount);

        effect.Play();
        Assert.Equal(baseline + 1, registry.LateUpdaterCount);
        // A second Play before the step must neither enter the effect twice nor double its burst:
        // one entry and 10 particles.
        effect.Play();
        stage.Driver.Step(1);
        Assert.Equal((baseline + 1, 10), (registry.LateUpdaterCount, effect.ParticleCount));

        effect.Stop(clear: true);
        // After Stop with clear, a frame is run before the count is expected to be back at the
        // baseline.
        stage.Driver.Step(1);
        Assert.Equal(baseline, registry.LateUpdaterCount);
        effect.EmitBurst(new Vector3(2f, 0f, 0f), Quaternion.Identity);
        stage.Driver.Step(1);
        Assert.Equal((baseline + 1, 10), (registry.LateUpdaterCount, effect.ParticleCount));

        // Switched off while idle and on again, it is walked once, not twice.
        stage.Driver.StepSeconds(0.6f);
        effect.GameObject.SetActive(false);
        effect.GameObject.SetActive(true);
        Assert.Equal(baseline + 1, registry.LateUpdaterCount);
    }

    [Fact]
    public void An_idle_effect_reports_its_point_as_its_box_wherever_it_is_moved()
    {
        var stage = new DrawingStage();
        var effect = stage.Spawn<ParticleEffect>(e =>
        {
            Puff(e);
            e.PlayOnEnable = true;
            e.Transform.Position = new Vector3(1f, 1f, 0f);
        });
        stage.Driver.Step(1);
        Assert.Equal(6, effect.ParticleCount);
        stage.Driver.StepSeconds(0.5f);
        Assert.Equal(0, effect.ParticleCount);

        // Without particles the box has no size and lies at the effect's position. No frame runs
        // between the move and the second reading, so the box can't be one remembered from before.
        Assert.Equal(new BoundingRect(1f, 1f, 1f, 1f), effect.CurrentBounds());
        effect.Transform.Position = new Vector3(-3f, 2f, 0f);
        Assert.Equal(new BoundingRect(-3f, 2f, -3f, 2f), effect.CurrentBounds());
    }
}
