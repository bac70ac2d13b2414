using System.Runtime.InteropServices;

namespace Arcline.Platform.Audio.Synthesis;

/// <summary>
/// Writes synthesised clips as bytes and reads them back, so a start-up can skip the synthesis.
/// Samples go out and come back as raw little-endian floats, bit for bit, straight into arrays
/// of their final size. Reading throws <see cref="InvalidDataException"/> on sizes that could not
/// have been written.
/// </summary>
public static class ClipCodec
{
    private const int FormatVersion = 1;
    private const int MaxClips = 1 << 12;
    private const int MaxSampleRate = 384_000;

    /// <summary>Longest clip accepted, in seconds: far beyond any song, well short of an absurd allocation.</summary>
    private const int MaxClipSeconds = 600;

    /// <summary>Names the format and the synthesiser, for a cache key.</summary>
    public static string Identity => $"clips v{FormatVersion} synth {typeof(ClipCodec).Assembly.ManifestModule.ModuleVersionId}";

    public static void Write(IReadOnlyList<AudioClip> clips, BinaryWriter writer)
    {
        if (!BitConverter.IsLittleEndian)
        {
            throw new PlatformNotSupportedException("clips are stored little-endian");
        }
        writer.Write(clips.Count);
        foreach (var clip in clips)
        {
            writer.Write(clip.Name);
            writer.Write(clip.SampleRate);
            writer.Write(clip.Samples.Length);
            writer.Write(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
        }
    }

    public static IReadOnlyList<AudioClip> Read(BinaryReader reader)
    {
        if (!BitConverter.IsLittleEndian)
        {
            throw new PlatformNotSupportedException("clips are stored little-endian");
        }
        var clips = new AudioClip[Count(reader, MaxClips, "clips")];
        for (var i = 0; i < clips.Length; i++)
        {
            var name = reader.ReadString();
            if (name.Length == 0)
            {
                throw new InvalidDataException("a clip without a name");
            }
            var sampleRate = Count(reader, MaxSampleRate, "sample rate");
            if (sampleRate == 0)
            {
                throw new InvalidDataException($"clip '{name}' has no sample rate");
            }
            var samples = new float[Count(reader, sampleRate * MaxClipSeconds, "samples")];
            reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
            clips[i] = new AudioClip(name, sampleRate, samples);
        }
        return clips;
    }

    private static int Count(BinaryReader reader, int max, string what)
    {
        var value = reader.ReadInt32();
        return value >= 0 && value <= max ? value : throw new InvalidDataException($"{what}: {value} (at most {max})");
    }
}
