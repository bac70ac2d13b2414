using Arcline.Art.Atlas;

namespace Arcline.Art.Illustrations;

/// <summary>The story's pictures, each on a page of its own, and the padlock.</summary>
internal static class IllustrationSprites
{
    /// <summary>A picture covers the screen; a little under the atlas resolution keeps a 2x page within its size limit.</summary>
    private const float PictureResolution = 0.9f;

    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        yield return Picture(IllustrationNames.OutpostAtDusk, OutpostAtDusk.Draw);
        yield return Picture(IllustrationNames.Hero, HeroPicture.Draw);
        yield return Picture(IllustrationNames.Threat, ThreatPicture.Draw);
        yield return Picture(IllustrationNames.Radio, RadioPicture.Draw);
        yield return SpriteDefinition.Centred(IllustrationNames.Padlock, IllustrationNames.PadlockWidth, IllustrationNames.PadlockHeight, Padlock.Draw);
    }

    private static SpriteDefinition Picture(string name, Action<SkiaSharp.SKCanvas> draw) =>
        SpriteDefinition.Exact(name, IllustrationNames.PictureWidth, IllustrationNames.PictureHeight, draw) with
        {
            Resolution = PictureResolution,
            OwnPage = true,
        };
}
