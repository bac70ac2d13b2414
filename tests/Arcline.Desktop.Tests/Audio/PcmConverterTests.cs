/*
 * Pins how float samples become 16-bit PCM: scaled by 32767, clipped at full scale, with NaN as 0.
 */
using Arcline.Desktop.Audio;

namespace Arcline.Desktop.Tests.Audio;

public sealed class PcmConverterTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    [InlineData(1.7f, short.MaxValue)] // a synthesised peak past full scale clips instead of wrapping
    [InlineData(-3f, -short.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void Samples_become_16_bit_values(float sample, short expected)
    {
        Assert.Equal(expected, PcmConverter.ToSample(sample));
    }

    [Fact]
    public void The_buffer_is_little_endian_two_bytes_a_sample()
    {
        // 0.5 becomes 16384, or 0x4000, and -1 becomes -32767, or 0x8001, each stored low byte
        // first.
        Assert.Equal(new byte[] { 0x00, 0x40, 0x01, 0x80 }, PcmConverter.ToPcm16([0.5f, -1f]));
    }
}
