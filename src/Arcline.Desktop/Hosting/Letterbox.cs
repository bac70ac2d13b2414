using Microsoft.Xna.Framework;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// Fits the 16:9 virtual screen into a window of any shape: the largest 16:9 rectangle that fits,
/// centred, with bars on the two spare sides. The frame is drawn at that rectangle's own pixel
/// size (see <see cref="Scale"/>), so it stays sharp at any window size.
/// </summary>
public readonly record struct Letterbox(Rectangle Destination)
{
    public const int VirtualWidth = 1280;
    public const int VirtualHeight = 720;

    /// <summary>Window pixels per virtual pixel.</summary>
    public float Scale => Destination.Width / (float)VirtualWidth;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        int fittedWidth;
        int fittedHeight;
        if ((long)width * VirtualHeight > (long)height * VirtualWidth)
        {
            fittedHeight = height;
            fittedWidth = Math.Max(1, (int)Math.Round(height * (double)VirtualWidth / VirtualHeight));
        }
        else
        {
            fittedWidth = width;
            fittedHeight = Math.Max(1, (int)Math.Round(width * (double)VirtualHeight / VirtualWidth));
        }
        return new Letterbox(new Rectangle((width - fittedWidth) / 2, (height - fittedHeight) / 2, fittedWidth, fittedHeight));
    }

    /// <summary>A window pixel position in virtual-screen units (origin top-left); may fall outside 0..1280 x 0..720 on the bars.</summary>
    public Vector2 WindowToVirtual(Vector2 window) =>
        new((window.X - Destination.X) / Scale, (window.Y - Destination.Y) * VirtualHeight / Destination.Height);

    public bool ContainsWindowPoint(Vector2 window) =>
        window.X >= Destination.Left && window.X < Destination.Right && window.Y >= Destination.Top && window.Y < Destination.Bottom;
}
