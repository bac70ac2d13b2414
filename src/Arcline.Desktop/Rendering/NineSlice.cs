using Arcline.Art;
using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// Cuts a stretchable picture into nine pieces: the corners keep their size, the edges stretch
/// along one axis and the middle along both. Borders shrink together when the target is
/// smaller than the two borders of an axis.
/// </summary>
public static class NineSlice
{
    public const int PieceCount = 9;

    /// <param name="borderScale">Target pixels per source pixel of the fixed borders.</param>
    /// <returns>How many pieces were written; pieces without area are left out.</returns>
    public static int Cut(Rectangle source, NineSliceBorder border, RectangleF target, float borderScale, Span<Rectangle> sources, Span<RectangleF> targets)
    {
        var left = border.Left * borderScale;
        var right = border.Right * borderScale;
        var top = border.Top * borderScale;
        var bottom = border.Bottom * borderScale;
        var fitX = left + right > target.Width && left + right > 0f ? target.Width / (left + right) : 1f;
        var fitY = top + bottom > target.Height && top + bottom > 0f ? target.Height / (top + bottom) : 1f;
        left *= fitX;
        right *= fitX;
        top *= fitY;
        bottom *= fitY;

        Span<int> sourceX = [source.Left, source.Left + border.Left, source.Right - border.Right, source.Right];
        Span<int> sourceY = [source.Top, source.Top + border.Top, source.Bottom - border.Bottom, source.Bottom];
        Span<float> targetX = [target.X, target.X + left, target.X + target.Width - right, target.X + target.Width];
        Span<float> targetY = [target.Y, target.Y + top, target.Y + target.Height - bottom, target.Y + target.Height];

        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var piece = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var placed = new RectangleF(targetX[column], targetY[row], targetX[column + 1] - targetX[column], targetY[row + 1] - targetY[row]);
                if (piece.Width <= 0 || piece.Height <= 0 || placed.Width <= 0f || placed.Height <= 0f)
                {
                    continue;
                }
                sources[count] = piece;
                targets[count] = placed;
                count++;
            }
        }
        return count;
    }
}
