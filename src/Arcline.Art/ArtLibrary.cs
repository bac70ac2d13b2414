using System.Collections.Concurrent;
using Arcline.Art.Atlas;

namespace Arcline.Art;

/// <summary>Draws every sprite of the game and packs them into texture pages.</summary>
public static class ArtLibrary
{
    /// <summary>Resolution that suits a 720p to 1080p window with the camera showing about 14 units of height.</summary>
    public const float DefaultPixelsPerUnit = 64f;

    public const int MaxPageSize = 2048;

    /// <summary>
    /// Draws and packs all sprites. Sprites are drawn in parallel; small ones share pages, the
    /// background layers get a page each. Runs in well under a second; call it once at start-up.
    /// </summary>
    public static ArtAtlas BuildAtlases(float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        }

        var definitions = SpriteCatalog.All();

        var rendered = new RenderedSprite[definitions.Count];
        var packedMaxSize = MaxPageSize - 2 * ShelfPacker.Padding;
        // Largest first, one at a time per thread: with the default ranges a thread that drew a
        // background layer late kept the whole atlas waiting while the other cores sat idle.
        var order = Enumerable.Range(0, definitions.Count).OrderByDescending(i => DrawnArea(definitions[i])).ToArray();
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i =>
        {
            var limit = definitions[i].OwnPage ? MaxPageSize : packedMaxSize;
            rendered[i] = SpriteRasterizer.Render(definitions[i], pixelsPerUnit, limit);
        });

        return AtlasAssembler.Assemble(pixelsPerUnit, rendered, MaxPageSize);
    }

    /// <summary>The sprite's area in world units at its resolution: what its drawing time grows with.</summary>
    private static float DrawnArea(SpriteDefinition definition) =>
        definition.WorldWidth * definition.WorldHeight * definition.Resolution * definition.Resolution;
}
