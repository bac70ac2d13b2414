using Arcline.Art;
using Arcline.Art.Catalog;
using Arcline.Tools.Art;

// Writes the atlas pages and assembled previews (hero, objects, enemies, tiles, interface, a scene, effects)
// for a human to look at.
// Usage: dotnet run --project tools/art [output-folder]
//        dotnet run --project tools/art -- metrics   (catalog entries for sprites the catalog lacks)
if (args is ["metrics"])
{
    MissingMetrics.Print(ArtLibrary.BuildAtlases());
    return;
}
var folder = args.Length > 0 ? new PreviewFolder(args[0]) : PreviewFolder.Fresh();

var atlas = ArtLibrary.BuildAtlases();
using var images = new AtlasImages(atlas);
for (var page = 0; page < atlas.Pages.Count; page++)
{
    AtlasImages.SavePng(images.Page(page), folder.File($"page-{page}.png"));
}

HeroSheet.Write(images, folder.File("hero.png"));
SpriteGallery.Write(images, NamesIn(typeof(SpriteNames.LevelObjects)), 128, Palette.StructureMid, folder.File("objects.png"));
SpriteGallery.Write(images, NamesIn(typeof(SpriteNames.OutpostTiles)), 128, Palette.SkyMiddle, folder.File("tiles.png"));
SpriteGallery.Write(images, NamesIn(typeof(SpriteNames.Ui)), 96, Palette.SkyMiddle, folder.File("ui.png"));
SpriteGallery.Write(images, EnemySpriteNames.All, 128, Palette.StructureMid, folder.File("enemies.png"));
SpriteGallery.Write(images, BossSpriteNames.All, 64, Palette.StructureMid, folder.File("bosses.png"));
ScenePreview.Write(images, folder.File("scene.png"), 0);
SpriteGallery.Write(images, NamesIn(typeof(SpriteNames.Projectiles), typeof(SpriteNames.Effects), typeof(SpriteNames.Particles)), 256, Palette.StructureMid, folder.File("effects.png"));
SpriteGallery.Write(images, NamesIn(typeof(TrapSpriteNames)), 160, Palette.StructureMid, folder.File("traps.png"));
Console.WriteLine($"previews written to {folder.Path}");

static IEnumerable<string> NamesIn(params Type[] groups) =>
    groups.SelectMany(g => g.GetFields()).Select(f => (string)f.GetRawConstantValue()!);
