/*
 * Builds the word mark as geometry and paints it over the arc. Letter gives a centre line for each
 * character, Word thickens these and merges them into one path, and Draw centres, slants and
 * shades that path. The arc goes first and is not slanted. Paths returned by Word and Letter
 * belong to the caller, which disposes them.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Ui;

/// <summary>
/// The "ARCLINE" word mark, built from straight strokes so it needs no font: slanted gold letters
/// with a heavy outline, and the teal arc the name comes from sweeping under them.
/// </summary>
internal static class Logo
{
    public const float Width = 8.4f;
    public const float Height = 2.6f;

    private const float LetterHeight = 1.2f;
    private const float LetterWidth = 0.78f;
    private const float Stroke = 0.26f;
    /// <summary>
    /// Measured between centre lines. Each stroke takes 0.13 on either side, so two upright strokes
    /// stand 0.4 - 0.26 = 0.14 apart before outlining.
    /// </summary>
    private const float Gap = 0.4f;
    /// <summary>
    /// Keeps right angles sharp, as their miter ratio is 1.41, but bevels the tip of the A (about
    /// 3.2) and the corners of the N (about 3.5), which would otherwise grow long spikes.
    /// </summary>
    private const float MiterLimit = 2.2f;
    /// <summary>
    /// Negative because y grows downwards: points above the centre line move right and those below
    /// move left, so the letters lean forwards.
    /// </summary>
    private const float Slant = -0.18f;

    public static void Draw(SKCanvas canvas)
    {
        DrawArc(canvas);

        using var word = Word();
        var bounds = word.Bounds;
        canvas.Save();
        canvas.Skew(Slant, 0);
        // Canvas calls apply to the shape in reverse order, so the word is centred first and
        // slanted afterwards. Swapped, the slant would turn about the letters' top line and push
        // the word off centre.
        canvas.Translate(-bounds.MidX, -bounds.MidY - 0.12f);

        // A copy, because Transform changes the path in place and the unshifted word is still
        // needed for the face.
        using (var shadow = new SKPath(word))
        {
            shadow.Transform(SKMatrix.CreateTranslation(0.05f, 0.1f));
            OutlinedShape.Draw(canvas, shadow, Palette.SkyHigh, 0.07f);
        }

        // The end points are in the word's own coordinates, which the canvas transform then moves,
        // so the colour stops keep their place on the letters.
        using (var shader = Gradients.Linear(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [Palette.SunCore, Palette.Gold, Palette.Trim, Palette.TrimDark], [0f, 0.4f, 0.75f, 1f]))
        {
            OutlinedShape.Draw(canvas, word, shader, 0.07f);
        }

        Shading.Crescent(canvas, word, 0, -0.06f, Tone.Fade(SKColors.White, 0.75f));
        canvas.Restore();
    }

    private static void DrawArc(SKCanvas canvas)
    {
        using var arc = new SKPath();
        arc.MoveTo(-Width * 0.47f, 0.62f);
        // The control point only pulls the curve: its middle lies at y = 0.25 × 0.62 + 0.5 × 1.35
        // + 0.25 × 0.38 = 0.925.
        arc.QuadTo(0, 1.35f, Width * 0.47f, 0.38f);
        using var swoosh = Paths.FromStroke(arc, 0.14f);
        Glow.Halo(canvas, swoosh, Tone.Fade(Palette.Teal, 0.8f), 0.08f);
        OutlinedShape.Draw(canvas, swoosh, Palette.Teal, 0.05f);
        using var core = Paints.Stroke(Palette.TealBright, 0.04f);
        canvas.DrawPath(arc, core);
        Glow.Radial(canvas, new SKPoint(Width * 0.47f, 0.38f), 0.3f, Palette.TealBright, 0.9f);
    }

    private static SKPath Word()
    {
        var word = new SKPath();
        var x = 0f;
        foreach (var letter in "ARCLINE")
        {
            using var centreLine = Letter(letter, x, out var advance);
            using var filled = Paths.FromStroke(centreLine, Stroke, SKStrokeCap.Square, SKStrokeJoin.Miter, MiterLimit);
            // The union removes the edges where strokes cross, so outline and shading follow the
            // letter as a whole and not each stroke.
            using var merged = word.Op(filled, SKPathOp.Union);
            // A failed union gives null. The word so far is then kept without this letter, and x
            // still advances, so the later letters stay in place.
            if (merged is not null)
            {
                word.Reset();
                word.AddPath(merged);
            }

            x += advance + Gap;
        }

        return word;
    }

    /// <summary>The centre line of one letter with its left edge at <paramref name="x"/>; y runs 0 (top) to the letter height.</summary>
    private static SKPath Letter(char letter, float x, out float advance)
    {
        const float h = LetterHeight;
        const float w = LetterWidth;
        var path = new SKPath();
        advance = w;
        switch (letter)
        {
            case 'A':
                path.MoveTo(x, h);
                path.LineTo(x + w * 0.5f, 0);
                path.LineTo(x + w, h);
                // The bar starts at 0.24 of the width, where the leg's centre is at 0.17, so its
                // end and square cap disappear inside the leg.
                path.MoveTo(x + w * 0.24f, h * 0.66f);
                path.LineTo(x + w * 0.76f, h * 0.66f);
                break;
            case 'R':
                path.MoveTo(x, h);
                path.LineTo(x, 0);
                path.LineTo(x + w * 0.72f, 0);
                path.LineTo(x + w, h * 0.16f);
                path.LineTo(x + w, h * 0.38f);
                path.LineTo(x + w * 0.72f, h * 0.54f);
                path.LineTo(x, h * 0.54f);
                path.MoveTo(x + w * 0.5f, h * 0.54f);
                path.LineTo(x + w, h);
                break;
            case 'C':
                path.MoveTo(x + w, 0);
                path.LineTo(x + w * 0.22f, 0);
                path.LineTo(x, h * 0.2f);
                path.LineTo(x, h * 0.8f);
                path.LineTo(x + w * 0.22f, h);
                path.LineTo(x + w, h);
                break;
            case 'L':
                path.MoveTo(x, 0);
                path.LineTo(x, h);
                path.LineTo(x + w * 0.9f, h);
                advance = w * 0.9f;
                break;
            case 'I':
                path.MoveTo(x, 0);
                path.LineTo(x, h);
                // A single upright has no width between centre lines; its thickness comes from the
                // stroke alone.
                advance = 0;
                break;
            case 'N':
                path.MoveTo(x, h);
                path.LineTo(x, 0);
                path.LineTo(x + w, h);
                path.LineTo(x + w, 0);
                break;
            // Draws the E, and would do so for any character without a case of its own.
            default:
                path.MoveTo(x + w, 0);
                path.LineTo(x, 0);
                path.LineTo(x, h);
                path.LineTo(x + w, h);
                path.MoveTo(x, h * 0.5f);
                path.LineTo(x + w * 0.75f, h * 0.5f);
                break;
        }

        return path;
    }
}
