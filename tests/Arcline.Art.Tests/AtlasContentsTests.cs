/*
 * Checks the built atlas against the declared sprite names and against the layout rules that
 * drawing relies on: regions inside their pages, repeated edge pixels around them, and usable
 * nine-slice borders. Most checks read the one atlas held by SharedAtlas, through RegionPixels
 * where single pixels matter. The repeatability test builds its own atlases to compare with it,
 * and the premultiplying test uses a tiny hand-made page.
 */
using Arcline.Art.Catalog;
using Arcline.Art.Tests.Support;

namespace Arcline.Art.Tests;

public sealed class AtlasContentsTests
{
    /// <summary>
    /// Lowest alpha, out of 255, that counts as opaque; one such pixel is enough to show that a
    /// sprite is not blank or merely faint.
    /// </summary>
    private const byte Opaque = 200;

    public static TheoryData<string> AllNames => SpriteNameList.AsTheoryData(SpriteNameList.All);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryNamedSpriteHasASizedRegionWithOpaquePixels(string name)
    {
        var atlas = SharedAtlas.Atlas;
        // Comes before RegionPixels is built, so that a missing sprite fails with its own name in
        // the message.
        Assert.True(atlas.Regions.ContainsKey(name), $"'{name}' is missing from the atlas.");
        var pixels = new RegionPixels(atlas, name);
        var region = pixels.Region;

        Assert.True(region.Rect.Width > 0 && region.Rect.Height > 0, $"'{name}' has an empty rectangle.");
        Assert.True(region.WorldWidth > 0 && region.WorldHeight > 0, $"'{name}' has no world size.");
        Assert.InRange(region.PivotX, 0f, 1f);
        Assert.InRange(region.PivotY, 0f, 1f);
        Assert.Contains(pixels.All(), p => p.A >= Opaque);
    }

    [Fact]
    public void AtlasHoldsExactlyTheNamedSprites()
    {
        var named = SpriteNameList.All.ToHashSet();
        // A set drops repeats, so equal counts prove that no name is declared twice. The next line
        // rules out extra regions, and the theory above rules out missing ones.
        Assert.Equal(named.Count, SpriteNameList.All.Count);
        Assert.DoesNotContain(SharedAtlas.Atlas.Regions.Keys, k => !named.Contains(k));
    }

