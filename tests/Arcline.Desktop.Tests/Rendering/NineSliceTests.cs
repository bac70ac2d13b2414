/*
 * Checks how NineSlice.Cut divides a bordered picture into source rectangles and the target
 * rectangles they are drawn to. The tests go through the local Cut helper, which hands over arrays
 * with room for PieceCount pieces and returns them with the number of pieces made. Pieces come in
 * rows from the top, left to right.
 */
using Arcline.Art;
using Arcline.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Tests.Rendering;

public sealed class NineSliceTests
{
    private static readonly Rectangle Source = new(10, 20, 100, 60);
    private static readonly NineSliceBorder Border = new(Left: 20, Top: 10, Right: 30, Bottom: 15);

    [Fact]
    public void Corners_keep_their_size_and_the_middle_stretches()
    {
        var (sources, targets, count) = Cut(new RectangleF(0f, 0f, 400f, 200f), borderScale: 2f);

        Assert.Equal(NineSlice.PieceCount, count);
        Assert.Equal(new Rectangle(10, 20, 20, 10), sources[0]);
        Assert.Equal(new RectangleF(0f, 0f, 40f, 20f), targets[0]);
        // The centre takes what the borders leave: 100 - 20 - 30 = 50 by 60 - 10 - 15 = 35 in the
        // source, and 400 - 40 - 60 = 300 by 200 - 20 - 30 = 150 on the target.
        Assert.Equal(new Rectangle(30, 30, 50, 35), sources[4]);
        Assert.Equal(new RectangleF(40f, 20f, 300f, 150f), targets[4]);
        Assert.Equal(new Rectangle(80, 65, 30, 15), sources[8]);
        Assert.Equal(new RectangleF(340f, 170f, 60f, 30f), targets[8]);
    }

    [Fact]
    public void Borders_shrink_together_when_the_target_is_narrower_than_both()
    {
        var (_, targets, count) = Cut(new RectangleF(0f, 0f, 25f, 100f), borderScale: 1f);

        // 20 + 30 pixels of border into 25: each keeps half, and the middle column vanishes.
        Assert.Equal(6, count);
        Assert.Equal(10f, targets[0].Width, 4);
        // Pieces close up when the middle column is dropped, so index 1 is now the top-right
        // corner.
        Assert.Equal(15f, targets[1].Width, 4);
        Assert.All(targets[..count], t => Assert.True(t.X + t.Width <= 25.0001f));
    }

    private static (Rectangle[] Sources, RectangleF[] Targets, int Count) Cut(RectangleF target, float borderScale)
    {
        var sources = new Rectangle[NineSlice.PieceCount];
        var targets = new RectangleF[NineSlice.PieceCount];
        var count = NineSlice.Cut(Source, Border, target, borderScale, sources, targets);
        return (sources, targets, count);
    }
}
