/*
 * Turns a list of sprite sizes into page numbers and pixel positions without touching any pixels.
 * Pack sorts indexes rather than the sizes, so results land in input order. A cursor moves right
 * along the current shelf, a full shelf opens one below it, and a full page opens another through
 * StartPage. Earlier shelves and pages are not revisited.
 */
namespace Arcline.Art.Atlas;

/// <summary>
/// Packs rectangles into pages shelf by shelf, tallest first. Each rectangle keeps
/// <see cref="Padding"/> free pixels on every side for edge extrusion.
/// </summary>
internal sealed class ShelfPacker
{
    public const int Padding = 2;

    private readonly int pageSize;

    public ShelfPacker(int pageSize)
    {
        this.pageSize = pageSize;
    }

    public readonly record struct Placement(int Page, int X, int Y);

    /// <summary>Places every size; returns one placement per input (same order) and the used height of each page.</summary>
    public (Placement[] Placements, List<int> PageHeights) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var placements = new Placement[sizes.Count];
        var pageHeights = new List<int>();
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height)
            .ThenByDescending(i => sizes[i].Width)
            .ToArray();

        var page = -1;
        var shelfY = 0;
        var shelfHeight = 0;
        var cursorX = 0;
        foreach (var index in order)
        {
            var paddedWidth = sizes[index].Width + 2 * Padding;
            var paddedHeight = sizes[index].Height + 2 * Padding;
            // Checked before placing, since even an empty page could not hold it: with a 2048 page
            // the largest side is 2044.
            if (paddedWidth > pageSize || paddedHeight > pageSize)
            {
                throw new InvalidOperationException($"A {sizes[index].Width}x{sizes[index].Height} sprite does not fit a {pageSize} px page.");
            }

            if (page < 0)
            {
                page = StartPage(pageHeights);
            }

            // With a 100 px page, two 60x20 sprites pad to 64x24; the second would end at 128, so
            // it starts a shelf at y 24 and lands at (2, 26).
            if (cursorX + paddedWidth > pageSize)
            {
                shelfY += shelfHeight;
                shelfHeight = 0;
                cursorX = 0;
            }

            // Must follow the shelf step, because only then is shelfY the row this rectangle would
            // really occupy.
            if (shelfY + paddedHeight > pageSize)
            {
                page = StartPage(pageHeights);
                shelfY = 0;
                shelfHeight = 0;
                cursorX = 0;
            }

            placements[index] = new Placement(page, cursorX + Padding, shelfY + Padding);
            cursorX += paddedWidth;
            shelfHeight = Math.Max(shelfHeight, paddedHeight);
            pageHeights[page] = Math.Max(pageHeights[page], shelfY + shelfHeight);
        }

        return (placements, pageHeights);
    }

    private static int StartPage(List<int> pageHeights)
    {
        pageHeights.Add(0);
        return pageHeights.Count - 1;
    }
}
