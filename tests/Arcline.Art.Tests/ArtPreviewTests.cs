/*
 * Builds the atlas afresh and writes PNG images of it: one per page, then the hero sheet, a
 * gallery for each chosen group of sprite names and an assembled scene. The one assertion looks
 * for hero.png, so trouble with another image surfaces here only as an exception from the call
 * that writes it.
 */
using Arcline.Art.Tests.Preview;

namespace Arcline.Art.Tests;

/// <summary>Writes the atlas pages and assembled previews to /tmp/arcline-art for a human to look at.</summary>
public sealed class ArtPreviewTests
{
    [Fact]
    public void WritesPreviewImagesOfEveryPageAndTheAssembledHero()
    {
        var atlas = ArtLibrary.BuildAtlases();
        using var images = new AtlasImages(atlas);
        for (var page = 0; page < atlas.Pages.Count; page++)
        {
            AtlasImages.SavePng(images.Page(page), PreviewFolder.File($"page-{page}.png"));
        }

        HeroSheet.Write(images, PreviewFolder.File("hero.png"));
        SpriteGallery.Write(images, NamesIn(typeof(SpriteNames.LevelObjects)), 128, Palette.StructureMid, PreviewFolder.File("objects.png"));
        SpriteGallery.Write(images, NamesIn(typeof(SpriteNames.OutpostTiles)), 128, Palette.SkyMiddle, PreviewFolder.File("tiles.png"));
        SpriteGallery.Write(images, NamesIn(typeof(SpriteNames.Ui)), 96, Palette.SkyMiddle, PreviewFolder.File("ui.png"));
        ScenePreview.Write(images, PreviewFolder.File("scene.png"), 0);
        SpriteGallery.Write(images, NamesIn(typeof(SpriteNames.Projectiles), typeof(SpriteNames.Effects), typeof(SpriteNames.Particles)), 256, Palette.StructureMid, PreviewFolder.File("effects.png"));

        Assert.True(File.Exists(PreviewFolder.File("hero.png")));
    }

    /// <summary>
    /// Reads the names by reflection, so a new constant in a group joins its gallery by itself.
    /// Each public field must be a string constant, since GetRawConstantValue throws on a field
    /// that is not const.
    /// </summary>
    private static IEnumerable<string> NamesIn(params Type[] groups) =>
        groups.SelectMany(g => g.GetFields()).Select(f => (string)f.GetRawConstantValue()!);
}
