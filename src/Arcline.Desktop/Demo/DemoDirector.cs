/*
 * Drives the demo's motion from one per-frame Update. DemoScene.Build creates the director first
 * and then fills in its camera effects, beam and bar; a target left null is skipped. The shake
 * runs on an accumulated timer, while the glitch, beam and bar are computed afresh from the
 * absolute time. The interface reaches it through the shake button and the glitch toggle.
 */
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Demo;

/// <summary>
/// Keeps the demo moving: a camera shake every few seconds, the glitches in bursts at half
/// strength, a crackling laser beam between the hero's gun and the dummy, and a bar that fills
/// and drains. The interface's button and toggle call <see cref="Shake"/> and <see cref="SetGlitchEnabled"/>.
/// </summary>
public sealed class DemoDirector : Component
{
    public const float GlitchStrength = 0.5f;
    public const float ShakeEverySeconds = 3f;
    public const float GlitchEverySeconds = 2.5f;
    public const float GlitchFirstAt = 0.8f;
    public const float GlitchBurstSeconds = 0.6f;

    private const float ShakeMagnitude = 2.5f;
    private const float ShakeRoughness = 10f;
    private const float ShakeFadeIn = 0.1f;
    private const float ShakeFadeOut = 0.8f;
    private const float BeamWobble = 0.12f;
    private const float BeamFlickerHz = 23f;
    private const float BarCycleSeconds = 4f;

    private float shakeTimer;
    private bool glitchEnabled = true;

    public CameraShake? CameraShake { get; set; }

    public AnalogGlitch? Analog { get; set; }

    public DigitalGlitch? Digital { get; set; }

    public LineRenderer? Beam { get; set; }

    public Vector2 BeamFrom { get; set; }

    public Vector2 BeamTo { get; set; }

    public UiImage? Bar { get; set; }

    public void Shake() => CameraShake?.ShakeOnce(ShakeMagnitude, ShakeRoughness, ShakeFadeIn, ShakeFadeOut);

    public void SetGlitchEnabled(bool enabled) => glitchEnabled = enabled;

    protected override void Update()
    {
        var time = (float)Time.Time;
        shakeTimer += Time.DeltaTime;
        if (shakeTimer >= ShakeEverySeconds)
        {
            // Subtracting the period instead of zeroing the timer carries the overshoot forward,
            // so shakes keep their average spacing: 3.02 leaves 0.02.
            shakeTimer -= ShakeEverySeconds;
            Shake();
        }
        // Bursts run from 0.8 to 1.4 s, 3.3 to 3.9 s and so on. The first test is needed because
        // the remainder of a negative number is negative: at time 0 it is -0.8, which would count
        // as inside a burst.
        var inBurst = time >= GlitchFirstAt && (time - GlitchFirstAt) % GlitchEverySeconds < GlitchBurstSeconds;
        // Written on each update, zero included, so a burst ends and a switched-off toggle takes
        // effect on the next update.
        SetGlitch(glitchEnabled && inBurst ? GlitchStrength : 0f);
        AnimateBeam(time);
        if (Bar is not null)
        {
            // The cosine is mapped from -1..1 to 0..1: full at 0 s, empty at 2 s, full again at 4
            // s.
            Bar.FillAmount = 0.5f + 0.5f * MathF.Cos(MathHelper.TwoPi * time / BarCycleSeconds);
        }
    }

    private void SetGlitch(float strength)
    {
        if (Analog is not null)
        {
            Analog.ScanLineJitter = strength;
            Analog.VerticalJump = strength * 0.1f;
            Analog.HorizontalShake = strength * 0.2f;
            Analog.ColorDrift = strength;
        }
        if (Digital is not null)
        {
            Digital.Intensity = strength;
        }
    }

    private void AnimateBeam(float time)
    {
        if (Beam is null)
        {
            return;
        }
        var points = Beam.PositionCount;
        for (var i = 0; i < points; i++)
        {
            var t = i / (float)(points - 1);
            var along = Vector2.Lerp(BeamFrom, BeamTo, t);
            // Ends stay put; the middle crackles.
            var wobble = i == 0 || i == points - 1 ? 0f : BeamWobble * MathF.Sin(time * BeamFlickerHz + i * 2.1f);
            // Only Y wobbles, by at most 0.12, and the 2.1 radian step per index keeps
            // neighbouring points out of phase.
            Beam.SetPosition(i, new Vector3(along.X, along.Y + wobble, 0f));
        }
    }
}
