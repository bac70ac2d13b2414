/*
 * Compares the edge pixels of tiles that may meet in a level, using the shared atlas. The two join
 * tests pick the touching column or row of each tile through RegionPixels and pass both to
 * AssertLinesMatch, which checks them pixel by pixel. The other tests check that solid tiles are
 * opaque throughout and that each tile fills exactly one world unit.
 */
using Arcline.Art.Tests.Support;
using T = Arcline.Art.Catalog.SpriteNames.OutpostTiles;

namespace Arcline.Art.Tests;

/// <summary>Tiles placed side by side must continue each other: the touching edge lines have to match.</summary>
public sealed class TileJoinTests
{
    /// <summary>
    /// Largest difference allowed in a single colour or alpha channel, out of 255.
    /// </summary>
    private const int Tolerance = 2;

    /// <summary>
    /// Order matters: the first name is the left tile. A tile paired with itself must repeat
    /// without a seam.
    /// </summary>
    [Theory]
    [InlineData(T.GroundTopLeft, T.GroundTop)]
    [InlineData(T.GroundTop, T.GroundTop)]
    [InlineData(T.GroundTop, T.GroundTopRight)]
    [InlineData(T.GroundWallLeft, T.GroundFill)]
    [InlineData(T.GroundFill, T.GroundFill)]
    [InlineData(T.GroundFill, T.GroundWallRight)]
    [InlineData(T.SteelWall, T.SteelWall)]
    [InlineData(T.PlatformLeft, T.PlatformMiddle)]
    [InlineData(T.PlatformMiddle, T.PlatformMiddle)]
    [InlineData(T.PlatformMiddle, T.PlatformRight)]
    public void HorizontalNeighboursShareTheirTouchingColumns(string left, string right)
    {
        var leftTile = new RegionPixels(SharedAtlas.Atlas, left);
        var rightTile = new RegionPixels(SharedAtlas.Atlas, right);

        AssertLinesMatch(leftTile.Column(leftTile.Width - 1), rightTile.Column(0), $"{left} | {right}");
    }

    [Theory]
    [InlineData(T.GroundTop, T.GroundFill)]
    [InlineData(T.GroundFill, T.GroundFill)]
    [InlineData(T.GroundTopLeft, T.GroundWallLeft)]
    [InlineData(T.GroundWallLeft, T.GroundWallLeft)]
    [InlineData(T.GroundTopRight, T.GroundWallRight)]
    [InlineData(T.GroundWallRight, T.GroundWallRight)]
    [InlineData(T.SteelWall, T.SteelWall)]
    public void VerticalNeighboursShareTheirTouchingRows(string upper, string lower)
    {
        var upperTile = new RegionPixels(SharedAtlas.Atlas, upper);
        var lowerTile = new RegionPixels(SharedAtlas.Atlas, lower);

        // Row 0 is the top of a picture, so the upper tile's last row touches the lower tile's
        // first.
        AssertLinesMatch(upperTile.Row(upperTile.Height - 1), lowerTile.Row(0), $"{upper} over {lower}");
    }

    [Theory]
    [InlineData(T.GroundTop)]
    [InlineData(T.GroundFill)]
    [InlineData(T.GroundWallLeft)]
    [InlineData(T.GroundWallRight)]
    [InlineData(T.SteelWall)]
    public void SolidTilesHaveNoHoles(string name)
    {
        var tile = new RegionPixels(SharedAtlas.Atlas, name);

        Assert.All(tile.All(), p => Assert.Equal(255, p.A));
    }

    [Fact]
    public void EveryTileIsOneWorldUnitSquare()
    {
        foreach (var name in SpriteNameList.Of(typeof(T)))
        {
            var region = SharedAtlas.Atlas[name];
            // A centred pivot and a size of one unit let a tile be placed by the middle of its
            // grid cell.
            Assert.Equal((1f, 1f, 0.5f, 0.5f), (region.WorldWidth, region.WorldHeight, region.PivotX, region.PivotY));
            // At one unit wide, the width in pixels equals the pixels per unit.
            Assert.Equal(ArtLibrary.DefaultPixelsPerUnit, region.Rect.Width);
        }
    }

    private static void AssertLinesMatch(
        IEnumerable<(byte R, byte G, byte B, byte A)> first,
        IEnumerable<(byte R, byte G, byte B, byte A)> second,
        string join)
    {
        // Pixels are paired by position, and the index is kept only for the failure message.
        var pairs = first.Zip(second).Select((pair, index) => (pair.First, pair.Second, index));
        foreach (var (a, b, index) in pairs)
        {
            // Bytes are subtracted as int, so 10 - 12 gives -2 and not a wrapped value. The worst
            // channel decides: differences of 2, 2, 2 and 0 pass, while a single 3 fails.
            var difference = new[] { Math.Abs(a.R - b.R), Math.Abs(a.G - b.G), Math.Abs(a.B - b.B), Math.Abs(a.A - b.A) }.Max();
            Assert.True(difference <= Tolerance, $"{join}: pixel {index} along the seam differs by {difference} ({a} vs {b}).");
        }
    }
}
