/*
 * Draws three poster scenes and a separate streak of light. Foundry, Glacier and Orbit each hand
 * their colours and a scene callback to Card, which paints the sky, runs the callback under a
 * rounded clip and then adds the rim and outline on top. Scenes measure from the edges of the
 * rectangle Card passes them and may draw beyond it, because the clip cuts the excess. Their
 * variety comes from arithmetic on loop indices instead of random numbers, so a given size gives
 * the same layout each time. Glint bypasses Card and draws around the canvas origin.
 */
using Arcline.Art.Drawing;
using Arcline.Art.Ui;
using SkiaSharp;

namespace Arcline.Art.Economy;

/// <summary>
/// The house advert's posters, one per location still ahead of a player: the foundry of the
/// second location, the glacier station of the third and the orbital spire of the fourth, each
/// framed like a screen of the game.
/// </summary>
internal static class AdvertCards
{
    private const float CardRadius = 0.35f;
    private const int Stars = 60;

    public static void Foundry(SKCanvas canvas, float width, float height) =>
        Card(canvas, width, height, Palette.SignalRedDeep, Palette.Trim, Palette.Hazard, (c, r) =>
        {
            Glow.Radial(c, new SKPoint(r.MidX, r.Bottom), r.Width * 0.6f, Palette.Hazard, 0.8f);
            using var stacks = new SKPath();
            var x = r.Left + 0.3f;
            var index = 0;
            // A stack may start just short of 0.4 from the right edge and be 0.65 wide, so it can
            // overshoot by up to 0.25; Card's clip trims it.
            while (x < r.Right - 0.4f)
            {
                // Widths cycle through 0.35, 0.5 and 0.65.
                var stackWidth = 0.35f + index % 3 * 0.15f;
                // The multiplication runs before the remainder, so index * 37 % 5 gives 0, 2, 4,
                // 1, 3 and the heights are 1.6, 2.3, 3.0, 1.95 and 2.65 before repeating.
                var top = r.Bottom - 1.6f - index * 37 % 5 * 0.35f;
                stacks.AddRect(new SKRect(x, top, x + stackWidth, r.Bottom));
                // Each glow is painted now, while the stacks are only collected in a path and
                // filled later, so the dark silhouette covers the lower half of the glow.
                Glow.Radial(c, new SKPoint(x + stackWidth * 0.5f, top), 0.35f, Palette.Hazard, 0.9f);
                x += stackWidth + 0.35f + index % 2 * 0.3f;
                index++;
            }
            // The ground strip joins the same path, so stacks and ground fill in one pass as a
            // single silhouette.
            stacks.AddRect(new SKRect(r.Left, r.Bottom - 0.7f, r.Right, r.Bottom));
            using var dark = Paints.Fill(Palette.StructureNear);
            c.DrawPath(stacks, dark);
            using var molten = Paints.Stroke(Palette.Hazard, 0.08f);
            c.DrawLine(r.Left, r.Bottom - 0.7f, r.Right, r.Bottom - 0.7f, molten);
        });

