/*
 * Builds a refinery skyline from a fixed seed and paints it from back to front. Draw first lays
 * out the whole list of buildings, because a bridge needs the height and position of the next
 * building as well as its own. Bridges go down before the buildings, which then cover the pipe
 * ends; the cooling towers and tanks stand in front at fixed places, and a ground strip closes the
 * foot. Shapes rise from y = 0 towards negative y, and pieces that may cross a side edge go
 * through Wrap.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Backgrounds;

/// <summary>
/// The outpost's middle distance: dark refinery blocks with rows of warm and teal windows, tanks,
/// a cooling tower, antennas and pipe bridges, their tops caught by the low sun.
/// </summary>
internal static class OutpostMidStructures
{
    private const float Width = LayerSize.Width;
    private const int Seed = 90210;
    private const float WindowWidth = 0.16f;
    private const float WindowHeight = 0.11f;
    private const float WindowPitchX = 0.3f;
    private const float WindowPitchY = 0.32f;

    /// <summary>
    /// X is the left edge and Height is positive, so the roof lies at y = -Height. Roof runs from 0
    /// to 2 and selects the outline.
    /// </summary>
    private readonly record struct Building(float X, float Width, float Height, int Roof);

    public static void Draw(SKCanvas canvas)
    {
        var random = new Random(Seed);
        var buildings = new List<Building>();
        for (var x = 0.3f; x < Width - 1f;)
        {
            var width = 1.6f + (float)random.NextDouble() * 2.4f;
            var height = 2.2f + (float)random.NextDouble() * 3.6f;
            buildings.Add(new Building(x, width, height, random.Next(3)));
            x += width + 0.4f + (float)random.NextDouble() * 1.6f;
        }

        for (var i = 0; i < buildings.Count; i++)
        {
            var next = buildings[(i + 1) % buildings.Count];
            var here = buildings[i];
            var bridgeY = -Math.Min(here.Height, next.Height) * 0.6f;
            // The last building is bridged to the first one of the next repeat, which stands one
            // layer width further on: a start of 0.3 becomes Width + 0.3.
            var nextX = i + 1 < buildings.Count ? next.X : next.X + Width;
            Wrap.Draw(canvas, Width, c => PipeBridge(c, here.X + here.Width, nextX, bridgeY));
        }

        foreach (var building in buildings)
        {
            // One seed per building lets the three wrapped copies repeat the same windows, and
            // keeps a change in window drawing from disturbing the other buildings.
            var seed = random.Next();
            Wrap.Draw(canvas, Width, c => DrawBuilding(c, building, new Random(seed)));
        }

        Wrap.Draw(canvas, Width, c => CoolingTower(c, 7.2f, 4.6f));
        Wrap.Draw(canvas, Width, c => CoolingTower(c, 23.5f, 3.8f));
        Wrap.Draw(canvas, Width, c => Tank(c, 13.6f, 1.3f, 2.4f));
        Wrap.Draw(canvas, Width, c => Tank(c, 29.0f, 1.0f, 1.9f));

        // Painted last so that it covers the lowest 0.4 of whatever stands on the ground. It spans
        // the exact layer width and needs no wrapping.
        using var ground = Paints.Fill(Palette.StructureMidDark);
        canvas.DrawRect(0, -0.4f, Width, 0.4f, ground);
    }

    private static void DrawBuilding(SKCanvas canvas, Building building, Random random)
    {
        var left = building.X;
        var right = building.X + building.Width;
        var top = -building.Height;
        using var body = BuildingOutline(building);
        using (var shader = Gradients.Vertical(top - 1f, 0, Palette.StructureMidLit, Palette.StructureMid, Palette.StructureMidDark))
        using (var paint = Paints.Fill(shader))
        {
            canvas.DrawPath(body, paint);
        }

        Shading.Crescent(canvas, body, 0, -0.06f, Tone.Fade(Palette.RimLight, 0.75f));
        Shading.Crescent(canvas, body, 0.08f, 0, Tone.Fade(Palette.StructureMidDark, 0.9f));

        canvas.Save();
        // Windows, glows and the neon band are laid out from the bounding rectangle, so the clip
        // trims them to the real roofline. With roof 0, at the band's depth of 0.22, the wall has
        // receded 0.28 from the right while the band runs to within 0.1.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using var warm = Paints.Fill(Palette.WindowWarm);
        using var dimWarm = Paints.Fill(Palette.WindowWarmDim);
        using var teal = Paints.Fill(Palette.Teal);
        using var dark = Paints.Fill(Palette.StructureMidDark);
        var litBand = random.NextDouble() < 0.5;
        // A building 1.6 wide and 2.2 high gets rows at -1.75, -1.43, -1.11 and -0.79, with four
        // windows in each.
        for (var y = top + 0.45f; y < -0.6f; y += WindowPitchY)
        {
            for (var x = left + 0.22f; x < right - 0.3f; x += WindowPitchX)
            {
                var roll = random.NextDouble();
                // One roll decides both colour and glow: 22% warm, 10% dim, 5% teal and the rest
                // dark. A roll under 0.05 is also under 0.22, so only warm windows get the warm
                // glow, which is drawn first to leave the pane crisp on top.
                var paint = roll < 0.22 ? warm : roll < 0.32 ? dimWarm : roll < 0.37 ? teal : dark;
                if (paint != dark && roll < 0.05)
                {
                    Glow.Radial(canvas, new SKPoint(x + WindowWidth * 0.5f, y + WindowHeight * 0.5f), 0.35f, Palette.WindowWarm, 0.35f);
                }

                canvas.DrawRect(x, y, WindowWidth, WindowHeight, paint);
            }
        }

        if (litBand)
        {
            var bandY = top + 0.22f;
            Glow.NeonLine(canvas, new SKPoint(left + 0.1f, bandY), new SKPoint(right - 0.1f, bandY), 0.05f, Palette.Teal, Palette.TealBright);
        }

        // The clip must end here, since the antenna stands above the outline and would be cut
        // away.
        canvas.Restore();

        // Roof 2 takes the plain rectangle in BuildingOutline, so the mast meets a flat top at 70%
        // of the width.
        if (building.Roof == 2)
        {
            Antenna(canvas, left + building.Width * 0.7f, top, 1.2f + (float)random.NextDouble());
        }
    }

    /// <summary>
    /// Roof 0 cuts the top right corner, and roof 1 lowers the left 35% by 0.4. The caller disposes
    /// the returned path.
    /// </summary>
    private static SKPath BuildingOutline(Building building)
    {
        var left = building.X;
        var right = building.X + building.Width;
        var top = -building.Height;
        return building.Roof switch
        {
            0 => Paths.Polygon(left, 0, left, top, right - 0.5f, top, right, top + 0.5f, right, 0),
            1 => Paths.Polygon(left, 0, left, top + 0.4f, left + building.Width * 0.35f, top + 0.4f, left + building.Width * 0.35f, top, right, top, right, 0),
            _ => Paths.Rect(left, top, right, 0),
        };
    }

    private static void CoolingTower(SKCanvas canvas, float x, float height)
    {
        var baseHalf = height * 0.32f;
        var waistHalf = height * 0.2f;
        var topHalf = height * 0.24f;
        using var tower = new SKPath();
        tower.MoveTo(x - baseHalf, 0);
        // The waist is a control point that the curve bends towards without reaching. For a height
        // of 4.6 the half-widths are 1.47 at the base and 1.10 at the top, with the narrowest
        // about 1.06 rather than 0.92.
        tower.QuadTo(x - waistHalf, -height * 0.6f, x - topHalf, -height);
        tower.LineTo(x + topHalf, -height);
        tower.QuadTo(x + waistHalf, -height * 0.6f, x + baseHalf, 0);
        tower.Close();
        using var shader = Gradients.Horizontal(x - baseHalf, x + baseHalf, Palette.StructureMidLit, Palette.StructureMid, Palette.StructureMidDark);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(tower, paint);
        Shading.Crescent(canvas, tower, 0, -0.06f, Tone.Fade(Palette.RimLight, 0.7f));
        using var band = Paints.Stroke(Tone.Fade(Palette.StructureMidDark, 0.8f), 0.08f);
        canvas.Save();
        canvas.ClipPath(tower, SKClipOperation.Intersect, true);
        // The line is as wide as the base, and the clip shortens it to the tower's width at this
        // height.
        canvas.DrawLine(x - baseHalf, -height * 0.82f, x + baseHalf, -height * 0.82f, band);
        canvas.Restore();
        for (var i = 0; i < 4; i++)
        {
            // Each puff is larger, higher, further right and fainter than the one before: radius
            // grows from 0.8 to 1.85 of the top half-width while opacity falls from 0.3 to 0.12.
            var radius = topHalf * (0.8f + i * 0.35f);
            var puff = new SKPoint(x + i * topHalf * 0.9f, -height - radius * 0.5f - i * 0.4f);
            using var puffShader = Gradients.Radial(puff, radius, Tone.Fade(Palette.CloudLit, 0.3f - i * 0.06f), Palette.CloudLit.WithAlpha(0));
            using var steam = Paints.Fill(puffShader);
            canvas.DrawCircle(puff, radius, steam);
        }
    }

    private static void Tank(SKCanvas canvas, float x, float radius, float height)
    {
        using var tank = Paths.RoundRect(x - radius, -height, x + radius, 0, radius * 0.6f);
        using var shader = Gradients.Horizontal(x - radius, x + radius, Palette.StructureMidLit, Palette.StructureMid, Palette.StructureMidDark);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(tank, paint);
        Shading.Crescent(canvas, tank, 0, -0.05f, Tone.Fade(Palette.RimLight, 0.7f));
        using var band = Paints.Stroke(Palette.StructureMidDark, 0.06f);
        canvas.DrawLine(x - radius, -height * 0.35f, x + radius, -height * 0.35f, band);
        canvas.DrawLine(x - radius, -height * 0.7f, x + radius, -height * 0.7f, band);
        Glow.Radial(canvas, new SKPoint(x, -height * 0.52f), 0.2f, Palette.Teal, 0.7f);
    }

    private static void PipeBridge(SKCanvas canvas, float from, float to, float y)
    {
        // Neighbours in the list stand at least 0.4 apart, so this catches the pair across the
        // seam, where the last building may come close to the first or run past it and make the
        // gap negative.
        if (to - from < 0.3f)
        {
            return;
        }

        using var pipe = Paints.Stroke(Palette.StructureMidDark, 0.16f, SKStrokeCap.Butt);
        // The pipe runs 0.1 into both walls so that no gap shows once the buildings are painted
        // over its ends.
        canvas.DrawLine(from - 0.1f, y, to + 0.1f, y, pipe);
        using var rim = Paints.Stroke(Tone.Fade(Palette.RimLight, 0.5f), 0.03f, SKStrokeCap.Butt);
        canvas.DrawLine(from, y - 0.07f, to, y - 0.07f, rim);
    }

    private static void Antenna(SKCanvas canvas, float x, float top, float height)
    {
        using var mast = Paints.Stroke(Palette.StructureMid, 0.06f);
        canvas.DrawLine(x, top, x, top - height, mast);
        canvas.DrawLine(x - 0.2f, top - height * 0.6f, x + 0.2f, top - height * 0.6f, mast);
        Glow.Radial(canvas, new SKPoint(x, top - height), 0.22f, Palette.SignalRed, 0.75f);
        using var lamp = Paints.Fill(Palette.LaserCore);
        canvas.DrawCircle(x, top - height, 0.04f, lamp);
    }
}
