using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>
/// A point emitter simulated on game time in LateUpdate with the runtime's random numbers, so
/// the same seed gives the same particles. Particles fly from the object's position inside a cone
/// around its up axis, fall by <see cref="Gravity"/> and blend from the start to the end size
/// and colour over their lifetime. The particle store is made at the first emission, as large
/// as the effect's burst and emission rate keep alive at once (growing only if they are changed
/// to keep more), so a running effect allocates nothing and a copied effect that never plays
/// costs no store. Particles live in world space, so <see cref="EmitBurst"/> can throw bursts
/// at other points than the object's, each flying on by itself. An effect with nothing to do
/// (not emitting, nothing in flight) leaves the frame's LateUpdate walk and rejoins it when
/// played, so idle effects cost nothing per frame. The host draws each of
/// <see cref="Particles"/> as <see cref="Sprite"/> (or a filled dot) of the particle's size,
/// colour and rotation.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    public const int DefaultMaxParticles = 64;
    private const float FullTurnDegrees = 360f;

    /// <summary>Smallest particle store made, so a tiny effect whose settings change grows rarely.</summary>
    private const int MinimumStore = 4;

    [NotCopied] private Particle[] particles = [];
    [NotCopied] private int count;
    [NotCopied] private bool playing;
    [NotCopied] private bool burstDue;
    [NotCopied] private float elapsed;
    [NotCopied] private float emissionDebt;
    [NotCopied] private BoundingRect bounds;
    [NotCopied] private List<PendingBurst>? pendingBursts;
    private int maxParticles = DefaultMaxParticles;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once when the effect starts playing.</summary>
    public int BurstCount { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Slowest start speed, world units per second.</summary>
    public float StartSpeedMin { get; set; } = 1f;

    public float StartSpeedMax { get; set; } = 2f;

    /// <summary>Width of the emission cone in degrees, centred on the object's up axis; 360 sprays every way.</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Radius of the disc particles start in, world units; 0 emits from a point.</summary>
    public float EmitterRadius { get; set; }

    /// <summary>Downward acceleration, world units per second squared.</summary>
    public float Gravity { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Lowest start rotation in degrees; each particle starts between this and <see cref="StartRotationMax"/>.</summary>
    public float StartRotationMin { get; set; }

    public float StartRotationMax { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularSpeed { get; set; }

    public Sprite? Sprite { get; set; }

    /// <summary>Whether emission goes on forever; otherwise it ends after <see cref="Duration"/>.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds of emission of an effect that does not loop.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts playing whenever the object comes to life or is switched on.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>How many particles can live at once; particles beyond it are not emitted.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            maxParticles = value;
            EnsureCapacity();
        }
    }

    /// <summary>Emitting: from <see cref="Play"/> until <see cref="Stop"/> or the end of a non-looping duration.</summary>
    public bool IsPlaying => playing;

    /// <summary>Emitting, or particles still in flight.</summary>
    public bool IsRunning => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public override BoundingRect WorldBounds => count > 0 ? bounds : PointBounds();

    // With nothing in flight the box is the object's point, which only its placement moves.
    private protected override bool BoundsFollowPlacement => count == 0;

    /// <summary>Starts emitting (with the burst) unless already playing; particles in flight stay.</summary>
    public void Play()
    {
        if (playing)
        {
            return;
        }
        playing = true;
        burstDue = true;
        elapsed = 0f;
        emissionDebt = 0f;
        Wake();
    }

    /// <summary>
    /// Throws one burst of <see cref="BurstCount"/> particles from <paramref name="position"/>
    /// around the up axis of <paramref name="rotation"/> at the next LateUpdate, as a copy of the
    /// effect placed there would on its first frame, without starting emission. Bursts at other
    /// points coexist with each other and with the effect's own particles.
    /// </summary>
    public void EmitBurst(Vector3 position, Quaternion rotation)
    {
        pendingBursts ??= new List<PendingBurst>();
        pendingBursts.Add(new PendingBurst(new Vector2(position.X, position.Y), AxisOf(Vector3.Transform(Vector3.UnitY, rotation))));
        Wake();
    }

    /// <summary>Stops emitting; the particles in flight live out their lifetime unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        burstDue = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => SetCount(0);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop(clear: true);
        pendingBursts?.Clear();
    }

    protected internal override void LateUpdate() => Simulate(Time.FrameDeltaTime);

    /// <summary>Advances every particle and emits what is due over <paramref name="deltaTime"/> seconds.</summary>
    internal void Simulate(float deltaTime)
    {
        if (deltaTime > 0f)
        {
            Advance(deltaTime);
        }
        if (burstDue)
        {
            burstDue = false;
            EmitFromObject(BurstCount);
        }
        if (pendingBursts is { Count: > 0 })
        {
            foreach (var burst in pendingBursts)
            {
                Emit(BurstCount, burst.Origin, burst.Axis);
            }
            pendingBursts.Clear();
        }
        if (playing && deltaTime > 0f)
        {
            var emittingTime = deltaTime;
            elapsed += deltaTime;
            if (!Loop && elapsed >= Duration)
            {
                emittingTime = Math.Max(0f, deltaTime - (elapsed - Duration));
                playing = false;
            }
            emissionDebt += Math.Max(0f, EmissionRate) * emittingTime;
            var due = (int)emissionDebt;
            emissionDebt -= due;
            EmitFromObject(due);
        }
        UpdateBounds();
        if (!IsRunning)
        {
            Sleep();
        }
    }

    /// <summary>Back into the LateUpdate walk, if it left it; an effect not live in a scene has no walk to join.</summary>
    private void Wake()
    {
        if (EnabledNotified && GameObjectOrNull?.Scene is { } scene)
        {
            scene.Runtime.Registry.RejoinLateUpdate(this);
        }
    }

    private void Sleep()
    {
        if (EnabledNotified && GameObjectOrNull?.Scene is { } scene)
        {
            scene.Runtime.Registry.LeaveLateUpdate(this);
        }
    }

    private void SetCount(int value)
    {
        if (value == 0 && count > 0)
        {
            MarkShapeChanged();
        }
        count = value;
    }

    private void Advance(float deltaTime)
    {
        var fall = Gravity * deltaTime;
        var startColor = StartColor;
        var endColor = EndColor;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.age += deltaTime;
            if (p.age >= p.lifetime)
            {
                continue;
            }
            p.velocity.Y -= fall;
            p.position += p.velocity * deltaTime;
            p.rotation += AngularSpeed * deltaTime;
            var t = p.age / p.lifetime;
            p.size = MathHelper.Lerp(StartSize, EndSize, t);
            p.color = Color.Lerp(startColor, endColor, t);
            if (kept != i)
            {
                particles[kept] = p;
            }
            kept++;
        }
        SetCount(kept);
    }

    private void EmitFromObject(int howMany)
    {
        if (howMany <= 0)
        {
            return;
        }
        var origin = Transform.Position;
        Emit(howMany, new Vector2(origin.X, origin.Y), AxisOf(Transform.Up));
    }

    /// <summary>The direction of <paramref name="up"/> on the screen plane, radians from +x.</summary>
    private static float AxisOf(Vector3 up) => MathF.Atan2(up.Y, up.X);

    private void Emit(int howMany, Vector2 origin, float axis)
    {
        if (howMany <= 0 || Lifetime <= 0f)
        {
            return;
        }
        var random = Runtime.Random;
        var halfSpread = MathHelper.ToRadians(Math.Clamp(SpreadAngle, 0f, FullTurnDegrees)) / 2f;
        for (var n = 0; n < howMany && count < maxParticles; n++)
        {
            if (count == particles.Length)
            {
                Grow();
            }
            var direction = axis + random.Range(-halfSpread, halfSpread);
            var speed = random.Range(StartSpeedMin, StartSpeedMax);
            var start = origin;
            if (EmitterRadius > 0f)
            {
                // The square root spreads starts evenly over the disc instead of bunching them at its centre.
                var distance = EmitterRadius * MathF.Sqrt(random.Range(0f, 1f));
                var around = random.Range(0f, MathHelper.TwoPi);
                start += new Vector2(MathF.Cos(around), MathF.Sin(around)) * distance;
            }
            ref var p = ref particles[count++];
            p.position = start;
            p.velocity = new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * speed;
            p.rotation = random.Range(StartRotationMin, StartRotationMax);
            p.size = StartSize;
            p.color = StartColor;
            p.age = 0f;
            p.lifetime = Lifetime;
        }
    }

    private void UpdateBounds()
    {
        if (count == 0)
        {
            return;
        }
        var min = particles[0].position;
        var max = min;
        var reach = 0f;
        for (var i = 0; i < count; i++)
        {
            min = Vector2.Min(min, particles[i].position);
            max = Vector2.Max(max, particles[i].position);
            reach = Math.Max(reach, particles[i].size);
        }
        reach /= 2f;
        bounds = new BoundingRect(min.X - reach, min.Y - reach, max.X + reach, max.Y + reach);
    }

    private BoundingRect PointBounds()
    {
        var p = Transform.Position;
        return new BoundingRect(p.X, p.Y, p.X, p.Y);
    }

    /// <summary>Drops the particles beyond a lowered limit; the store itself grows only when emitting.</summary>
    private void EnsureCapacity()
    {
        if (particles.Length <= maxParticles)
        {
            return;
        }
        Array.Resize(ref particles, maxParticles);
        SetCount(Math.Min(count, maxParticles));
    }

    /// <summary>A burst asked for at a point, thrown at the next LateUpdate; <see cref="Axis"/> in radians from +x.</summary>
    private readonly record struct PendingBurst(Vector2 Origin, float Axis);

    private void Grow()
    {
        // Burst plus what the rate keeps alive over a lifetime, and one for the emission debt's rounding.
        var peak = Math.Max(0, BurstCount) + MathF.Ceiling(EmissionRate * Lifetime) + 1f;
        var wanted = peak < maxParticles ? Math.Max((int)peak, MinimumStore) : maxParticles;
        var size = Math.Max(wanted, particles.Length * 2);
        Array.Resize(ref particles, Math.Min(size, maxParticles));
    }
}
