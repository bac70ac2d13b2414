/*
 * Reads a wave file into floats and measures them. Read walks the chunks, remembers the sample
 * layout from "fmt " and, on reaching "data", lets ReadFirstChannel decode the rest, so "fmt " has
 * to come first. Peak, Rms and DominantFrequency are computed from Samples at each access and give
 * 0 for an empty recording.
 */
using System.Buffers.Binary;

namespace Arcline.Desktop.Tests.Audio;

/// <summary>
/// The first channel of what OpenAL Soft's wave backend wrote. The backend only fixes the chunk
/// sizes when the device closes, so the data chunk is read to the end of the file whatever its
/// header says.
/// </summary>
internal sealed record WaveRecording(float[] Samples, int SampleRate)
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    public int SampleCount => Samples.Length;

    public float Peak => Samples.Length == 0 ? 0f : Samples.Max(MathF.Abs);

    public float Rms => Samples.Length == 0 ? 0f : MathF.Sqrt(Samples.Sum(s => s * s) / Samples.Length);

    /// <summary>Rising zero crossings per second over the span where the signal is above a whisper.</summary>
    public float DominantFrequency
    {
        // Leaving out the quiet ends keeps silence from lowering the result. For example, 440
        // crossings within 48000 samples at 48000 Hz give 440.
        get
        {
            const float Whisper = 0.01f;
            var first = Array.FindIndex(Samples, s => MathF.Abs(s) > Whisper);
            var last = Array.FindLastIndex(Samples, s => MathF.Abs(s) > Whisper);
            // Without two loud samples there is no span to measure, and the division below would
            // be by zero.
            if (first < 0 || last <= first)
            {
                return 0f;
            }
            var crossings = 0;
            for (var i = first + 1; i <= last; i++)
            {
                // Zero counts as the upper side, so -1, 0, 1 is one crossing and not two.
                if (Samples[i - 1] < 0f && Samples[i] >= 0f)
                {
                    crossings++;
                }
            }
            return crossings * SampleRate / (float)(last - first);
        }
    }

    public static WaveRecording Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var format = 0;
        var channels = 1;
        var sampleRate = 0;
        var bits = 16;
        // Chunks start after the 12 bytes of the RIFF header.
        var at = 12;
        // A chunk header takes 8 bytes: a four-letter id and the size of the body.
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            var body = at + 8;
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
                if (format == FormatExtensible)
                {
                    // The extensible format keeps the real format code in the first two bytes of
                    // its sub-format GUID, 24 bytes into the body.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 24));
                }
            }
            else if (id == "data")
            {
                return new WaveRecording(ReadFirstChannel(bytes.AsSpan(body), format, channels, bits), sampleRate);
            }
            at = body + size;
        }
        throw new InvalidDataException($"{path} has no data chunk");
    }

    private static float[] ReadFirstChannel(ReadOnlySpan<byte> data, int format, int channels, int bits)
    {
        // A frame holds one sample per channel: two channels of 16 bits make 4 bytes.
        var frameBytes = channels * bits / 8;
        // Integer division drops an incomplete frame at the end of the file.
        var frames = data.Length / frameBytes;
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            // The first channel comes first in each frame, so stepping by whole frames skips the
            // others.
            var sample = data.Slice(i * frameBytes);
            // Each format is brought to the range -1 to 1. Samples of 8 bits are unsigned with
            // silence at 128, hence the subtraction.
            samples[i] = (format, bits) switch
            {
                (FormatFloat, 32) => BinaryPrimitives.ReadSingleLittleEndian(sample),
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
                (FormatPcm, 8) => (sample[0] - 128) / 128f,
                _ => throw new InvalidDataException($"unexpected wave format {format} with {bits} bits"),
            };
        }
        return samples;
    }
}
