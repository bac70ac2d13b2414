using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Economy;

/// <summary>The economy's pictograms, each a filled path inside a circle of the given radius.</summary>
internal static class Glyphs
{
    /// <summary>A blaster seen from the side, barrel to the left like the hero's guns.</summary>
    public static SKPath Gun(float r) =>
        Paths.RoundedPolygon(r * 0.08f,
            -r * 0.95f, -r * 0.42f, r * 0.8f, -r * 0.42f, r * 0.8f, r * 0.05f,
            r * 0.45f, r * 0.05f, r * 0.6f, r * 0.8f, r * 0.1f, r * 0.8f,
            -r * 0.05f, r * 0.05f, -r * 0.95f, r * 0.05f);

    /// <summary>Two chevrons pointing up: more of something.</summary>
    public static SKPath Chevrons(float r)
    {
        using var strokes = new SKPath();
        strokes.MoveTo(-r * 0.6f, -r * 0.05f);
        strokes.LineTo(0, -r * 0.62f);
        strokes.LineTo(r * 0.6f, -r * 0.05f);
        strokes.MoveTo(-r * 0.6f, r * 0.55f);
        strokes.LineTo(0, -r * 0.02f);
        strokes.LineTo(r * 0.6f, r * 0.55f);
        return Paths.FromStroke(strokes, r * 0.26f);
    }

    /// <summary>A play triangle over a coin slot: watch for coins.</summary>
    public static SKPath Play(float r) => Paths.RoundedPolygon(r * 0.12f, -r * 0.5f, -r * 0.75f, r * 0.8f, 0, -r * 0.5f, r * 0.75f);

    public static SKPath Cross(float r)
    {
        using var strokes = new SKPath();
        strokes.MoveTo(-r * 0.6f, -r * 0.6f);
        strokes.LineTo(r * 0.6f, r * 0.6f);
        strokes.MoveTo(r * 0.6f, -r * 0.6f);
        strokes.LineTo(-r * 0.6f, r * 0.6f);
        return Paths.FromStroke(strokes, r * 0.28f);
    }

    public static SKPath Heart(float r)
    {
        var path = new SKPath();
        path.MoveTo(0, r * 0.85f);
        path.CubicTo(-r * 1.25f, -r * 0.05f, -r * 0.75f, -r * 0.95f, 0, -r * 0.45f);
        path.CubicTo(r * 0.75f, -r * 0.95f, r * 1.25f, -r * 0.05f, 0, r * 0.85f);
        path.Close();
        return path;
    }

    public static SKPath Shield(float r)
    {
        var path = new SKPath();
        path.MoveTo(0, -r * 0.9f);
        path.LineTo(r * 0.75f, -r * 0.6f);
        path.CubicTo(r * 0.75f, r * 0.2f, r * 0.4f, r * 0.65f, 0, r * 0.92f);
        path.CubicTo(-r * 0.4f, r * 0.65f, -r * 0.75f, r * 0.2f, -r * 0.75f, -r * 0.6f);
        path.Close();
        return path;
    }

    /// <summary>A check mark: the weapon goes into the hero's hands.</summary>
    public static SKPath Check(float r)
    {
        using var strokes = new SKPath();
        strokes.MoveTo(-r * 0.65f, 0);
        strokes.LineTo(-r * 0.15f, r * 0.5f);
        strokes.LineTo(r * 0.7f, -r * 0.5f);
        return Paths.FromStroke(strokes, r * 0.3f);
    }

    /// <summary>Three shots in a row: rate of fire.</summary>
    public static SKPath Shots(float r)
    {
        var path = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            var x = -r * 0.8f + i * r * 0.6f;
            using var shot = Paths.RoundedPolygon(r * 0.06f, x, -r * 0.45f, x + r * 0.35f, 0, x, r * 0.45f, x + r * 0.1f, 0);
            path.AddPath(shot);
        }
        return path;
    }

    /// <summary>An eight-pointed burst: damage.</summary>
    public static SKPath Burst(float r)
    {
        var points = new float[32];
        for (var i = 0; i < 16; i++)
        {
            var angle = MathF.PI * 2f * i / 16f;
            var reach = i % 2 == 0 ? r * 0.95f : r * 0.42f;
            points[2 * i] = MathF.Cos(angle) * reach;
            points[2 * i + 1] = MathF.Sin(angle) * reach;
        }
        return Paths.Polygon(points);
    }

    /// <summary>An upward chevron filling a box of the given half sizes.</summary>
    public static SKPath Mark(float halfWidth, float halfHeight) =>
        Paths.Polygon(-halfWidth, halfHeight * 0.35f, 0, -halfHeight, halfWidth, halfHeight * 0.35f, halfWidth, halfHeight, 0, -halfHeight * 0.05f, -halfWidth, halfHeight);
}
