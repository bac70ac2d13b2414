/*
 * Builds gunshot sounds from code, one method per weapon plus one for enemy fire. Each method
 * starts from a zero-length buffer, layers voices over one another, sometimes distorts the mix,
 * and normalizes last. The `GameSound` attribute ties a method to the name under which the sound
 * library is asked for the clip, as `ProjectileTemplates.ForHero` does with
 * `WeaponKind.ShotSound`. The methods share only constants, so one can be retuned without touching
 * the others.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Game.Hero.Weapons;

/// <summary>
/// The hero's six weapons and the enemies' gun. Each has its own character so the player hears
/// which weapon is in hand: pistol snap, rifle crack, shotgun boom, laser zap, plasma warble, rocket roar.
/// </summary>
internal static class WeaponSounds
{
    /// <summary>
    /// Taken from `GameSounds` so these buffers are rendered at the same rate as that class
    /// declares.
    /// </summary>
    private const int Rate = GameSounds.SampleRate;
    /// <summary>
    /// Passed as the pitch of the full-bandwidth noise voices. The shotgun's second burst and the
    /// enemy gun use 8000 instead, for coarser, duller noise.
    /// </summary>
    private const float WhiteNoise = 48000f;

    /// <summary>
    /// The high-pass keeps only the bright click of the noise, leaving the body to the square wave.
    /// That wave drops from 1200 to 200 within 0.08 seconds, just inside its 0.09 decay, so the
    /// whole fall is heard.
    /// </summary>
    [GameSound(SoundNames.PistolShot, SoundKind.Effect)]
    public static SoundBuffer Pistol() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoise),
            HighPassHz = 1000f,
            Envelope = Envelope.Percussive(0.001f, 0.06f),
            Gain = 0.8f,
        })
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Pitch = new Sweep(1200f, 200f, 0.08f),
            LowPass = Sweep.Constant(5000f),
            Envelope = Envelope.Percussive(0.001f, 0.09f),
            Gain = 0.6f,
        })
        .Normalize(0.7f);

    /// <summary>
    /// The soft clip must come before the normalize: it reshapes the peaks, so clipping afterwards
    /// would undo the level just set. Here voice gains also decide how hard the mix is driven, not
    /// just its balance. The longest decay, 0.13 seconds, slightly outlasts the rifle's 0.12
    /// between shots, so automatic fire overlaps into a continuous rattle.
    /// </summary>
    [GameSound(SoundNames.RifleShot, SoundKind.Effect)]
    public static SoundBuffer Rifle() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoise),
            LowPass = new Sweep(9000f, 1500f, 0.1f),
            Resonance = 1.4f,
            Envelope = Envelope.Percussive(0.0005f, 0.1f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(180f, 60f, 0.1f),
            Envelope = Envelope.Percussive(0.001f, 0.13f),
            Gain = 0.9f,
        })
        .SoftClip(2f)
        .Normalize(0.8f);

    /// <summary>
    /// The delayed burst starts at 0.025 seconds and has faded by about 0.147, well inside the
    /// first burst's 0.36 decay, so it thickens the sound without lengthening it. Its own seed
    /// keeps its noise from following the first burst's.
    /// </summary>
    [GameSound(SoundNames.ShotgunShot, SoundKind.Effect)]
    public static SoundBuffer Shotgun() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoise),
            LowPass = new Sweep(5000f, 400f, 0.3f),
            Envelope = Envelope.Percussive(0.001f, 0.36f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(120f, 40f, 0.2f),
            Envelope = Envelope.Percussive(0.002f, 0.26f),
            Gain = 1.1f,
        })
        .Add(new Voice
        {
            // The spread of pellets: a second, duller burst just behind the first.
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(8000f),
            LowPass = Sweep.Constant(1800f),
            Envelope = Envelope.Percussive(0.002f, 0.12f),
            Gain = 0.6f,
            Seed = 7,
        }, atSeconds: 0.025f)
        .SoftClip(3f)
        .Normalize(0.9f);

    /// <summary>
    /// The square starts and ends an octave above the saw (3600 over 1800, 600 over 300) but falls
    /// in 0.18 seconds against 0.22, so the two drift apart on the way down. Its low gain keeps it
    /// as an edge on the resonant saw.
    /// </summary>
    [GameSound(SoundNames.LaserShot, SoundKind.Effect)]
    public static SoundBuffer Laser() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = new Sweep(1800f, 300f, 0.22f),
            LowPass = new Sweep(6000f, 800f, 0.24f),
            Resonance = 4f,
            Envelope = Envelope.Percussive(0.002f, 0.25f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Duty = 0.2f,
            Pitch = new Sweep(3600f, 600f, 0.18f),
            Envelope = Envelope.Percussive(0.002f, 0.18f),
            Gain = 0.25f,
        })
        .Normalize(0.6f);

    /// <summary>
    /// Unlike the other hero guns, the pitch rises. The sine runs exactly an octave below the
    /// square, 250 to 450 under 500 to 900, with the same sweep time and vibrato; change these in
    /// both voices together or the octave breaks and the warble turns to beating.
    /// </summary>
    [GameSound(SoundNames.PlasmaShot, SoundKind.Effect)]
    public static SoundBuffer Plasma() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Duty = 0.3f,
            Pitch = new Sweep(500f, 900f, 0.25f),
            VibratoHz = 28f,
            VibratoSemitones = 2f,
            LowPass = Sweep.Constant(3000f),
            Resonance = 3f,
            Envelope = Envelope.Percussive(0.01f, 0.32f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Sine,
            Pitch = new Sweep(250f, 450f, 0.25f),
            VibratoHz = 28f,
            VibratoSemitones = 2f,
            Envelope = Envelope.Percussive(0.01f, 0.3f),
            Gain = 0.7f,
        })
        .Normalize(0.6f);

    /// <summary>
    /// The thump is gone after about 0.12 seconds, leaving the exhaust and the low saw to carry the
    /// tail. The longest voice lasts about 0.57 seconds, under the rocket's 0.8 between shots, so
    /// one launch dies away before the next.
    /// </summary>
    [GameSound(SoundNames.RocketShot, SoundKind.Effect)]
    public static SoundBuffer Rocket() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            // Exhaust: noise opening up as the rocket leaves.
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(WhiteNoise),
            LowPass = new Sweep(800f, 3000f, 0.35f),
            Resonance = 1.5f,
            Envelope = Envelope.Percussive(0.02f, 0.55f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Saw,
            Pitch = new Sweep(80f, 50f, 0.5f),
            LowPass = Sweep.Constant(400f),
            Envelope = Envelope.Percussive(0.005f, 0.5f),
            Drive = 2f,
            Gain = 0.8f,
        })
        .Add(new Voice
        {
            // The launch thump.
            Waveform = Waveform.Sine,
            Pitch = new Sweep(140f, 50f, 0.08f),
            Envelope = Envelope.Percussive(0.001f, 0.12f),
            Gain = 0.8f,
        })
        .SoftClip(1.5f)
        .Normalize(0.75f);

    /// <summary>Lower and buzzier than any of the hero's guns, so enemy fire stands out.</summary>
    [GameSound(SoundNames.EnemyShot, SoundKind.Effect)]
    public static SoundBuffer Enemy() => new SoundBuffer(Rate, 0f)
        .Add(new Voice
        {
            Waveform = Waveform.Square,
            Duty = 0.125f,
            Pitch = new Sweep(520f, 140f, 0.14f),
            LowPass = Sweep.Constant(3500f),
            Envelope = Envelope.Percussive(0.002f, 0.16f),
        })
        .Add(new Voice
        {
            Waveform = Waveform.Noise,
            Pitch = Sweep.Constant(8000f),
            Envelope = Envelope.Percussive(0.001f, 0.05f),
            Gain = 0.5f,
        })
        .Bitcrush(5, 3)
        .Normalize(0.7f);
}