    [Fact]
    public void RegionsLieInsideTheirPagesAndKeepTheirPaddingFree()
    {
        var atlas = SharedAtlas.Atlas;
        foreach (var page in atlas.Pages)
        {
            Assert.InRange(page.Width, 1, ArtLibrary.MaxPageSize);
            Assert.InRange(page.Height, 1, ArtLibrary.MaxPageSize);
        }

        const int padding = 2;
        var byPage = atlas.Regions.GroupBy(r => r.Value.Page);
        foreach (var group in byPage)
        {
            var page = atlas.Pages[group.Key];
            var regions = group.ToList();
            foreach (var (name, region) in regions)
            {
                var rect = region.Rect;
                Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= page.Width && rect.Bottom <= page.Height, $"'{name}' leaves page {group.Key}.");
            }

            for (var i = 0; i < regions.Count; i++)
            {
                // Both rectangles grow by the padding, so neighbours need twice that distance
                // between them. One ending at x = 10 and another starting at 13 grow to 12 and 11,
                // and so overlap.
                var padded = Inflate(regions[i].Value.Rect, padding);
                for (var j = i + 1; j < regions.Count; j++)
                {
                    Assert.False(padded.Intersects(Inflate(regions[j].Value.Rect, padding)), $"'{regions[i].Key}' and '{regions[j].Key}' overlap or share padding.");
                }
            }
        }
    }

    [Theory]
    [InlineData(SpriteNames.OutpostTiles.GroundTop)]
    [InlineData(SpriteNames.OutpostTiles.SteelWall)]
    [InlineData(SpriteNames.Ui.Panel)]
    public void PaddingRepeatsTheEdgePixelsSoFilteringNeverBleeds(string name)
    {
        var pixels = new RegionPixels(SharedAtlas.Atlas, name);
        for (var y = 0; y < pixels.Height; y++)
        {
            // Coordinates outside 0 to Width - 1 read the padding around the region, which must
            // hold copies of the nearest edge pixel.
            Assert.Equal(pixels.At(0, y), pixels.At(-1, y));
            Assert.Equal(pixels.At(0, y), pixels.At(-2, y));
            Assert.Equal(pixels.At(pixels.Width - 1, y), pixels.At(pixels.Width + 1, y));
        }

        for (var x = 0; x < pixels.Width; x++)
        {
            Assert.Equal(pixels.At(x, 0), pixels.At(x, -2));
            Assert.Equal(pixels.At(x, pixels.Height - 1), pixels.At(x, pixels.Height + 1));
        }

        // The corner lies outside both loops, which step out along one axis at a time.
        Assert.Equal(pixels.At(0, 0), pixels.At(-2, -2));
    }

    [Fact]
    public void NineSliceBordersLeaveAStretchableMiddle()
    {
        var sliced = SharedAtlas.Atlas.Regions.Where(r => r.Value.NineSlice is not null).ToList();
        // Without a known sliced sprite, an empty list would let the loop pass unnoticed.
        Assert.Contains(sliced, r => r.Key == SpriteNames.Ui.Panel);
        foreach (var (name, region) in sliced)
        {
            var border = region.NineSlice!.Value;
            // The sum must stay below the width so that at least one column is left to stretch.
            // Vertically the borders may fill the whole height, hence the looser comparison on the
            // next line.
            Assert.True(border.Left > 0 && border.Left + border.Right < region.Rect.Width, $"'{name}' has no stretchable middle column.");
            Assert.True(border.Top > 0 && border.Top + border.Bottom <= region.Rect.Height, $"'{name}' has borders taller than itself.");
        }
    }

    [Fact]
    public void BuildingIsRepeatableAndScalesWithTheResolution()
    {
        var again = ArtLibrary.BuildAtlases();
        var half = ArtLibrary.BuildAtlases(ArtLibrary.DefaultPixelsPerUnit / 2);
        var tile = SharedAtlas.Atlas[SpriteNames.OutpostTiles.GroundTop];

        Assert.Equal(SharedAtlas.Atlas.Pages[0].Pixels, again.Pages[0].Pixels);
        // Half the resolution halves the pixel size, while the size in the world stays the same.
        Assert.Equal(tile.Rect.Width / 2, half[SpriteNames.OutpostTiles.GroundTop].Rect.Width);
        Assert.Equal(tile.WorldWidth, half[SpriteNames.OutpostTiles.GroundTop].WorldWidth);
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtLibrary.BuildAtlases(0));
    }

    [Fact]
    public void PremultipliedCopyScalesColourByAlphaAndLeavesThePageStraight()
    {
        // Two pixels in RGBA order. With alpha 128 the red becomes 200 * 128 / 255, about 100;
        // with alpha 0 every colour channel becomes 0.
        var page = new AtlasPage(2, 1, [200, 100, 50, 128, 10, 20, 30, 0]);

        var premultiplied = page.CreatePremultipliedCopy();

        Assert.Equal(new byte[] { 100, 50, 25, 128, 0, 0, 0, 0 }, premultiplied);
        Assert.Equal(200, page.Pixels[0]);
        // A 2 by 2 page needs 16 bytes at four per pixel, so four bytes must be refused.
        Assert.Throws<ArgumentException>(() => new AtlasPage(2, 2, new byte[4]));
    }

    /// <summary>
    /// The origin moves back by the margin, so the size grows by twice as much: x 10, width 20 and
    /// margin 2 give x 8, width 24.
    /// </summary>
    private static PixelRect Inflate(PixelRect rect, int by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);
}
