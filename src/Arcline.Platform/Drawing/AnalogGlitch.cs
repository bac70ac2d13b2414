using Arcline.Platform.Objects;

namespace Arcline.Platform.Drawing;

/// <summary>
/// A worn-tape disturbance of the whole picture, set by strengths from 0 (off) to 1. This only
/// holds the strengths and works out, once per frame, the offsets a host applies when it redraws
/// the finished frame in horizontal strips: every offset is a fraction of the screen's width or
/// height, and the same frame number always gives the same offsets.
/// Host recipe: split the frame into strips; draw strip <c>i</c> of <c>n</c> shifted right by
/// <c>(HorizontalShakeOffset + ScanLineOffset(i, n)) * width</c> and, wrapping around, up by
/// <c>VerticalJumpOffset * height</c>; draw the red channel a further <c>ColorDriftOffset * width</c>
/// to the right.
/// </summary>
public sealed class AnalogGlitch : Component
{
    // How far the strongest jitter pushes a scan line, and the floor under a weak one.
    private const float JitterDisplacementFloor = 0.002f;
    private const float JitterDisplacementRange = 0.05f;
    // Jitter strength past which every line is displaced.
    private const float JitterThresholdSlope = 1.2f;
    private const float MaxHorizontalShake = 0.1f;
    private const float MaxColorDrift = 0.04f;
    // Picture heights per second rolled at full vertical jump.
    private const float JumpSpeed = 11.3f;
    // Radians per second of the colour drift's swing; high so it flickers rather than sways.
    private const float DriftFrequency = 606.11f;
    private const uint ScanLineSalt = 0xA341316Cu;
    private const uint ShakeSalt = 0xC8013EA4u;

    private float scanLineJitter;
    private float verticalJump;
    private float horizontalShake;
    private float colorDrift;
    [NotCopied] private float jumpPhase;
    [NotCopied] private float effectTime;
    [NotCopied] private uint frameSeed;

    /// <summary>How many scan lines jump sideways and how far.</summary>
    public float ScanLineJitter { get => scanLineJitter; set => scanLineJitter = Strength(value); }

    /// <summary>How fast the picture rolls upward.</summary>
    public float VerticalJump { get => verticalJump; set => verticalJump = Strength(value); }

    /// <summary>How far the whole picture jerks sideways each frame.</summary>
    public float HorizontalShake { get => horizontalShake; set => horizontalShake = Strength(value); }

    /// <summary>How far the red channel slips from the others.</summary>
    public float ColorDrift { get => colorDrift; set => colorDrift = Strength(value); }

    /// <summary>Whether the host has anything to do.</summary>
    public bool IsActive => IsActiveAndEnabled && (scanLineJitter > 0f || verticalJump > 0f || horizontalShake > 0f || colorDrift > 0f);

    /// <summary>Changes every frame; the same frame number gives the same seed.</summary>
    public uint FrameSeed => frameSeed;

    /// <summary>Seconds of game time the effect has run.</summary>
    public float EffectTime => effectTime;

    /// <summary>Upward roll of the picture, 0..1 of its height, wrapping around.</summary>
    public float VerticalJumpOffset => verticalJump > 0f ? jumpPhase : 0f;

    /// <summary>Sideways jerk of the whole picture this frame, a fraction of the width.</summary>
    public float HorizontalShakeOffset => (NoiseHash.Unit(frameSeed, ShakeSalt) - 0.5f) * 2f * horizontalShake * MaxHorizontalShake;

    /// <summary>Sideways slip of the red channel this frame, a fraction of the width.</summary>
    public float ColorDriftOffset => colorDrift * MaxColorDrift * MathF.Sin(effectTime * DriftFrequency);

    /// <summary>Sideways displacement of strip <paramref name="strip"/> of <paramref name="stripCount"/> this frame, a fraction of the width.</summary>
    public float ScanLineOffset(int strip, int stripCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stripCount);
        if (scanLineJitter <= 0f)
        {
            return 0f;
        }
        var threshold = Math.Clamp(1f - scanLineJitter * JitterThresholdSlope, 0f, 1f);
        var displacement = JitterDisplacementFloor + scanLineJitter * scanLineJitter * scanLineJitter * JitterDisplacementRange;
        var jitter = NoiseHash.Signed(frameSeed ^ ScanLineSalt, (uint)strip);
        return MathF.Abs(jitter) >= threshold ? jitter * displacement : 0f;
    }

    protected internal override void LateUpdate()
    {
        var deltaTime = Time.FrameDeltaTime;
        effectTime += deltaTime;
        jumpPhase += deltaTime * verticalJump * JumpSpeed;
        jumpPhase -= MathF.Floor(jumpPhase);
        frameSeed = NoiseHash.Mix((uint)Time.FrameCount, (uint)(Time.FrameCount >> 32));
    }

    private static float Strength(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
