/*
 * Round-trips clips through ClipCodec in memory and checks that damaged or implausible input is
 * rejected with a specific exception. Encode writes clips to a byte array and Reader wraps such an
 * array for reading, while the refusal cases write raw fields by hand. Those cases show the order
 * read: clip count, then name, sample rate and sample count.
 */
using Arcline.Platform.Audio;
using Arcline.Platform.Audio.Synthesis;

namespace Arcline.Platform.Tests.Audio.Synthesis;

public sealed class ClipCodecTests
{
    [Fact]
    public void Clips_come_back_bit_for_bit_with_names_and_rates()
    {
        // The samples include values that a lossy route would spoil: the smallest subnormal float
        // and negative zero. The empty clip in the middle also shows that the clip after it is
        // still read from the right place.
        var clips = new[]
        {
            new AudioClip("shot", 44100, [0f, 1f, -1f, 0.123456789f, float.Epsilon, -0f]),
            new AudioClip("silence", 22050, []),
            new AudioClip("tone", 48000, Enumerable.Range(0, 5000).Select(i => MathF.Sin(i * 0.01f)).ToArray()),
        };

        var copy = ClipCodec.Read(Reader(Encode(clips)));

        Assert.Equal(clips.Select(c => (c.Name, c.SampleRate)), copy.Select(c => (c.Name, c.SampleRate)));
        for (var i = 0; i < clips.Length; i++)
        {
            // Compares raw bits because 0f == -0f, so a plain float comparison could miss a lost
            // sign.
            Assert.Equal(clips[i].Samples.Select(BitConverter.SingleToInt32Bits), copy[i].Samples.Select(BitConverter.SingleToInt32Bits));
        }
    }

    public static TheoryData<string, Action<BinaryWriter>> Impossible => new()
    {
        { "a negative clip count", w => w.Write(-3) },
        { "a nameless clip", w => { w.Write(1); w.Write(""); } },
        { "no sample rate", w => { w.Write(1); w.Write("shot"); w.Write(0); } },
        { "hours of samples", w => { w.Write(1); w.Write("shot"); w.Write(44100); w.Write(int.MaxValue); } },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void Impossible_sizes_are_refused(string what, Action<BinaryWriter> write)
    {
        var stream = new MemoryStream();
        // leaveOpen keeps the stream usable after the writer is flushed and disposed, since it is
        // rewound and read next.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            write(writer);
        }
        stream.Position = 0;

        var error = Assert.Throws<InvalidDataException>(() => ClipCodec.Read(new BinaryReader(stream)));
        Assert.False(string.IsNullOrEmpty(error.Message), what);
    }

    [Fact]
    public void A_clip_cut_short_is_an_end_of_stream()
    {
        var bytes = Encode([new AudioClip("shot", 44100, new float[100])]);

        // Drops the last four bytes, so the declared 100 samples outrun the data.
        Assert.Throws<EndOfStreamException>(() => ClipCodec.Read(Reader(bytes[..^4])));
    }

    private static byte[] Encode(IReadOnlyList<AudioClip> clips)
    {
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            ClipCodec.Write(clips, writer);
        }
        // ToArray still works on a MemoryStream that the writer has closed.
        return stream.ToArray();
    }

    private static BinaryReader Reader(byte[] bytes) => new(new MemoryStream(bytes));
}
