/*
 * Paints a finish gate as one sprite standing on y = 0. Draw puts the glowing field down first,
 * then the two pylons and the lintel, which cover the field's edges. DrawPylon serves both sides
 * through a sign, and the shared width and height constants keep the pieces touching.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>Two pylons under a chequered lintel with a shimmering teal field between them; pivot at the bottom centre.</summary>
internal static class FinishGate
{
    /// <summary>
    /// Measured from the centre to a pylon's outer edge. Less the pylon width, it leaves an opening
    /// of 0.86 to each side.
    /// </summary>
    private const float HalfWidth = 1.2f;
    private const float PylonWidth = 0.34f;
    private const float Height = 2.9f;
    /// <summary>
    /// Up is negative, so the lintel spans y = -2.9 to -2.48, and its bottom is also where the
    /// field and pylons begin.
    /// </summary>
    private const float LintelTop = -Height;
    private const float LintelBottom = -Height + 0.42f;

    public static SpriteDefinition Definition { get; } =
        SpriteDefinition.AroundPivot(SpriteNames.LevelObjects.FinishGate, -1.42f, -3.1f, 1.42f, 0.02f, Draw);

    private static void Draw(SKCanvas canvas)
    {
        DrawField(canvas);
        DrawPylon(canvas, -1);
        DrawPylon(canvas, 1);
        DrawLintel(canvas);
    }

    private static void DrawField(SKCanvas canvas)
    {
        var inner = HalfWidth - PylonWidth;
        using var field = Gradients.Vertical(LintelBottom, 0, Tone.Fade(Palette.Teal, 0.55f), Tone.Fade(Palette.Teal, 0.15f), Tone.Fade(Palette.TealBright, 0.45f));
        using var paint = Paints.Fill(field);
        // The last two numbers are width and height, so negating LintelBottom gives 2.48, just
        // enough to reach the floor.
        canvas.DrawRect(-inner, LintelBottom, inner * 2, -LintelBottom, paint);
        using var scan = Paints.Stroke(Tone.Fade(Palette.TealBright, 0.35f), 0.025f, SKStrokeCap.Butt);
        for (var y = LintelBottom + 0.15f; y < -0.05f; y += 0.18f)
        {
            canvas.DrawLine(-inner, y, inner, y, scan);
        }
    }

    private static void DrawPylon(SKCanvas canvas, int side)
    {
        var outer = side * HalfWidth;
        var inner = side * (HalfWidth - PylonWidth);
        // Side is -1 or 1, which swaps which edge is further left. Taking the smaller gives -1.2
        // for the left pylon and 0.86 for the right, so the shapes below can always build
        // rightwards.
        var left = Math.Min(outer, inner);
        using (var pylon = Paths.RoundedPolygon(0.05f, left + 0.04f, LintelBottom, left + PylonWidth - 0.04f, LintelBottom, left + PylonWidth, 0, left, 0))
        {
            Materials.DarkSteel(canvas, pylon);
        }

        using (var foot = Paths.RoundRect(left - 0.1f, -0.28f, left + PylonWidth + 0.1f, 0, 0.05f))
        {
            Materials.Steel(canvas, foot);
        }

        var lightX = (outer + inner) * 0.5f;
        // Lamps climb from y = -0.6 to -1.95, staying below the lintel, and alternate between teal
        // and trim.
        for (var i = 0; i < 4; i++)
        {
            var y = -0.6f - i * 0.45f;
            var color = i % 2 == 0 ? Palette.Teal : Palette.Trim;
            Glow.Radial(canvas, new SKPoint(lightX, y), 0.14f, color, 0.7f);
            using var lamp = Paints.Fill(Tone.Lighten(color, 0.4f));
            canvas.DrawRoundRect(lightX - 0.06f, y - 0.045f, 0.12f, 0.09f, 0.03f, 0.03f, lamp);
        }
    }

    private static void DrawLintel(SKCanvas canvas)
    {
        using var lintel = Paths.RoundRect(-HalfWidth - 0.14f, LintelTop, HalfWidth + 0.14f, LintelBottom, 0.08f);
        Materials.Steel(canvas, lintel);
        var board = new SKRect(-0.8f, LintelTop + 0.09f, 0.8f, LintelBottom - 0.09f);
        using var boardPath = new SKPath();
        boardPath.AddRoundRect(board, 0.03f, 0.03f);
        canvas.Save();
        canvas.ClipPath(boardPath, SKClipOperation.Intersect, true);
        using var white = Paints.Fill(Palette.ArmorLight);
        using var black = Paints.Fill(Palette.SteelDeep);
        canvas.DrawRect(board, white);
        // Two rows fill the board: its height is 0.42 - 0.18 = 0.24, so each square is 0.12.
        var square = board.Height / 2;
        var column = 0;
        for (var x = board.Left; x < board.Right; x += square, column++)
        {
            // Even columns get a black square in the top row and odd ones in the bottom, with the
            // white base showing elsewhere. The 1.6 width holds 13.3 squares, so the clip cuts the
            // fourteenth.
            canvas.DrawRect(x, board.Top + (column % 2) * square, square, square, black);
        }

        canvas.Restore();
        // The outline waits until the clip is lifted, as the clip would cut away the outer half of
        // the stroke.
        OutlinedShape.DrawOutline(canvas, boardPath, Paints.OutlineWidth * 0.5f);
        // These strips run from 0.85 to 1.2 on each side, clear of the board, which ends at 0.8.
        Materials.HazardStripes(canvas, new SKRect(-HalfWidth, LintelBottom - 0.06f, -0.85f, LintelBottom - 0.01f));
        Materials.HazardStripes(canvas, new SKRect(0.85f, LintelBottom - 0.06f, HalfWidth, LintelBottom - 0.01f));
    }
}
