using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>
/// Shakes the camera it sits on. Whoever moves the camera writes <see cref="RestPosition"/>
/// instead of the transform; every LateUpdate this puts the camera at the rest position plus the
/// sum of the running shakes. Each shake wanders by smooth noise, faster with more roughness, and
/// its strength rises over the fade-in and falls to nothing over the fade-out, after which the
/// camera is exactly at rest again. Shakes run on game time.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>Most shakes that run at once; a further one replaces the shake closest to its end.</summary>
    public const int MaxShakes = 16;

    /// <summary>World units of offset per unit of magnitude at full strength, per axis.</summary>
    public static readonly Vector3 DefaultPositionInfluence = new(0.1f, 0.1f, 0f);

    [NotCopied] private readonly Shake[] shakes = new Shake[MaxShakes];
    [NotCopied] private int shakeCount;
    [NotCopied] private uint shakesStarted;
    private Vector3 restPosition;
    private bool restPositionGiven;

    /// <summary>Where the camera sits when nothing shakes it. Taken from the transform when the camera wakes, unless written before.</summary>
    public Vector3 RestPosition
    {
        get => restPosition;
        set
        {
            restPosition = value;
            restPositionGiven = true;
        }
    }

    public Vector3 PositionInfluence { get; set; } = DefaultPositionInfluence;

    /// <summary>
    /// Where the shaken camera may stand, given the rest position plus the shake; null lets it
    /// go anywhere. A follow camera kept inside its level passes its own limit, so a shake at
    /// the level's edge never shows what lies past it.
    /// </summary>
    [field: NotCopied]
    public Func<Vector3, Vector3>? Confine { get; set; }

    /// <summary>The offset from the rest position placed at the last LateUpdate.</summary>
    [field: NotCopied]
    public Vector3 CurrentOffset { get; private set; }

    public bool IsShaking => shakeCount > 0;

    public int ActiveShakeCount => shakeCount;

    /// <summary>
    /// Starts a shake of <paramref name="magnitude"/> that wanders at <paramref name="roughness"/>
    /// noise cells per second, reaches full strength after <paramref name="fadeInSeconds"/> and dies
    /// out over the following <paramref name="fadeOutSeconds"/>.
    /// </summary>
    public void ShakeOnce(float magnitude, float roughness, float fadeInSeconds, float fadeOutSeconds)
    {
        var shake = new Shake(
            magnitude,
            Math.Max(0f, roughness),
            Math.Max(0f, fadeInSeconds),
            Math.Max(0f, fadeOutSeconds),
            NoiseHash.Mix(shakesStarted, 1u),
            NoiseHash.Mix(shakesStarted, 2u));
        shakesStarted++;
        if (shakeCount < MaxShakes)
        {
            shakes[shakeCount++] = shake;
            return;
        }
        var closest = 0;
        for (var i = 1; i < shakeCount; i++)
        {
            if (shakes[i].Remaining < shakes[closest].Remaining)
            {
                closest = i;
            }
        }
        shakes[closest] = shake;
    }

    /// <summary>Ends every shake at once.</summary>
    public void StopAll() => shakeCount = 0;

    protected internal override void Awake()
    {
        if (!restPositionGiven)
        {
            RestPosition = Transform.Position;
        }
    }

    protected internal override void LateUpdate()
    {
        Advance(Time.FrameDeltaTime);
        var shaken = RestPosition + CurrentOffset;
        Transform.Position = Confine is { } confine ? confine(shaken) : shaken;
    }

    private void Advance(float deltaTime)
    {
        var offset = Vector3.Zero;
        var kept = 0;
        for (var i = 0; i < shakeCount; i++)
        {
            var shake = shakes[i];
            shake.Age += deltaTime;
            shake.Tick += deltaTime * shake.Roughness;
            if (shake.Age >= shake.FadeIn + shake.FadeOut)
            {
                continue;
            }
            var strength = shake.Magnitude * shake.Envelope;
            offset += new Vector3(
                SmoothNoise.Sample(shake.Tick, shake.SeedX),
                SmoothNoise.Sample(shake.Tick, shake.SeedY),
                0f) * strength;
            shakes[kept++] = shake;
        }
        shakeCount = kept;
        CurrentOffset = offset * PositionInfluence;
    }

    private struct Shake(float magnitude, float roughness, float fadeIn, float fadeOut, uint seedX, uint seedY)
    {
        public readonly float Magnitude = magnitude;
        public readonly float Roughness = roughness;
        public readonly float FadeIn = fadeIn;
        public readonly float FadeOut = fadeOut;
        public readonly uint SeedX = seedX;
        public readonly uint SeedY = seedY;
        public float Age;
        public float Tick;

        public readonly float Remaining => FadeIn + FadeOut - Age;

        /// <summary>0..1: rising through the fade-in, then falling through the fade-out.</summary>
        public readonly float Envelope =>
            Age < FadeIn ? Age / FadeIn
            : FadeOut > 0f ? Math.Clamp(1f - (Age - FadeIn) / FadeOut, 0f, 1f)
            : 0f;
    }
}