    public static void Glacier(SKCanvas canvas, float width, float height) =>
        Card(canvas, width, height, Palette.SkyZenith, Palette.ShieldDeep, Palette.TealBright, (c, r) =>
        {
            using (var aurora = Paints.Stroke(Tone.Fade(Palette.SignalGreen, 0.35f), 0.35f))
            {
                aurora.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.15f);
                using var band = new SKPath();
                band.MoveTo(r.Left, r.Top + 1.2f);
                band.CubicTo(r.Left + r.Width * 0.3f, r.Top + 0.3f, r.Left + r.Width * 0.6f, r.Top + 1.8f, r.Right, r.Top + 0.8f);
                c.DrawPath(band, aurora);
            }
            // The x offsets are fixed up to 7 units from the left, so the rectangle must be wider
            // than that for the ridge to run left to right without folding back.
            using var peaks = Paths.Polygon(
                r.Left, r.Bottom, r.Left, r.Bottom - 1.4f, r.Left + 1.2f, r.Bottom - 2.6f, r.Left + 2.2f, r.Bottom - 1.6f,
                r.Left + 3.4f, r.Bottom - 3.1f, r.Left + 4.6f, r.Bottom - 1.5f, r.Left + 5.8f, r.Bottom - 2.4f,
                r.Left + 7f, r.Bottom - 1.2f, r.Right, r.Bottom - 2f, r.Right, r.Bottom);
            // The gradient starts 3.1 above the bottom, the height of the tallest peak, so only
            // that tip gets the lightest colour.
            using (var ice = Gradients.Vertical(r.Bottom - 3.1f, r.Bottom, Palette.ArmorLight, Palette.Shield, Palette.ShieldDeep))
            {
                OutlinedShape.Draw(c, peaks, ice);
            }
            using var dome = new SKPath();
            // Starting at 180 degrees and sweeping 180 clockwise traces the upper half of the
            // oval; Close adds the flat base at its mid-height, 0.8 above the bottom.
            dome.AddArc(new SKRect(r.MidX - 0.9f, r.Bottom - 1.5f, r.MidX + 0.9f, r.Bottom - 0.1f), 180, 180);
            dome.Close();
            OutlinedShape.Draw(c, dome, Palette.SteelDark);
            using var lights = Paints.Fill(Palette.WindowWarm);
            for (var i = -2; i <= 2; i++)
            {
                // Lights drop 0.08 for each step from the middle, so the row bends with the dome:
                // 0.95 above the bottom at the centre, 0.79 at the ends.
                c.DrawCircle(r.MidX + i * 0.3f, r.Bottom - 0.95f + MathF.Abs(i) * 0.08f, 0.05f, lights);
            }
        });

    public static void Orbit(SKCanvas canvas, float width, float height) =>
        Card(canvas, width, height, Palette.Outline, Palette.SkyHigh, Palette.Teal, (c, r) =>
        {
            using (var star = Paints.Fill(Palette.Star))
            {
                for (var i = 0; i < Stars; i++)
                {
                    // Multiplying by a large prime and keeping the last three digits scatters the
                    // stars: star 1 lands at 0.919 of the width, star 2 at 0.838. The line below
                    // does the same within the top 70 percent of the height.
                    var sx = r.Left + (i * 7919 % 1000) / 1000f * r.Width;
                    var sy = r.Top + (i * 104729 % 1000) / 1000f * r.Height * 0.7f;
                    c.DrawCircle(sx, sy, 0.015f + i % 3 * 0.01f, star);
                }
            }
            // Only the cap of this large circle shows: its centre is 5.4 below the card and its
            // radius 6.2, so it rises 0.8 above the bottom, where the gradient begins.
            using (var planet = Paths.Circle(r.MidX, r.Bottom + 5.4f, 6.2f))
            {
                using var shader = Gradients.Vertical(r.Bottom - 0.8f, r.Bottom + 1f, Palette.SkyMiddle, Palette.SkyHigh);
                OutlinedShape.Draw(c, planet, shader);
            }
            using var spire = Paths.Polygon(r.MidX + 1.5f, r.Top + 0.4f, r.MidX + 1.8f, r.Bottom - 0.9f, r.MidX + 1.2f, r.Bottom - 0.9f);
            OutlinedShape.Draw(c, spire, Palette.SteelLight);
            Glow.NeonLine(c, new SKPoint(r.MidX + 1.5f, r.Top + 0.7f), new SKPoint(r.MidX + 1.5f, r.Bottom - 1f), 0.04f, Palette.Teal, Palette.TealBright);
        });

    /// <summary>
    /// A slanted streak of light for the card's glint, soft at its sides and short of the card's
    /// rounded corners; the game sets how strongly it shines.
    /// </summary>
    public static void Glint(SKCanvas canvas, float width, float height)
    {
        // The end points mirror each other through the origin, so the streak leans from upper
        // right to lower left and stays centred there.
        var from = new SKPoint(width * 0.22f, -height * 0.4f);
        var to = new SKPoint(-width * 0.22f, height * 0.4f);
        using (var halo = Paints.Stroke(Tone.Fade(SKColors.White, 0.5f), width * 0.25f))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.06f);
            canvas.DrawLine(from, to, halo);
        }
        using var core = Paints.Stroke(SKColors.White, width * 0.1f);
        canvas.DrawLine(from, to, core);
    }

    private static void Card(SKCanvas canvas, float width, float height, SKColor skyTop, SKColor skyBottom, SKColor rim, Action<SKCanvas, SKRect> scene)
    {
        var rect = UiPanels.Inner(width, height);
        using var frame = new SKPath();
        frame.AddRoundRect(rect, CardRadius, CardRadius);
        // Save and Restore confine the clip to sky and scene; the rim and outline come after it is
        // lifted, so the frame does not cut them.
        canvas.Save();
        canvas.ClipPath(frame, antialias: true);
        using (var sky = Gradients.Vertical(rect.Top, rect.Bottom, skyTop, skyBottom))
        using (var paint = Paints.Fill(sky))
        {
            canvas.DrawRect(rect, paint);
        }
        scene(canvas, rect);
        canvas.Restore();
        using var line = Paints.Stroke(rim, 0.08f);
        // The inset of 0.04 is half the line's width, which puts the rim's outer edge on the
        // card's edge.
        canvas.DrawRoundRect(SKRect.Inflate(rect, -0.04f, -0.04f), CardRadius, CardRadius, line);
        OutlinedShape.DrawOutline(canvas, frame);
    }
}
