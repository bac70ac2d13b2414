/*
 * Works out every size from the sample count up front, so the header can go out before the samples
 * and the stream is never rewound; the path overload only creates the file and delegates.
 */
using System.Text;

namespace Arcline.Platform.Audio.Synthesis;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file, so synthesised sounds can be inspected with ordinary tools.</summary>
public static class WaveFileWriter
{
    public const int HeaderBytes = 44;

    private const short PcmFormat = 1;
    private const short Channels = 1;
    private const short BitsPerSample = 16;
    private const int FormatChunkBytes = 16;

    public static void Write(AudioClip clip, Stream stream)
    {
        var dataBytes = clip.Samples.Length * sizeof(short);
        // Disposing the writer flushes it but leaves the caller's stream open.
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Leaves out the 8 bytes of the RIFF tag and this field: 100 samples give 36 + 200 = 236.
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(FormatChunkBytes);
        writer.Write(PcmFormat);
        writer.Write(Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * Channels * sizeof(short));
        writer.Write((short)(Channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
        {
            // Clamping keeps the cast in range: 1.5 gives 32767, -1 gives -32767.
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }

    public static void Write(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }
}
