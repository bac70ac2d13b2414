using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Drawing;

public class ParticleEffectTests
{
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
            e.StartSpeedMin = e.StartSpeedMax = 5f;
            e.Gravity = 10f;
            e.Lifetime = 2f;
            e.StartSize = 1f;
            e.EndSize = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.Transparent;
            e.Transform.LocalRotation = Rotations.Roll(90f);
            e.Transform.Position = new Vector3(3f, 1f, 0f);
        });

        stage.Driver.Step(1);
        Assert.Equal(new Vector2(3f, 1f), effect.Particles[0].Position);
        stage.Driver.Step(60);

        var p = Assert.Single(effect.Particles.ToArray());
        Assert.Equal(-5f, p.Velocity.X, 3);
        Assert.Equal(-10f, p.Velocity.Y, 3);
        Assert.True(p.Position.X < -1.9f && p.Position.Y < -3f, $"particle at {p.Position}");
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
        Assert.True(effect.IsRunning);
        Assert.InRange(effect.ParticleCount, 1, inFlight);
        stage.Driver.StepSeconds(0.5f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsRunning);

        effect.Play();
        stage.Driver.Step(1);
        Assert.InRange(effect.ParticleCount, 10, 11);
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
        stage.Driver.StepSeconds(0.3f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(12, effect.ParticleCount);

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
        stage.Driver.Step(30);

        // The fewest bytes of three rounds: a round may catch the runtime tiering up a method
        // while the whole suite runs, but an allocation per frame shows in every round.
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
            {
                effect.Simulate(1f / 60f);
            }
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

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

        effect.EmissionRate = 600f;
        stage.Driver.Step(30);
        Assert.Equal(50, effect.ParticleCount);

        effect.MaxParticles = 20;
        Assert.Equal(20, effect.ParticleCount);
        stage.Driver.Step(5);
        Assert.Equal(20, effect.ParticleCount);
    }
}
