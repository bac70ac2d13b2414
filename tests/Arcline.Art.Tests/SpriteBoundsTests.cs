using Arcline.Art.Catalog;
using Arcline.Art.Tests.Support;

namespace Arcline.Art.Tests;

/// <summary>
/// Free-standing sprites must fade out inside their box: paint on the border means a glow or a shape
/// was cut off by a box drawn too small. Tiles, layers and stretchable plates reach their edges by design.
/// </summary>
public sealed class SpriteBoundsTests
{
    private const byte MaxBorderAlpha = 24;

    public static TheoryData<string> FreeStanding => SpriteNameList.AsTheoryData(
        SpriteNameList.Of(
                typeof(SpriteNames.Hero),
                typeof(SpriteNames.Guns),
                typeof(SpriteNames.Projectiles),
                typeof(SpriteNames.Effects),
                typeof(SpriteNames.Particles),
                typeof(SpriteNames.LevelObjects),
                typeof(SpriteNames.Ui))
            .Where(name => SharedAtlas.Atlas[name].NineSlice is null));

    [Theory]
    [MemberData(nameof(FreeStanding))]
    public void NothingIsCutOffAtTheBorder(string name)
    {
        var pixels = new RegionPixels(SharedAtlas.Atlas, name);
        var strongest = pixels.Border().Max(p => p.A);

        Assert.True(strongest <= MaxBorderAlpha, $"'{name}' has alpha {strongest} on its border.");
    }
}
