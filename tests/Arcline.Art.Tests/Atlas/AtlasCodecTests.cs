/*
 * Checks the binary form of an atlas both ways: a full atlas is written to memory and read back
 * for comparison, while hand-written streams with impossible sizes must be refused. Those streams
 * spell out the field order by hand, so a change of format must be carried into Impossible and
 * OnePage too.
 */
using Arcline.Art.Tests.Support;

namespace Arcline.Art.Tests.Atlas;

public sealed class AtlasCodecTests
{
    [Fact]
    public void The_whole_atlas_comes_back_pixel_for_pixel_and_region_for_region()
    {
        var atlas = SharedAtlas.Atlas;

        var copy = AtlasCodec.Read(Reader(Encode(atlas)));

        Assert.Equal(atlas.PixelsPerUnit, copy.PixelsPerUnit);
        Assert.Equal(atlas.Pages.Count, copy.Pages.Count);
        for (var i = 0; i < atlas.Pages.Count; i++)
        {
            Assert.Equal((atlas.Pages[i].Width, atlas.Pages[i].Height), (copy.Pages[i].Width, copy.Pages[i].Height));
            Assert.True(atlas.Pages[i].Pixels.AsSpan().SequenceEqual(copy.Pages[i].Pixels), $"page {i} differs");
        }
        // Both sides are sorted by key because only the pairs of name and region must match, not
        // the order of enumeration.
        Assert.Equal(atlas.Regions.OrderBy(r => r.Key, StringComparer.Ordinal), copy.Regions.OrderBy(r => r.Key, StringComparer.Ordinal));
    }

    /// <summary>Hand-made atlases whose sizes no writer could produce, each with the offset of the field spoiled.</summary>
    public static TheoryData<string, Action<BinaryWriter>> Impossible => new()
    {
        { "no pixels per unit", w => w.Write(0f) },
        { "a negative page count", w => { w.Write(64f); w.Write(-1); } },
        { "a page wider than any page", w => { w.Write(64f); w.Write(1); w.Write(ArtLibrary.MaxPageSize + 1); w.Write(1); } },
        { "a sprite outside its page", w => { OnePage(w); w.Write(1); w.Write("dot"); w.Write(0); w.Write(1); w.Write(1); w.Write(2); w.Write(2); } },
        { "a sprite on a missing page", w => { OnePage(w); w.Write(1); w.Write("dot"); w.Write(1); w.Write(0); w.Write(0); w.Write(1); w.Write(1); } },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void Impossible_sizes_are_refused(string what, Action<BinaryWriter> write)
    {
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            write(writer);
        }
        // The writer leaves the position at the end, where the reader would find no bytes;
        // leaveOpen kept the stream usable after the writer's disposal.
        stream.Position = 0;

        var error = Assert.Throws<InvalidDataException>(() => AtlasCodec.Read(new BinaryReader(stream)));
        Assert.False(string.IsNullOrEmpty(error.Message), what);
    }

    /// <summary>
    /// Writes a valid start, one 2 by 2 page at 64 pixels per unit, to which the caller appends
    /// regions. A sprite at 1, 1 sized 2 by 2 then ends at 3, outside the page.
    /// </summary>
    private static void OnePage(BinaryWriter writer)
    {
        writer.Write(64f);
        writer.Write(1);
        writer.Write(2);
        writer.Write(2);
        writer.Write(new byte[2 * 2 * AtlasPage.BytesPerPixel]);
    }

    private static byte[] Encode(ArtAtlas atlas)
    {
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            AtlasCodec.Write(atlas, writer);
        }
        // ToArray still works on the stream that disposing the writer has flushed and closed.
        return stream.ToArray();
    }

    private static BinaryReader Reader(byte[] bytes) => new(new MemoryStream(bytes));
}
