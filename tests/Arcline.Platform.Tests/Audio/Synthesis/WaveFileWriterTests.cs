/*
 * Writes one short clip to memory and checks the WAV bytes field by field at their fixed
 * little-endian offsets. The samples include values beyond full scale, so the same clip also tests
 * clamping.
 */
using System.Text;
using Arcline.Platform.Audio;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Platform.Tests.Audio.Synthesis;

public class WaveFileWriterTests
{
    [Fact]
    public void A_clip_is_written_as_16_bit_mono_pcm_with_a_correct_header()
    {
        var clip = new AudioClip("tone", 22050, [0f, 0.5f, -1f, 1f, 2f, -3f]);
        using var stream = new MemoryStream();

        WaveFileWriter.Write(clip, stream);

        var bytes = stream.ToArray();
        // Six samples of two bytes each follow the header.
        Assert.Equal(WaveFileWriter.HeaderBytes + 12, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own field and the tag before it, eight bytes together.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 20));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        // Bytes per second: 22050 samples of two bytes on one channel.
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 28));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(12, BitConverter.ToInt32(bytes, 40));
        var samples = Enumerable.Range(0, 6).Select(i => BitConverter.ToInt16(bytes, 44 + 2 * i));
        // Full scale is 32767 both ways, so -1 gives -32767 and not -32768. 0.5 becomes 16383.5
        // and rounds to 16384, while 2 and -3 are clamped.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 32767, -32767 }, samples);
    }
}
