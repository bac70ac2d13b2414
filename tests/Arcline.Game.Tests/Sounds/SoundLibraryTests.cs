/*
 * Holds the built sound catalogue to measurable rules: peak level, length, seamless loops,
 * distinct weapons, full-range music and repeatable synthesis. xUnit builds one
 * SoundLibraryFixture for the class, and the tests read clips from its shared library, so none may
 * alter a clip's samples. Test cases come from GameSounds.Recipes where a rule covers a whole
 * group, and from fixed names where it covers chosen sounds. Fingerprint and BandLevels reduce
 * samples to a few numbers that the weapon and music tests compare.
 */
using Arcline.Game.Sounds;
using Arcline.Platform.Audio;

namespace Arcline.Game.Tests.Sounds;

public class SoundLibraryTests(SoundLibraryFixture fixture) : IClassFixture<SoundLibraryFixture>
{
    // Quieter than this at its loudest and a clip would be lost under the music.
    private const float AudiblePeak = 0.1f;
    /// <summary>
    /// Full scale is 1, so this leaves about 5% of headroom in each clip.
    /// </summary>
    private const float HighestPeak = 0.95f;

    /// <summary>
    /// Read from the recipes themselves, so a newly marked sound gets its own test case without an
    /// edit here.
    /// </summary>
    public static TheoryData<string> AllNames => new(GameSounds.Recipes.Select(recipe => recipe.Name));

