/*
 * Draws the parts of the health and shield meters and of the settings-style slider, each centred
 * on the canvas origin. The public sizes are shared with the sprite list, which declares each
 * sprite at the same size the drawing assumes. Frame, Track and Knob keep their outline inside
 * that size, while Fill has no outline and covers its sprite edge to edge. Fill's size is derived
 * from the frame's, so the two must change together.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Ui;

/// <summary>
/// Meters: a frame, the fills that sit inside it (cropped from the right to show an amount), and the
/// slider's groove, fill and knob. Fill sprites are exactly the frame's inner size.
/// </summary>
internal static class UiBars
{
    public const float FrameWidth = 4.2f;
    public const float FrameHeight = 0.5f;
    /// <summary>
    /// Each inset must stay under half the sprite's height, or the top and bottom slices would
    /// meet: 2 * 0.24 = 0.48 of 0.5 here, 2 * 0.16 = 0.32 of 0.34 for the fill, 2 * 0.15 = 0.3 of
    /// 0.32 for the track.
    /// </summary>
    public const float FrameInset = 0.24f;
    public const float FillBorder = 0.08f;
    /// <summary>
    /// The border comes off both sides, giving a fill of 4.04 by 0.34.
    /// </summary>
    public const float FillWidth = FrameWidth - 2 * FillBorder;
    public const float FillHeight = FrameHeight - 2 * FillBorder;
    public const float FillInset = 0.16f;

    public const float TrackWidth = 5f;
    public const float TrackHeight = 0.32f;
    public const float TrackInset = 0.15f;
    public const float KnobSize = 0.64f;

    public static void Frame(SKCanvas canvas)
    {
        var rect = UiPanels.Inner(FrameWidth, FrameHeight);
        var radius = rect.Height * 0.5f;
        using var frame = new SKPath();
        frame.AddRoundRect(rect, radius, radius);
        using (var shader = Gradients.Vertical(rect.Top, rect.Bottom, Palette.UiRim, Palette.UiPanelLight))
        {
            OutlinedShape.Draw(canvas, frame, shader);
        }

        // The rect already lies one outline width inside the sprite, so only the rest of
        // FillBorder is taken off. The well then measures exactly FillWidth by FillHeight. This
        // relies on the outline being thinner than FillBorder.
        var groove = SKRect.Inflate(rect, -(FillBorder - Paints.OutlineWidth), -(FillBorder - Paints.OutlineWidth));
        using var well = Paints.Fill(Palette.Outline);
        canvas.DrawRoundRect(groove, groove.Height * 0.5f, groove.Height * 0.5f, well);
        Shading.Crescent(canvas, frame, 0, -0.025f, Tone.Fade(Tone.Lighten(Palette.UiRim, 0.4f), 0.8f));
    }

    public static void Fill(SKCanvas canvas, SKColor color, SKColor deep)
    {
        var rect = new SKRect(-FillWidth * 0.5f, -FillHeight * 0.5f, FillWidth * 0.5f, FillHeight * 0.5f);
        var radius = rect.Height * 0.5f;
        using var fill = new SKPath();
        fill.AddRoundRect(rect, radius, radius);
        using (var shader = Gradients.Vertical(rect.Top, rect.Bottom, Tone.Lighten(color, 0.35f), color, deep))
        using (var paint = Paints.Fill(shader))
        {
            canvas.DrawPath(fill, paint);
        }

        // The clip keeps the slanted notches inside the rounded ends, and the save and restore
        // keep it from reaching the caller's later drawing.
        canvas.Save();
        canvas.ClipPath(fill, SKClipOperation.Intersect, true);
        using var notch = Paints.Stroke(Tone.Fade(deep, 0.55f), 0.03f, SKStrokeCap.Butt);
        // From a left edge of -2.02 the notches fall at -1.62, -1.22 and so on to 1.58, nine in
        // all. The 0.1 margin drops the next one at 1.98, which would crowd the right end.
        for (var x = rect.Left + 0.4f; x < rect.Right - 0.1f; x += 0.4f)
        {
            canvas.DrawLine(x + 0.06f, rect.Top, x - 0.06f, rect.Bottom, notch);
        }

        using var gloss = Paints.Fill(Tone.Fade(SKColors.White, 0.35f));
        canvas.DrawRoundRect(new SKRect(rect.Left + 0.08f, rect.Top + 0.04f, rect.Right - 0.08f, rect.Top + rect.Height * 0.38f), 0.05f, 0.05f, gloss);
        canvas.Restore();
    }

    /// <summary>
    /// The groove and its fill share one outline and size, so one laid over the other lines up;
    /// just the colours differ.
    /// </summary>
    public static void Track(SKCanvas canvas, bool filled)
    {
        var rect = UiPanels.Inner(TrackWidth, TrackHeight);
        var radius = rect.Height * 0.5f;
        using var groove = new SKPath();
        groove.AddRoundRect(rect, radius, radius);
        using var shader = filled
            ? Gradients.Vertical(rect.Top, rect.Bottom, Palette.TealBright, Palette.Teal, Palette.TealDeep)
            : Gradients.Vertical(rect.Top, rect.Bottom, Palette.Outline, Palette.UiPanel, Palette.UiPanelLight);
        OutlinedShape.Draw(canvas, groove, shader);
        Shading.Crescent(canvas, groove, 0, -0.03f, filled ? Tone.Fade(SKColors.White, 0.5f) : Tone.Fade(Palette.Outline, 0.8f));
    }

    public static void Knob(SKCanvas canvas)
    {
        // The outline width comes off the radius so that the outlined disc still fits KnobSize.
        var radius = KnobSize * 0.5f - Paints.OutlineWidth;
        using var knob = Paths.Circle(0, 0, radius);
        using (var shader = Gradients.Vertical(-radius, radius, Palette.ArmorLight, Palette.ArmorMid, Palette.ArmorShade))
        {
            OutlinedShape.Draw(canvas, knob, shader);
        }

        Shading.Crescent(canvas, knob, 0, 0.04f, Tone.Fade(Palette.ArmorShade, 0.8f));
        using var ring = Paints.Stroke(Palette.TealDeep, 0.05f);
        canvas.DrawCircle(0, 0, radius * 0.45f, ring);
        using var core = Paints.Fill(Palette.Teal);
        canvas.DrawCircle(0, 0, radius * 0.3f, core);
    }
}
