/*
 * Checks that bursts of one template share a single live copy in each scene. The tests build a
 * template that is never added to the scene, call Emit with a place and a rotation, and step the
 * driver before counting particles. Copies then counts the scene's live objects by the template's
 * name.
 */
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Tests.Drawing;

public class ParticleBurstsTests
{
    private readonly RuntimeFixture fixture = new();

    private ParticleBursts Bursts => ParticleBursts.Of(fixture.Runtime);

    /// <summary>
    /// Four particles with no speed stay where they were thrown, so their X tells which burst they
    /// belong to. All are gone after 0.3 seconds.
    /// </summary>
    private static GameObject PuffTemplate()
    {
        var go = new GameObject("Puff");
        var effect = go.AddComponent<ParticleEffect>();
        effect.BurstCount = 4;
        // The limit equals one burst, so the 8 particles expected from two bursts show that the
        // shared copy has to make room beyond its template's limit.
        effect.MaxParticles = 4;
        effect.EmissionRate = 0f;
        effect.Loop = false;
        effect.Duration = 0.3f;
        effect.Lifetime = 0.3f;
        effect.StartSpeedMin = effect.StartSpeedMax = 0f;
        return go;
    }

    private int Copies(string name) => fixture.Scene.Objects.Count(o => o.Name == name && !o.IsDestroyed);

    [Fact]
    public void Every_burst_of_a_template_in_a_scene_comes_from_one_live_copy_that_waits_idle_between_them()
    {
        var template = PuffTemplate();
        var first = Bursts.Emit(fixture.Scene, template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        var second = Bursts.Emit(fixture.Scene, template, new Vector3(-1f, 0f, 0f), Quaternion.Identity);
        fixture.Driver.Step(1);

        Assert.Same(first, second);
        Assert.Equal(1, Copies("Puff"));
        // Each burst as large as a copy of its own would be, however many fly at once.
        Assert.Equal(8, first.ParticleCount);
        // The copy throws only what it is asked for: no burst of its own where it was made.
        Assert.Equal(new[] { -1f, 1f }, first.Particles.ToArray().Select(p => p.Position.X).Distinct().Order());

        // One second outlasts the 0.3 second lifetime, so the copy is idle here and must still be
        // found and used again.
        fixture.Driver.StepSeconds(1f);
        Assert.Equal(0, first.ParticleCount);
        Assert.Same(first, Bursts.Emit(fixture.Scene, template, Vector3.Zero, Quaternion.Identity));
        fixture.Driver.Step(1);
        Assert.Equal((1, 4), (Copies("Puff"), first.ParticleCount));
    }

    [Fact]
    public void A_new_scene_gets_its_own_copy()
    {
        var template = PuffTemplate();
        var before = Bursts.Emit(fixture.Scene, template, Vector3.Zero, Quaternion.Identity);
        fixture.Runtime.LoadScene(RuntimeFixture.SecondScene);
        // The step has to come before the next Emit, so that fixture.Scene is the newly loaded
        // scene and the old copy is gone.
        fixture.Driver.Step(1);

        var after = Bursts.Emit(fixture.Scene, template, Vector3.Zero, Quaternion.Identity);
        fixture.Driver.Step(1);

        Assert.NotSame(before, after);
        Assert.False(before.IsAlive);
        Assert.Equal((1, 4), (Copies("Puff"), after.ParticleCount));
    }

    [Fact]
    public void A_template_without_a_particle_effect_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentException>(() => Bursts.Emit(fixture.Scene, new GameObject("Plain"), Vector3.Zero, Quaternion.Identity));
        Assert.Contains("'Plain'", error.Message);
    }
}
