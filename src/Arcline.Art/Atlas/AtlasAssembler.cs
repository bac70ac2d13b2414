/*
 * Splits the drawn sprites by their OwnPage flag, packs the rest with ShelfPacker and copies them
 * onto canvases, then appends the own-page sprites. Regions refer to pages by index, so shared
 * pages must come first in the list, in the packer's order.
 */
namespace Arcline.Art.Atlas;

/// <summary>Turns drawn sprites into pages and regions: shared pages for the small ones, one page per wide layer.</summary>
internal static class AtlasAssembler
{
    public static ArtAtlas Assemble(float pixelsPerUnit, IReadOnlyList<RenderedSprite> sprites, int pageSize)
    {
        var pages = new List<AtlasPage>();
        var regions = new Dictionary<string, AtlasRegion>();

        // Kept as a list because placements[i] belongs to packed[i]; both must stay in the same
        // order.
        var packed = sprites.Where(s => !s.Definition.OwnPage).ToList();
        var (placements, pageHeights) = new ShelfPacker(pageSize).Pack(packed.Select(s => (s.Width, s.Height)).ToList());
        var canvases = pageHeights.Select(height => new PageCanvas(pageSize, height)).ToList();
        for (var i = 0; i < packed.Count; i++)
        {
            var placement = placements[i];
            canvases[placement.Page].Blit(packed[i], placement.X, placement.Y, ShelfPacker.Padding);
            regions[packed[i].Definition.Name] = Region(packed[i], placement.Page, placement.X, placement.Y);
        }

        pages.AddRange(canvases.Select(c => c.ToPage()));

        foreach (var sprite in sprites.Where(s => s.Definition.OwnPage))
        {
            // The region is made before the page is added, while pages.Count is still the index
            // that page will get: after two shared pages, the first layer gets page 2.
            regions[sprite.Definition.Name] = Region(sprite, pages.Count, 0, 0);
            pages.Add(new AtlasPage(sprite.Width, sprite.Height, sprite.Pixels));
        }

        return new ArtAtlas(pixelsPerUnit, pages, regions);
    }

    private static AtlasRegion Region(RenderedSprite sprite, int page, int x, int y)
    {
        var definition = sprite.Definition;
        NineSliceBorder? border = null;
        if (definition.NineSliceInset is { } inset)
        {
            // Uses the sprite's own resolution, not the atlas's: an inset of 0.25 units at 64
            // pixels per unit gives 16 pixels on each edge.
            var pixels = (int)MathF.Round(inset * sprite.PixelsPerUnit);
            border = new NineSliceBorder(pixels, pixels, pixels, pixels);
        }

        return new AtlasRegion(
            page,
            new PixelRect(x, y, sprite.Width, sprite.Height),
            definition.PivotX,
            definition.PivotY,
            definition.WorldWidth,
            definition.WorldHeight,
            border);
    }
}
