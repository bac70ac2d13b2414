/*
 * Paints the ground tiles from three layers that callers stack in order: rock, then the deck with
 * its shadow, then the steel edge column. DrawCorner runs all three inside a clip with one rounded
 * corner, while the other public methods paint a single layer across a square tile and leave
 * clipping to the caller. The canvas has y growing downwards, so -Half is the top. Half is also
 * the base measure for the wall and platform tiles.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Tiles;

/// <summary>
/// The outpost's ground: steel deck plates over dark rock. A tile spans -0.5..0.5 on both axes.
/// Seamless joins come from one rule: near a tile's borders everything depends on one axis only
/// (bands across, columns down); stones, bolts and other details keep 0.08 units off the borders.
/// </summary>
internal static class OutpostGround
{
    public const float Half = 0.5f;

    private const float SurfaceLine = 0.022f;
    private const float DeckTop = -Half + SurfaceLine;
    private const float DeckBottom = -0.26f;
    private const float LipBottom = -0.23f;
    private const float NeonY = -0.205f;
    private const float ShadowBottom = 0.05f;
    private const float SeamWidth = 0.016f;
    private const float ColumnWidth = 0.13f;
    private const float EdgeLine = 0.024f;
    private const float CornerRadius = 0.1f;

    /// <summary>
    /// Centre, half sizes and shade of each stone. The two with y near -0.3 end above -0.23, so the
    /// deck hides them and they show only in tiles without one. Keep new entries clear of the
    /// borders, or the rock will show a cut stone at each join.
    /// </summary>
    private static readonly (float X, float Y, float Rx, float Ry, bool Light)[] Stones =
    [
        (0.16f, -0.03f, 0.12f, 0.08f, true),
        (-0.24f, 0.16f, 0.1f, 0.07f, true),
        (0.28f, 0.29f, 0.07f, 0.05f, false),
        (-0.3f, -0.33f, 0.06f, 0.045f, false),
        (0.02f, 0.26f, 0.05f, 0.04f, false),
        (-0.08f, -0.02f, 0.045f, 0.035f, false),
        (0.33f, -0.3f, 0.05f, 0.035f, true),
    ];

    /// <summary>
    /// The one nearest a border reaches y = 0.4 + 0.016 = 0.416, which leaves 0.084 free.
    /// </summary>
    private static readonly (float X, float Y, float Radius)[] Specks =
    [
        (-0.16f, -0.29f, 0.018f), (0.06f, 0.13f, 0.015f), (0.17f, -0.36f, 0.014f),
        (-0.12f, 0.4f, 0.016f), (0.38f, 0.14f, 0.013f), (-0.38f, 0.02f, 0.014f),
    ];

    /// <summary>Rock seen in section: a flat base with stones and strata that never touch the borders.</summary>
    public static void DrawRock(SKCanvas canvas)
    {
        using (var baseFill = Paints.Fill(Palette.RockDark))
        {
            canvas.DrawRect(-Half, -Half, 1, 1, baseFill);
        }

        using (var strata = Paints.Stroke(Tone.Fade(Palette.Rock, 0.8f), 0.02f))
        {
            canvas.DrawLine(-0.38f, -0.15f, -0.02f, -0.15f, strata);
            canvas.DrawLine(0.12f, 0.07f, 0.38f, 0.07f, strata);
            canvas.DrawLine(-0.3f, 0.36f, 0.08f, 0.36f, strata);
        }

        foreach (var (x, y, rx, ry, light) in Stones)
        {
            Stone(canvas, x, y, rx, ry, light);
        }

        using var speck = Paints.Fill(Palette.RockDeep);
        foreach (var (x, y, radius) in Specks)
        {
            canvas.DrawCircle(x, y, radius, speck);
        }
    }

    /// <summary>The walkable deck across the top of the tile: the same in every column, so it runs on without seams.</summary>
    public static void DrawDeck(SKCanvas canvas)
    {
        // Translucent, so the rock has to be on the canvas already. It starts at full strength
        // under the lip and is gone at y = 0.05.
        using (var shadowShader = Gradients.Vertical(LipBottom, ShadowBottom, Tone.Fade(Palette.RockDeep, 0.95f), Palette.RockDeep.WithAlpha(0)))
        using (var shadow = Paints.Fill(shadowShader))
        {
            canvas.DrawRect(-Half, LipBottom, 1, ShadowBottom - LipBottom, shadow);
        }

        using (var surface = Paints.Fill(Palette.Outline))
        {
            // Everything from the top to the lip goes dark first; the plate then covers -0.478 to
            // -0.26, leaving a line of 0.022 above it and a lip of 0.03 below.
            canvas.DrawRect(-Half, -Half, 1, LipBottom + Half, surface);
        }

        using (var plateShader = Gradients.Vertical(DeckTop, DeckBottom, Palette.SteelHighlight, Palette.SteelLight, Palette.Steel, Palette.SteelDark))
        using (var plate = Paints.Fill(plateShader))
        {
            canvas.DrawRect(-Half, DeckTop, 1, DeckBottom - DeckTop, plate);
        }

        using (var rim = Paints.Fill(Tone.Lighten(Palette.SteelHighlight, 0.35f)))
        {
            canvas.DrawRect(-Half, DeckTop, 1, 0.02f, rim);
        }

        using (var seam = Paints.Fill(Palette.SteelDeep))
        {
            // Half a seam at each border, so neighbouring plates are parted by 0.032.
            canvas.DrawRect(-Half, DeckTop, SeamWidth, DeckBottom - DeckTop, seam);
            canvas.DrawRect(Half - SeamWidth, DeckTop, SeamWidth, DeckBottom - DeckTop, seam);
        }

        Bolt(canvas, -0.3f, -0.37f);
        Bolt(canvas, 0.3f, -0.37f);
        using (var tread = Paints.Stroke(Tone.Fade(Palette.SteelDark, 0.7f), 0.014f))
        {
            canvas.DrawLine(-0.16f, -0.335f, -0.04f, -0.335f, tread);
            canvas.DrawLine(0.04f, -0.335f, 0.16f, -0.335f, tread);
        }

        // Overshoots both borders by 0.1 so that the line's ends never show inside the tile and
        // the glow meets that of the next one.
        Glow.NeonLine(canvas, new SKPoint(-Half - 0.1f, NeonY), new SKPoint(Half + 0.1f, NeonY), 0.02f, Palette.Teal, Palette.TealBright);
    }

    /// <summary>
    /// The end of a run of ground: rock, deck and the edge column, with the outer top corner rounded
    /// and a hazard lamp on the deck's end.
    /// </summary>
    public static void DrawCorner(SKCanvas canvas, TileEdge edge)
    {
        // Any edge other than Left counts as the right side, None included.
        var sign = edge == TileEdge.Left ? -1 : 1;
        using var shape = CornerShape(sign);
        canvas.Save();
        // From here to Restore everything is cut to the rounded shape, which lets the layers below
        // be painted as plain squares.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        DrawRock(canvas);
        DrawDeck(canvas);
        // Begins at the lip so that the column does not cover the deck's end.
        DrawEdgeColumn(canvas, edge, LipBottom);
        using (var outline = Paints.Fill(Palette.Outline))
        {
            // Carries the column's dark outer line on up through the deck.
            canvas.DrawRect(sign < 0 ? -Half : Half - EdgeLine, -Half, EdgeLine, LipBottom + Half, outline);
        }

        // The stroke is centred on the tile's edge and the clip removes its outer half, so 0.044
        // leaves 0.022, the same as the deck's top line.
        using (var cornerLine = Paints.Stroke(Palette.Outline, SurfaceLine * 2))
        using (var arc = CornerArc(sign))
        {
            canvas.DrawPath(arc, cornerLine);
        }

        var lampX = sign * (Half - 0.1f);
        Glow.Radial(canvas, new SKPoint(lampX, -0.37f), 0.07f, Palette.Hazard, 0.7f);
        using (var lamp = Paints.Fill(Palette.Hazard))
        {
            canvas.DrawCircle(lampX, -0.37f, 0.024f, lamp);
        }

        canvas.Restore();
    }

    /// <summary>The steel retaining face down the open side of the ground, identical top and bottom so it stacks.</summary>
    public static void DrawEdgeColumn(SKCanvas canvas, TileEdge edge, float top)
    {
        var sign = edge == TileEdge.Left ? -1 : 1;
        var outer = sign * Half;
        var inner = sign * (Half - ColumnWidth);
        // A rectangle needs its smaller x: the left side gives min(-0.5, -0.37) = -0.5, the right
        // side min(0.5, 0.37) = 0.37.
        var left = Math.Min(outer, inner);
        // Runs from the outer side inwards, so the light side faces the open air on both edges.
        using (var faceShader = Gradients.Horizontal(outer, inner, Palette.SteelLight, Palette.Steel, Palette.SteelDark))
        using (var face = Paints.Fill(faceShader))
        {
            canvas.DrawRect(left, top, ColumnWidth, Half - top, face);
        }

        using (var outline = Paints.Fill(Palette.Outline))
        {
            canvas.DrawRect(sign < 0 ? -Half : Half - EdgeLine, top, EdgeLine, Half - top, outline);
            // The inner line sits on the rock side of the face: -0.37 to -0.354 on the left, 0.354
            // to 0.37 on the right.
            canvas.DrawRect(sign < 0 ? inner : inner - 0.016f, top, 0.016f, Half - top, outline);
        }

        using var highlight = Paints.Fill(Tone.Fade(Palette.SteelHighlight, 0.8f));
        // Both cases mirror each other, 0.03 to 0.045 in from the border and so just clear of the
        // outer line.
        canvas.DrawRect(sign < 0 ? -Half + 0.03f : Half - 0.045f, top, 0.015f, Half - top, highlight);
    }

    /// <summary>The tile's square with the outer top corner rounded.</summary>
    private static SKPath CornerShape(int sign)
    {
        var path = new SKPath();
        path.MoveTo(sign * Half, Half);
        path.LineTo(sign * Half, -Half + CornerRadius);
        // The square's own corner is the control point, so the curve leaves and meets the sides
        // without a kink. CornerArc has to follow this same curve or its line drifts off the clip.
        path.QuadTo(sign * Half, -Half, sign * (Half - CornerRadius), -Half);
        path.LineTo(-sign * Half, -Half);
        path.LineTo(-sign * Half, Half);
        path.Close();
        return path;
    }

    /// <summary>
    /// The rounded corner as an open line, lengthened by 0.05 along both sides so that it overlaps
    /// the straight outlines it joins.
    /// </summary>
    private static SKPath CornerArc(int sign)
    {
        var path = new SKPath();
        path.MoveTo(sign * Half, -Half + CornerRadius + 0.05f);
        path.LineTo(sign * Half, -Half + CornerRadius);
        path.QuadTo(sign * Half, -Half, sign * (Half - CornerRadius), -Half);
        path.LineTo(sign * (Half - CornerRadius - 0.05f), -Half);
        return path;
    }

    private static void Stone(SKCanvas canvas, float x, float y, float rx, float ry, bool light)
    {
        // Six uneven points, none further than rx or ry from the centre, with a rounding that
        // scales with the stone's height.
        using var stone = Paths.RoundedPolygon(ry * 0.6f, x - rx, y + ry * 0.3f, x - rx * 0.5f, y - ry, x + rx * 0.6f, y - ry * 0.8f, x + rx, y + ry * 0.2f, x + rx * 0.4f, y + ry, x - rx * 0.6f, y + ry * 0.9f);
        var top = light ? Tone.Lighten(Palette.RockLight, 0.08f) : Palette.Rock;
        var bottom = light ? Palette.Rock : Tone.Darken(Palette.Rock, 0.2f);
        using var shader = Gradients.Vertical(y - ry, y + ry, top, bottom);
        OutlinedShape.Draw(canvas, stone, shader, 0.012f);
        Shading.Crescent(canvas, stone, 0, -0.014f, Tone.Fade(Tone.Lighten(Palette.RockLight, 0.15f), 0.8f));
    }

    private static void Bolt(SKCanvas canvas, float x, float y)
    {
        using var shadow = Paints.Fill(Palette.SteelDark);
        // Larger than the head and shifted by 0.01 down and right: towards the upper left it
        // reaches only 0.016, under the head's 0.02, so it shows on the other side alone.
        canvas.DrawCircle(x + 0.006f, y + 0.008f, 0.026f, shadow);
        using var head = Paints.Fill(Palette.SteelHighlight);
        canvas.DrawCircle(x, y, 0.02f, head);
    }
}
