using Arcline.Art.Catalog;
using Arcline.Art.Tests.Support;

namespace Arcline.Art.Tests;

/// <summary>
/// The game sizes pictures and hit boxes from the catalog alone, so the drawn atlas must hold the
/// same sprites at the same sizes and pivots, or the game's boxes drift from what is on screen.
/// </summary>
public sealed class CatalogAgreementTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void CatalogAndAtlasNameTheSameSprites()
    {
        var drawn = SharedAtlas.Atlas.Regions.Keys.ToHashSet();

        Assert.DoesNotContain(SpriteMetrics.Names, n => !drawn.Contains(n));
        Assert.DoesNotContain(drawn, n => !SpriteMetrics.Contains(n));
        Assert.Equal(SpriteNameList.All.Order(), SpriteMetrics.Names.Order());
    }

    [Fact]
    public void EveryDrawnSpriteHasTheCataloguedSizeAndPivot()
    {
        var mismatches = new List<string>();
        foreach (var (name, region) in SharedAtlas.Atlas.Regions)
        {
            var metric = SpriteMetrics.Of(name);
            var drawnPivotFromBottom = 1f - region.PivotY;
            if (!Near(metric.Width, region.WorldWidth) || !Near(metric.Height, region.WorldHeight)
                || !Near(metric.PivotX, region.PivotX) || !Near(metric.PivotY, drawnPivotFromBottom))
            {
                mismatches.Add($"{name}: catalog {metric}, drawn {region.WorldWidth}x{region.WorldHeight} pivot ({region.PivotX}, {drawnPivotFromBottom})");
            }
        }

        Assert.Empty(mismatches);
    }

    [Fact]
    public void UnknownNamesAreRefusedByName()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SpriteMetrics.Of("hero/tail"));

        Assert.Contains("hero/tail", error.Message);
        Assert.False(SpriteMetrics.Contains("hero/tail"));
    }

    private static bool Near(float expected, float actual) => MathF.Abs(expected - actual) <= Tolerance;
}
