/*
 * Checks the background layers in the shared atlas: each has a page to itself, and its last column
 * runs on into its first. The seam is judged against the layer's own average step between
 * neighbouring columns, so a busy picture may differ more there than a calm one.
 */
using Arcline.Art.Catalog;
using Arcline.Art.Tests.Support;

namespace Arcline.Art.Tests;

/// <summary>Parallax layers repeat sideways, so each must continue from its right edge into its left edge.</summary>
public sealed class BackgroundLayerTests
{
    public static TheoryData<string> Layers => SpriteNameList.AsTheoryData(SpriteNameList.Of(typeof(SpriteNames.OutpostBackground)));

    [Theory]
    [MemberData(nameof(Layers))]
    public void LayerFillsItsOwnPage(string name)
    {
        var region = SharedAtlas.Atlas[name];
        var page = SharedAtlas.Atlas.Pages[region.Page];

        Assert.Equal(new PixelRect(0, 0, page.Width, page.Height), region.Rect);
        // Filling the page is not enough; no other region may refer to it either.
        Assert.Single(SharedAtlas.Atlas.Regions.Values, r => r.Page == region.Page);
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void RightEdgeRunsOnIntoTheLeftEdgeLikeAnyTwoNeighbouringColumns(string name)
    {
        var layer = new RegionPixels(SharedAtlas.Atlas, name);
        var seam = ColumnDifference(layer, layer.Width - 1, 0);
        // Averages the pairs from (1, 2) up to (Width - 2, Width - 1); a width of 6 gives x from 1
        // to 4.
        var typical = Enumerable.Range(1, layer.Width - 2).Average(x => ColumnDifference(layer, x, x + 1));

        // The floor of 3.0 keeps nearly flat layers from failing on tiny steps: an average of 0.5
        // still allows 3, while an average of 2 allows 8.
        Assert.True(seam <= Math.Max(3.0, typical * 4), $"{name}: the wrap seam differs by {seam:F1} per pixel, neighbouring columns by {typical:F1}.");
    }

    [Fact]
    public void SkyIsOpaqueEverywhere()
    {
        var sky = new RegionPixels(SharedAtlas.Atlas, SpriteNames.OutpostBackground.Sky);

        Assert.All(sky.All(), p => Assert.Equal(255, p.A));
    }

    /// <summary>
    /// Pairs the columns row by row and averages the four channel differences, then the rows. A
    /// pixel that differs by 8 in red alone counts as 2.
    /// </summary>
    private static double ColumnDifference(RegionPixels layer, int a, int b) =>
        layer.Column(a).Zip(layer.Column(b)).Average(p =>
            (Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) + Math.Abs(p.First.A - p.Second.A)) / 4.0);
}
