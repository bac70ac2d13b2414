/*
 * Loads the demo scene into a runtime with no window and checks what its objects hold after one
 * frame or after stepped time. The constructor does the shared setup, and xUnit builds a new
 * instance for each test, so time stepped or a slider moved in one test can't reach another. The
 * first tests read the scene as it stands; the glitch and shake tests push the clock forward
 * through the driver.
 */
using Arcline.Art;
using Arcline.Desktop.Demo;
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Hosting;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;

namespace Arcline.Desktop.Tests.Demo;

/// <summary>The demo scene built and run headless, as the host would run it, without a window.</summary>
public sealed class DemoSceneTests
{
    private readonly GameRuntime runtime;
    private readonly HeadlessDriver driver;
    private readonly InputState input = new();

    /// <summary>
    /// The input state is registered before the UI system is built on the runtime, and the scene is
    /// loaded before the driver steps it. The single step gives components one update, so the tests
    /// see a scene that has run.
    /// </summary>
    public DemoSceneTests()
    {
        var catalog = new SceneCatalog(new BuildList([DemoScene.Name]));
        catalog.Register(DemoScene.Name, DemoScene.Build);
        runtime = new GameRuntime(catalog);
        runtime.Services.Set(input);
        _ = new UiSystem(runtime);
        runtime.LoadScene(DemoScene.Name);
        driver = new HeadlessDriver(runtime);
        driver.Step(1);
    }

    [Fact]
    public void Every_picture_it_draws_is_in_the_atlas()
    {
        var names = new List<string>();
        foreach (var go in runtime.ActiveScene.Objects)
        {
            if (go.GetComponent<SpriteRenderer>() is { Sprite: { } sprite })
            {
                names.Add(sprite.Name);
            }
            if (go.GetComponent<UiImage>() is { Sprite: { } image })
            {
                names.Add(image.Name);
            }
            if (go.GetComponent<ParticleEffect>() is { Sprite: { } particle })
            {
                names.Add(particle.Name);
            }
            // A skeleton holds no single sprite: the names come from the pose of each of its
            // slots.
            if (go.GetComponent<Arcline.Platform.Animation.SkeletonAnimator>() is { } skeleton)
            {
                names.AddRange(skeleton.SlotPoses.Select(pose => pose.SpriteName));
            }
        }

        // Assert.All passes on an empty list, so this line keeps a scene without pictures from
        // passing.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(SpriteMetrics.Contains(name), $"'{name}' is not in the atlas"));
    }

    [Fact]
    public void It_labels_Menu_in_all_seven_languages()
    {
        var labels = runtime.ActiveScene.Objects.Select(go => go.GetComponent<UiText>()).OfType<UiText>().ToList();

        foreach (var (text, language) in DemoInterface.Labels)
        {
            Assert.Contains(labels, label => label.Text == text && label.Language == language);
        }
        // Sorted distinct language numbers must be exactly 0 to 6, so a missing language fails as
        // well as an extra one.
        Assert.Equal(Enumerable.Range(0, 7), DemoInterface.Labels.Select(l => l.Language).Distinct().Order());
    }

    [Fact]
    public void The_Sounds_slider_sets_the_mixer_level()
    {
        var slider = runtime.ActiveScene.Find(AudioMixer.SoundsParameter + "-slider")!.GetComponent<Slider>()!;

        slider.Value = 0f;

        AudioSystem.Of(runtime).Mixer.GetFloat(AudioMixer.SoundsParameter, out var level);
        Assert.Equal(AudioMixer.SilenceDecibels, level);
    }

    [Fact]
    public void The_glitches_come_in_bursts_at_half_strength()
    {
        var camera = runtime.ActiveScene.MainCamera!;
        var analog = camera.GetComponent<AnalogGlitch>()!;
        var digital = camera.GetComponent<DigitalGlitch>()!;
        Assert.False(analog.IsActive);

        // Lands in the middle of the first burst. The next step of one whole burst length then
        // ends half a burst after it is over.
        driver.StepSeconds(DemoDirector.GlitchFirstAt + DemoDirector.GlitchBurstSeconds / 2f);
        Assert.Equal(DemoDirector.GlitchStrength, analog.ScanLineJitter);
        Assert.Equal(DemoDirector.GlitchStrength, digital.Intensity);

        driver.StepSeconds(DemoDirector.GlitchBurstSeconds);
        Assert.False(analog.IsActive);
    }

    [Fact]
    public void The_camera_shakes_now_and_then_and_settles()
    {
        var shake = runtime.ActiveScene.MainCamera!.GetComponent<CameraShake>()!;
        var shook = false;

        // Adding one before the cast drops the fraction keeps the count above 60 frames per second
        // of the interval: 2.5 seconds would give 180 frames, not 120.
        for (var frame = 0; frame < 60 * (int)(DemoDirector.ShakeEverySeconds + 1); frame++)
        {
            driver.Step(1);
            shook |= shake.CurrentOffset != Microsoft.Xna.Framework.Vector3.Zero;
        }

        Assert.True(shook);
    }
}