    public static TheoryData<string> LoopNames =>
        new(GameSounds.Recipes.Where(recipe => recipe.IsLoop).Select(recipe => recipe.Name));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_name_builds_an_audible_clip_that_never_clips(string name)
    {
        var clip = fixture.Library.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(GameSounds.SampleRate, clip.SampleRate);
        Assert.True(clip.Length > 0f);
        // This has to be checked separately from the peak: Max passes over NaN when other values
        // are present, so a broken sample could go unnoticed there.
        Assert.All(clip.Samples, sample => Assert.True(float.IsFinite(sample)));
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, AudiblePeak, HighestPeak);
    }

    [Fact]
    public void Every_name_has_exactly_one_recipe()
    {
        var recipeNames = GameSounds.Recipes.Select(recipe => recipe.Name).ToArray();

        Assert.Equal(recipeNames.Length, recipeNames.Distinct().Count());
        // The first argument is the superset: each listed name needs a recipe, while a recipe
        // missing from SoundNames.All is allowed.
        Assert.Subset(recipeNames.ToHashSet(), SoundNames.All.ToHashSet());
        Assert.Throws<KeyNotFoundException>(() => fixture.Library.Get("NoSuchSound"));
    }

    [Theory]
    [InlineData(SoundKind.Effect, 0.02f, 2f)]
    [InlineData(SoundKind.EffectLoop, 0.5f, 3f)]
    [InlineData(SoundKind.Jingle, 2f, 3.2f)]
    [InlineData(SoundKind.MusicLoop, 16f, 30f)]
    public void Clip_lengths_suit_how_they_are_played(SoundKind kind, float shortest, float longest)
    {
        var clips = GameSounds.Recipes.Where(recipe => recipe.Kind == kind).Select(recipe => fixture.Library.Get(recipe.Name));

        Assert.All(clips, clip => Assert.InRange(clip.Length, shortest, longest));
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_wrap_round_without_a_click(string name)
    {
        var samples = fixture.Library.Get(name).Samples;

        // A click is a jump at the seam far larger than the sound's own sample-to-sample movement.
        var typicalStep = MathF.Sqrt(Enumerable.Range(1, samples.Length - 1)
            .Average(i => (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1])));
        // The last sample is followed by the first when a loop repeats. With a typical step of
        // 0.01 the jump may reach 0.04; with 0.004 the floor of 0.02 applies, so very smooth loops
        // are not held to a tiny limit.
        var seamStep = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seamStep <= Math.Max(0.02f, 4f * typicalStep), $"{name}: jump of {seamStep:0.####} at the seam, typical step {typicalStep:0.####}");
    }

    [Fact]
    public void The_six_weapons_sound_different_from_each_other()
    {
        string[] weapons = [SoundNames.PistolShot, SoundNames.RifleShot, SoundNames.ShotgunShot, SoundNames.LaserShot, SoundNames.PlasmaShot, SoundNames.RocketShot];
        var prints = weapons.Select(name => Fingerprint(fixture.Library.Get(name))).ToArray();

        for (var a = 0; a < prints.Length; a++)
        {
            for (var b = a + 1; b < prints.Length; b++)
            {
                // Two weapons count as alike only when all three measures lie within 15% of the
                // larger value. For example 1.0 and 0.9 match, 1.0 and 0.8 do not, and one such
                // difference is enough to pass.
                var alike = prints[a].Zip(prints[b]).All(pair => MathF.Abs(pair.First - pair.Second) <= 0.15f * Math.Max(pair.First, pair.Second));
                Assert.False(alike, $"{weapons[a]} and {weapons[b]} are too alike");
            }
        }
    }

    [Theory]
    [InlineData(SoundNames.MenuMusic)]
    [InlineData(SoundNames.Location1Music)]
    [InlineData(SoundNames.Location2Music)]
    [InlineData(SoundNames.Location3Music)]
    [InlineData(SoundNames.BossMusic)]
    public void Music_has_a_bass_line_and_a_bright_top_all_the_way_through(string name)
    {
        var clip = fixture.Library.Get(name);
        // Whole-number division can leave up to seven samples over, and the loop skips them rather
        // than measure a partial section: 100 samples give eight sections of 12 and leave 4
        // unmeasured.
        var bar = clip.Samples.Length / 8;
        for (var start = 0; start + bar <= clip.Samples.Length; start += bar)
        {
            var section = clip.Samples.AsSpan(start, bar);
            var (low, high) = BandLevels(section, clip.SampleRate);
            Assert.True(low > 0.02f, $"{name}: no bass from {start / (float)clip.SampleRate:0.0} s (level {low:0.###})");
            Assert.True(high > 0.005f, $"{name}: no treble from {start / (float)clip.SampleRate:0.0} s (level {high:0.###})");
        }
    }

    [Fact]
    public void Building_again_gives_the_same_samples_whether_in_parallel_or_one_by_one()
    {
        // These builds run one after another and must equal the library's samples exactly, so a
        // recipe that depends on build order or unseeded randomness fails here.
        var again = GameSounds.Recipes.Select(recipe => recipe.Build()).ToArray();

        Assert.All(again, clip => Assert.Equal(fixture.Library.Get(clip.Name).Samples, clip.Samples));
    }

    // Length, loudness and brightness (zero crossings per second): crude, but a copied recipe matches on all three.
    private static float[] Fingerprint(AudioClip clip)
    {
        var samples = clip.Samples;
        var rms = MathF.Sqrt(samples.Average(sample => sample * sample));
        // Counts neighbours of opposite sign, with zero taken as positive. A 440 Hz sine crosses
        // twice a cycle, which gives about 880 per second.
        var crossings = Enumerable.Range(1, samples.Length - 1).Count(i => samples[i - 1] < 0f != samples[i] < 0f);
        return [clip.Length, rms, crossings / clip.Length];
    }

    // RMS below 150 Hz and above 3 kHz, from two gentle one-pole filters.
    private static (float Low, float High) BandLevels(ReadOnlySpan<float> samples, int sampleRate)
    {
        // New filters for each call keep one section's sound from ringing into the next and hiding
        // a silent stretch.
        var lowPass = new Arcline.Platform.Audio.Synthesis.OnePoleLowPass(150f, sampleRate);
        var highPass = new Arcline.Platform.Audio.Synthesis.OnePoleHighPass(3000f, sampleRate);
        double low = 0, high = 0;
        foreach (var sample in samples)
        {
            var l = lowPass.Process(sample);
            var h = highPass.Process(sample);
            low += l * l;
            high += h * h;
        }
        return ((float)Math.Sqrt(low / samples.Length), (float)Math.Sqrt(high / samples.Length));
    }
}
