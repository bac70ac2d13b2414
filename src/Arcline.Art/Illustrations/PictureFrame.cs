/*
 * Holds the frame's edges and the backdrop painters that the story pictures build on. The origin
 * is the centre of the picture and y grows downwards. Sky fills the whole frame and so has to come
 * before anything else; Stars, Sun and Ground add to it. Stars and Ground make their own Random
 * from the caller's seed, so the same arguments repeat the same picture.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Illustrations;

/// <summary>What the story's pictures share: the frame they fill (y down, centred), their dusk sky and the low sun.</summary>
internal static class PictureFrame
{
    public const float Left = -IllustrationNames.PictureWidth / 2f;
    public const float Right = IllustrationNames.PictureWidth / 2f;
    public const float Top = -IllustrationNames.PictureHeight / 2f;
    public const float Bottom = IllustrationNames.PictureHeight / 2f;

    public static void Sky(SKCanvas canvas, float horizon, SKColor zenith, SKColor middle, SKColor low)
    {
        using var gradient = Gradients.Linear(new SKPoint(0, Top), new SKPoint(0, horizon),
            [zenith, middle, low], [0f, 0.6f, 1f]);
        using var paint = Paints.Fill(gradient);
        canvas.DrawRect(Left, Top, Right - Left, Bottom - Top, paint);
    }

    public static void Stars(SKCanvas canvas, int count, int seed, float lowest)
    {
        var random = new Random(seed);
        using var paint = Paints.Fill(Palette.Star);
        for (var i = 0; i < count; i++)
        {
            var x = Left + (float)random.NextDouble() * (Right - Left);
            var depth = (float)random.NextDouble();
            // Squaring a number from 0 to 1 crowds the stars towards the top: 0.5 gives only a
            // quarter of the way down to lowest.
            var y = Top + depth * depth * (lowest - Top);
            canvas.DrawCircle(x, y, 0.015f + (float)random.NextDouble() * 0.03f, paint);
        }
    }

    public static void Sun(SKCanvas canvas, SKPoint centre, float radius)
    {
        Glow.Radial(canvas, centre, radius * 3.2f, Palette.SunGlow, 0.8f);
        using var gradient = Gradients.Vertical(centre.Y - radius, centre.Y + radius, Palette.SunCore, Palette.SunRim);
        using var paint = Paints.Fill(gradient);
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A band of ground from <paramref name="top"/> down to the frame's bottom, its upper edge rolling.</summary>
    public static void Ground(SKCanvas canvas, float top, float roll, int seed, SKColor upper, SKColor lower)
    {
        var random = new Random(seed);
        using var path = new SKPath();
        path.MoveTo(Left, Bottom);
        const int Steps = 24;
        for (var i = 0; i <= Steps; i++)
        {
            // Multiplies the float width by i before dividing, so there is no integer division; i
            // = 24 lands on the right edge.
            var x = Left + (Right - Left) * i / Steps;
            // Moves each point by at most half of roll: top 2.2 with roll 0.3 stays between 2.05
            // and 2.35. A roll of 0 gives a flat edge.
            path.LineTo(x, top + (float)(random.NextDouble() - 0.5) * roll);
        }
        path.LineTo(Right, Bottom);
        path.Close();
        // Starts a full roll above top, higher than the edge can reach, so the peaks already show
        // a little of the lower colour.
        using var gradient = Gradients.Vertical(top - roll, Bottom, upper, lower);
        using var paint = Paints.Fill(gradient);
        canvas.DrawPath(path, paint);
    }
}
