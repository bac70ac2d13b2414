using Arcline.Art.Atlas;
using SkiaSharp;

namespace Arcline.Art.Backgrounds;

/// <summary>
/// Location 1's parallax layers, each on its own page so it can repeat with a wrapping sampler.
/// Pivot at the bottom-left corner; soft far layers are drawn at reduced resolution.
/// </summary>
internal static class OutpostBackgroundSprites
{
    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        yield return Layer(SpriteNames.OutpostBackground.Sky, LayerSize.SkyHeight, 0.5f, OutpostSky.Draw);
        yield return Layer(SpriteNames.OutpostBackground.FarTowers, LayerSize.FarHeight, 0.5f, OutpostFarTowers.Draw);
        yield return Layer(SpriteNames.OutpostBackground.MidStructures, LayerSize.MidHeight, 0.75f, OutpostMidStructures.Draw);
        yield return Layer(SpriteNames.OutpostBackground.NearPipes, LayerSize.NearHeight, 1f, OutpostNearPipes.Draw);
    }

    private static SpriteDefinition Layer(string name, float height, float resolution, Action<SKCanvas> draw) =>
        new(name, LayerSize.Width, height, 0f, 1f, draw)
        {
            Resolution = resolution,
            OwnPage = true,
        };
}
