/*
 * Paints the closest backdrop layer from fixed position tables, with no random choices. Draw fills
 * the footing, moves the origin to its top, then layers fences, risers, the long pipe, lamps,
 * generators and barrels, so later pieces cover earlier ones. Pieces with a single x position go
 * through Wrap, while fences and the pipe are drawn once and must meet the layer edges by their
 * own coordinates. A ground strip comes last and hides the feet. The drawing helpers take y = 0 as
 * the ground and negative y as up.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Backgrounds;

/// <summary>
/// The nearest backdrop, kept dark and low in contrast so it never reads as something to stand on:
/// stretches of chain-link fence, a pipe with risers and valves, barrels, a generator and lamps,
/// their upper edges touched by the orange sky.
/// </summary>
internal static class OutpostNearPipes
{
    private const float Width = LayerSize.Width;
    private const float FenceTop = -3.1f;
    private const float PostSpacing = 1.6f;
    private const float MeshSpacing = 0.26f;
    private const float PipeY = -1.15f;
    private const float PipeRadius = 0.2f;
    private const float RimAlpha = 0.45f;

    /// <summary>
    /// Runs are not wrapped, so a fence that crosses the seam has to be entered as two: with a
    /// layer width of 32, the run ending at 32 continues in the one starting at 0.
    /// </summary>
    private static readonly (float From, float To)[] FenceRuns = [(0f, 5.4f), (9.8f, 17.5f), (21.5f, 27.2f), (29.6f, 32f)];
    private static readonly float[] Risers = [3.2f, 12.6f, 19.4f, 25.8f];
    /// <summary>
    /// The order matters: Draw stacks whichever barrel is last. Here 28.4 sits between 28.1 and
    /// 28.75, so a new ground barrel must go before it.
    /// </summary>
    private static readonly float[] Barrels = [6.1f, 6.75f, 18.2f, 28.1f, 28.75f, 28.4f];
    private static readonly float[] Generators = [7.8f, 20.0f];
    private static readonly float[] Lamps = [1.0f, 15.0f, 23.4f];

    public static void Draw(SKCanvas canvas)
    {
        using (var footing = Gradients.Vertical(-LayerSize.NearFooting, 0, Palette.StructureNear, Palette.Outline))
        using (var footingPaint = Paints.Fill(footing))
        {
            canvas.DrawRect(0, -LayerSize.NearFooting, Width, LayerSize.NearFooting, footingPaint);
        }

        // From here on y = 0 is the top of the footing, so the helpers need not know its depth.
        // Drawing the footing after this shift would put it too high.
        canvas.Translate(0, -LayerSize.NearFooting);
        foreach (var (from, to) in FenceRuns)
        {
            DrawFence(canvas, from, to);
        }

        // Risers end at the pipe's centre line, so they come before the pipe, which covers their
        // lower ends.
        foreach (var x in Risers)
        {
            Wrap.Draw(canvas, Width, c => Riser(c, x));
        }

        DrawPipe(canvas);

        foreach (var x in Lamps)
        {
            Wrap.Draw(canvas, Width, c => Lamp(c, x));
        }

        foreach (var x in Generators)
        {
            Wrap.Draw(canvas, Width, c => Generator(c, x));
        }

        for (var i = 0; i < Barrels.Length; i++)
        {
            var x = Barrels[i];
            var stacked = i == Barrels.Length - 1;
            // A barrel is 0.8 high, so lifting the stacked one by 0.82 leaves it just clear of the
            // two beneath.
            Wrap.Draw(canvas, Width, c => Barrel(c, x, stacked ? -0.82f : 0f));
        }

        using var ground = Gradients.Vertical(-0.4f, 0, Palette.StructureNear, Palette.Outline);
        using var groundPaint = Paints.Fill(ground);
        canvas.DrawRect(0, -0.4f, Width, 0.4f, groundPaint);
        using var rim = Paints.Fill(Tone.Fade(Palette.RimLight, 0.3f));
        canvas.DrawRect(0, -0.4f, Width, 0.025f, rim);
    }

    /// <summary>
    /// The argument scales RimAlpha and does not replace it: 0.8 gives a strength of 0.36.
    /// </summary>
    private static SKColor Rim(float alpha = 1f) => Tone.Fade(Palette.RimLight, RimAlpha * alpha);

    private static void DrawFence(SKCanvas canvas, float from, float to)
    {
        using (var mesh = Paints.Stroke(Tone.Fade(Palette.StructureNearLit, 0.45f), 0.022f, SKStrokeCap.Butt))
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(from, FenceTop + 0.2f, to, 0));
            var height = -FenceTop;
            // Both diagonals run to the right by the fence's height, so the loop starts that far
            // before the run to fill its left corners. For the run from 0 to 5.4 the first pair
            // starts at -3.1, and the clip removes what lies outside.
            for (var x = from - height; x < to + height; x += MeshSpacing)
            {
                canvas.DrawLine(x, 0, x + height, FenceTop, mesh);
                canvas.DrawLine(x, FenceTop, x + height, 0, mesh);
            }

            // Posts rise 0.2 above the clipped area, so the clip has to end before they are drawn.
            canvas.Restore();
        }

        using var rail = Paints.Stroke(Palette.StructureNear, 0.08f, SKStrokeCap.Butt);
        canvas.DrawLine(from, FenceTop + 0.2f, to, FenceTop + 0.2f, rail);
        using var railRim = Paints.Stroke(Rim(), 0.02f, SKStrokeCap.Butt);
        canvas.DrawLine(from, FenceTop + 0.165f, to, FenceTop + 0.165f, railRim);

        using var post = Paints.Fill(Palette.StructureNear);
        using var cap = Paints.Fill(Rim());
        // Spacing counts from the left end and is not stretched to fit: the run from 0 to 5.4 gets
        // posts at 0.1, 1.7, 3.3 and 4.9.
        for (var x = from + 0.1f; x <= to - 0.05f; x += PostSpacing)
        {
            canvas.DrawRect(x - 0.06f, FenceTop, 0.12f, -FenceTop, post);
            canvas.DrawRect(x - 0.06f, FenceTop, 0.12f, 0.025f, cap);
        }
    }

    private static void DrawPipe(SKCanvas canvas)
    {
        using (var shader = Gradients.Vertical(PipeY - PipeRadius, PipeY + PipeRadius, Palette.StructureNearLit, Palette.StructureNear, Palette.Outline))
        using (var body = Paints.Fill(shader))
        {
            // The pipe looks the same at any x, so one rectangle across the layer joins at the
            // seam without wrapping.
            canvas.DrawRect(0, PipeY - PipeRadius, Width, PipeRadius * 2, body);
        }

        using (var rim = Paints.Fill(Rim(0.8f)))
        {
            canvas.DrawRect(0, PipeY - PipeRadius, Width, 0.03f, rim);
        }

        using var support = Paints.Fill(Palette.StructureNear);
        // Supports are not wrapped either, so their rhythm carries across the seam only while the
        // layer width is a multiple of 4.
        for (var x = 1.9f; x < Width; x += 4f)
        {
            canvas.DrawRect(x - 0.07f, PipeY, 0.14f, -PipeY, support);
            Flange(canvas, x + 1.2f, PipeY, PipeRadius, vertical: false);
        }
    }

    private static void Riser(SKCanvas canvas, float x)
    {
        const float top = -2.6f;
        using var shader = Gradients.Horizontal(x - PipeRadius, x + PipeRadius, Palette.StructureNearLit, Palette.StructureNear, Palette.Outline);
        using var paint = Paints.Fill(shader);
        using var riser = Paths.RoundRect(x - PipeRadius, top, x + PipeRadius, PipeY, 0.02f);
        canvas.DrawPath(riser, paint);
        using var bend = Paths.RoundRect(x - PipeRadius - 0.05f, top - 0.12f, x + PipeRadius + 0.5f, top + 0.3f, 0.18f);
        // The bend reuses the riser's gradient, which covers only the riser's own width. Clamping
        // holds the last colour beyond that, so the part reaching out to the right stays in flat
        // outline colour.
        canvas.DrawPath(bend, paint);
        using var rim = Paints.Fill(Rim());
        canvas.DrawRect(x - PipeRadius, top - 0.12f, PipeRadius * 2 + 0.5f, 0.025f, rim);
        Flange(canvas, x, -1.9f, PipeRadius, vertical: true);

        using var wheel = Paints.Stroke(Palette.StructureNearLit, 0.04f);
        canvas.DrawCircle(x + 0.34f, -1.9f, 0.16f, wheel);
        // The spindle joins the riser's side to the centre of the valve wheel.
        canvas.DrawLine(x + PipeRadius, -1.9f, x + 0.34f, -1.9f, wheel);
    }

    /// <summary>
    /// The flag gives the direction of the pipe, not of the plate, which lies across it. At a
    /// radius of 0.2 the plate is 0.5 by 0.14, wide on a vertical pipe and tall on a horizontal
    /// one.
    /// </summary>
    private static void Flange(SKCanvas canvas, float x, float y, float radius, bool vertical)
    {
        var rect = vertical
            ? new SKRect(x - radius * 1.25f, y - 0.07f, x + radius * 1.25f, y + 0.07f)
            : new SKRect(x - 0.07f, y - radius * 1.25f, x + 0.07f, y + radius * 1.25f);
        using var flange = new SKPath();
        flange.AddRoundRect(rect, 0.03f, 0.03f);
        using var paint = Paints.Fill(Palette.StructureNear);
        canvas.DrawPath(flange, paint);
        using var rim = Paints.Fill(Rim());
        canvas.DrawRect(rect.Left, rect.Top, rect.Width, 0.022f, rim);
    }

    private static void Barrel(SKCanvas canvas, float x, float bottom)
    {
        const float halfWidth = 0.27f;
        const float height = 0.8f;
        using var barrel = Paths.RoundRect(x - halfWidth, bottom - height, x + halfWidth, bottom, 0.06f);
        using var shader = Gradients.Horizontal(x - halfWidth, x + halfWidth, Palette.StructureNearLit, Palette.StructureNear, Palette.Outline);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(barrel, paint);
        using var hoop = Paints.Stroke(Palette.Outline, 0.035f, SKStrokeCap.Butt);
        canvas.DrawLine(x - halfWidth, bottom - height * 0.3f, x + halfWidth, bottom - height * 0.3f, hoop);
        canvas.DrawLine(x - halfWidth, bottom - height * 0.7f, x + halfWidth, bottom - height * 0.7f, hoop);
        using var rim = Paints.Fill(Rim());
        // The highlight stops 0.04 short of each side to keep it off the rounded corners.
        canvas.DrawRect(x - halfWidth + 0.04f, bottom - height, halfWidth * 2 - 0.08f, 0.025f, rim);
    }

    private static void Generator(SKCanvas canvas, float x)
    {
        using var box = Paths.RoundRect(x - 0.75f, -1.25f, x + 0.75f, 0, 0.05f);
        using var shader = Gradients.Vertical(-1.25f, 0, Palette.StructureNearLit, Palette.StructureNear);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(box, paint);
        using var rim = Paints.Fill(Rim());
        canvas.DrawRect(x - 0.7f, -1.25f, 1.4f, 0.03f, rim);
        using var vent = Paints.Stroke(Palette.Outline, 0.04f, SKStrokeCap.Butt);
        // Gives six slats, from -1.0 to -0.4, on the left half only, leaving the right for the
        // screen.
        for (var y = -1.0f; y < -0.3f; y += 0.12f)
        {
            canvas.DrawLine(x - 0.6f, y, x - 0.05f, y, vent);
        }

        using var screen = Paths.RoundRect(x + 0.12f, -1.0f, x + 0.6f, -0.7f, 0.03f);
        // The blurred halo goes down first, so the screen painted over it keeps a sharp edge.
        Glow.Halo(canvas, screen, Tone.Fade(Palette.Teal, 0.5f), 0.08f);
        using var screenPaint = Paints.Fill(Tone.Mix(Palette.TealDeep, Palette.Teal, 0.5f));
        canvas.DrawPath(screen, screenPaint);
        using var blip = Paints.Fill(Palette.SignalRed);
        canvas.DrawCircle(x + 0.5f, -0.45f, 0.04f, blip);
    }

    private static void Lamp(SKCanvas canvas, float x)
    {
        const float top = -3.6f;
        using var pole = Paints.Fill(Palette.StructureNear);
        canvas.DrawRect(x - 0.06f, top, 0.12f, -top, pole);
        canvas.DrawRect(x - 0.06f, top, 0.55f, 0.08f, pole);
        // The light fades to nothing at the same depth where the beam polygon ends, so no lower
        // edge shows. The beam widens from 0.12 to 1.4 and stays centred on the bulb at x + 0.4.
        using var cone = Gradients.Vertical(top, top + 2.4f, Tone.Fade(Palette.Teal, 0.3f), Palette.Teal.WithAlpha(0));
        using var conePaint = Paints.Fill(cone);
        using var beam = Paths.Polygon(x + 0.34f, top + 0.08f, x + 0.46f, top + 0.08f, x + 1.1f, top + 2.4f, x - 0.3f, top + 2.4f);
        canvas.DrawPath(beam, conePaint);
        Glow.Radial(canvas, new SKPoint(x + 0.4f, top + 0.12f), 0.35f, Palette.Teal, 0.8f);
        using var bulb = Paints.Fill(Palette.TealBright);
        canvas.DrawCircle(x + 0.4f, top + 0.1f, 0.06f, bulb);
    }
}
