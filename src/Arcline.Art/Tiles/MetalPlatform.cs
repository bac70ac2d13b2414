/*
 * Paints a platform tile in the order truss, deck, end cap, with y growing downwards from -0.5 at
 * the top. The order matters: the deck hides the upper ends of the braces, and the cap first
 * erases whatever the other two left at its end of the tile. Middle tiles skip the cap and rely on
 * mirrored borders to join up. The constants are the heights at which deck, lip and lower chord
 * meet, so the methods have to share them.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Tiles;

/// <summary>
/// A see-through girder bridge across the top of its tile (the bottom half stays empty). The struts
/// at the tile borders are split down their middle, so neighbouring tiles complete each other.
/// </summary>
internal static class MetalPlatform
{
    private const float Half = OutpostGround.Half;
    private const float SurfaceLine = 0.022f;
    private const float DeckBottom = -0.36f;
    private const float LipBottom = -0.335f;
    private const float ChordTop = -0.17f;
    private const float ChordBottom = -0.12f;
    /// <summary>
    /// Half a strut, because each tile paints only its own side: 0.035 here and 0.035 in the
    /// neighbour make a post 0.07 wide.
    /// </summary>
    private const float StrutHalfWidth = 0.035f;
    private const float CapWidth = 0.14f;

    public static void Draw(SKCanvas canvas, TileEdge edge)
    {
        DrawTruss(canvas);
        DrawDeck(canvas);
        if (edge != TileEdge.None)
        {
            // Has to come last, since it clears part of the canvas before painting. The sign is -1
            // for the left end and 1 for the right.
            DrawEndCap(canvas, edge == TileEdge.Left ? -1 : 1);
        }
    }

    private static void DrawDeck(SKCanvas canvas)
    {
        using (var outline = Paints.Fill(Palette.Outline))
        {
            // A dark slab behind the whole deck. The plate painted over it spans -0.478 to -0.36,
            // so 0.022 stays visible as the top line and 0.025 as the lip.
            canvas.DrawRect(-Half, -Half, 1, LipBottom + Half, outline);
        }

        using (var plateShader = Gradients.Vertical(-Half + SurfaceLine, DeckBottom, Palette.SteelHighlight, Palette.SteelLight, Palette.Steel))
        using (var plate = Paints.Fill(plateShader))
        {
            canvas.DrawRect(-Half, -Half + SurfaceLine, 1, DeckBottom + Half - SurfaceLine, plate);
        }

        using (var rim = Paints.Fill(Tone.Lighten(Palette.SteelHighlight, 0.35f)))
        {
            canvas.DrawRect(-Half, -Half + SurfaceLine, 1, 0.018f, rim);
        }

        using (var seam = Paints.Fill(Palette.SteelDeep))
        {
            // Each border gets half a seam; two tiles side by side show one of 0.028.
            canvas.DrawRect(-Half, -Half + SurfaceLine, 0.014f, DeckBottom + Half - SurfaceLine, seam);
            canvas.DrawRect(Half - 0.014f, -Half + SurfaceLine, 0.014f, DeckBottom + Half - SurfaceLine, seam);
        }

        using var hazard = Paints.Fill(Palette.Hazard);
        using var hazardDark = Paints.Fill(Palette.HazardDark);
        canvas.Save();
        // The slashes overrun the strip at both ends, and this clip trims them to it.
        canvas.ClipRect(new SKRect(-0.3f, -0.41f, 0.3f, -0.375f));
        canvas.DrawRect(-0.3f, -0.41f, 0.6f, 0.035f, hazard);
        // Starts 0.04 left of the strip because a slash leans right: the one at -0.34 has its top
        // edge from -0.305 to -0.265 and so fills the strip's corner. A slash at x = 0.3 would lie
        // wholly outside the clip, so rounding in the float steps does not show.
        for (var x = -0.34f; x < 0.3f; x += 0.08f)
        {
            using var slash = Paths.Polygon(x, -0.375f, x + 0.04f, -0.375f, x + 0.075f, -0.41f, x + 0.035f, -0.41f);
            canvas.DrawPath(slash, hazardDark);
        }

        canvas.Restore();
    }

    private static void DrawTruss(SKCanvas canvas)
    {
        using (var struts = Paints.Stroke(Palette.Outline, 0.075f, SKStrokeCap.Butt))
        using (var strutFill = Paints.Stroke(Palette.SteelDark, 0.04f, SKStrokeCap.Butt))
        using (var braces = new SKPath())
        {
            braces.MoveTo(-Half + StrutHalfWidth, ChordTop);
            // The peak lies 0.01 below the lip, so the upper part of the stroked joint runs up
            // behind the deck painted later.
            braces.LineTo(0, LipBottom + 0.01f);
            braces.LineTo(Half - StrutHalfWidth, ChordTop);
            // The same path is stroked twice, wide and dark, then narrow and lighter, which leaves
            // an outline of (0.075 - 0.04) / 2 = 0.0175 on each side.
            canvas.DrawPath(braces, struts);
            canvas.DrawPath(braces, strutFill);
        }

        using (var chordShader = Gradients.Vertical(ChordTop - 0.02f, ChordBottom, Palette.SteelLight, Palette.Steel, Palette.SteelDark))
        using (var chord = Paints.Fill(chordShader))
        using (var outline = Paints.Fill(Palette.Outline))
        {
            canvas.DrawRect(-Half, ChordTop - 0.02f, 1, ChordBottom - ChordTop + 0.04f, outline);
            canvas.DrawRect(-Half, ChordTop, 1, ChordBottom - ChordTop, chord);

            // The outline is 0.018 wider than the post on the inner side only; a line on the
            // tile's border would split the shared post in two.
            canvas.DrawRect(-Half, LipBottom, StrutHalfWidth + 0.018f, ChordTop - LipBottom, outline);
            canvas.DrawRect(Half - StrutHalfWidth - 0.018f, LipBottom, StrutHalfWidth + 0.018f, ChordTop - LipBottom, outline);
        }

        using (var postShader = Gradients.Vertical(LipBottom, ChordTop, Palette.Steel, Palette.SteelDark))
        using (var post = Paints.Fill(postShader))
        {
            canvas.DrawRect(-Half, LipBottom, StrutHalfWidth, ChordTop - LipBottom, post);
            canvas.DrawRect(Half - StrutHalfWidth, LipBottom, StrutHalfWidth, ChordTop - LipBottom, post);
        }

        // The ends lie 0.1 beyond the tile, so the line is cut at the border at full strength and
        // runs on into the next tile.
        Glow.NeonLine(canvas, new SKPoint(-Half - 0.1f, ChordBottom + 0.018f), new SKPoint(Half + 0.1f, ChordBottom + 0.018f), 0.014f, Palette.Teal, Palette.TealBright);
    }

    private static void DrawEndCap(SKCanvas canvas, int sign)
    {
        var outer = sign * Half;
        var left = sign < 0 ? -Half : Half - CapWidth - 0.05f;
        // Clear blending makes the pixels transparent instead of painting them, so deck and truss
        // do not show around the cap's rounded corners. The area is 0.05 wider than the cap and
        // reaches down to y = 0, below the cap's end at -0.08.
        using (var clear = new SKPaint { BlendMode = SKBlendMode.Clear })
        {
            canvas.DrawRect(left, -Half, CapWidth + 0.05f, 0.5f, clear);
        }

        var capLeft = sign < 0 ? -Half + Paints.OutlineWidth : Half - CapWidth - Paints.OutlineWidth;
        using var cap = Paths.RoundRect(capLeft, -Half + Paints.OutlineWidth, capLeft + CapWidth, -0.08f, 0.045f);
        using var shader = Gradients.Horizontal(capLeft, capLeft + CapWidth, Palette.SteelHighlight, Palette.SteelLight, Palette.SteelDark);
        OutlinedShape.Draw(canvas, cap, shader);
        Shading.Crescent(canvas, cap, 0, 0.02f, Tone.Fade(Palette.SteelDeep, 0.7f));

        // The cap's centre line for either sign: on the right, 0.5 less the outline and half of
        // 0.14, which equals capLeft + 0.07.
        var lampX = outer - sign * (Paints.OutlineWidth + CapWidth * 0.5f);
        Glow.Radial(canvas, new SKPoint(lampX, -0.2f), 0.07f, Palette.Teal, 0.8f);
        using var lamp = Paints.Fill(Palette.TealBright);
        canvas.DrawCircle(lampX, -0.2f, 0.022f, lamp);
        using var bolt = Paints.Fill(Palette.SteelDeep);
        canvas.DrawCircle(lampX, -0.42f, 0.016f, bolt);
    }
}
