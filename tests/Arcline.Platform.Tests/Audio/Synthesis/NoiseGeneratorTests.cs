/*
 * Checks that the noise generator is repeatable by seed and statistically sound. One test compares
 * short draws between seeds, the other measures range, mean, RMS and neighbour correlation over
 * 100,000 samples, enough for tight tolerances.
 */
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Platform.Tests.Audio.Synthesis;

public class NoiseGeneratorTests
{
    [Fact]
    public void A_seed_repeats_its_noise_and_neighbouring_seeds_do_not_share_it()
    {
        static float[] Draw(uint seed)
        {
            var noise = new NoiseGenerator(seed);
            return Enumerable.Range(0, 64).Select(_ => noise.Next()).ToArray();
        }

        Assert.Equal(Draw(1), Draw(1));
        Assert.NotEqual(Draw(1), Draw(2));
        // Seed 0 must give its own sequence and not share that of seed 1.
        Assert.NotEqual(Draw(0), Draw(1));
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(1u)]
    [InlineData(uint.MaxValue)]
    public void Noise_is_white_and_even_within_minus_one_to_one_for_any_seed(uint seed)
    {
        var noise = new NoiseGenerator(seed);
        var samples = Enumerable.Range(0, 100_000).Select(_ => noise.Next()).ToArray();

        Assert.All(samples, sample => Assert.InRange(sample, -1f, 1f));
        Assert.Equal(0f, samples.Average(), tolerance: 0.01f);
        // Uniform noise has an RMS of 1/sqrt(3); neighbours are unrelated when it is white.
        Assert.Equal(1f / MathF.Sqrt(3f), Signal.Rms(samples), tolerance: 0.01f);
        // The mean product of neighbours is divided by the mean square of uniform noise, 1/3,
        // which is the factor 3 here. The result is a correlation: near 0 for white noise, near 1
        // if samples repeated.
        var neighbourCorrelation = Enumerable.Range(1, samples.Length - 1).Average(i => samples[i] * samples[i - 1]) * 3f;
        Assert.InRange(neighbourCorrelation, -0.02f, 0.02f);
    }
}
