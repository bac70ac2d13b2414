/*
 * Paints the story picture of the hero, from the farthest layer to the nearest: sky, sun, ground,
 * railing, figure. PictureFrame supplies the backdrop and the frame's edges. Railing and Figure
 * both stand on the Deck height, so moving that constant moves floor, rail and hero together. Each
 * layer paints over the last, so the calls in Draw can't be reordered.
 */
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Illustrations;

/// <summary>Sergeant Rook on the outpost's deck against the setting sun: armour, teal visor, pistol at the side.</summary>
internal static class HeroPicture
{
    private const float Horizon = 2.2f;
    private const float Deck = 3.3f;

    public static void Draw(SKCanvas canvas)
    {
        PictureFrame.Sky(canvas, Horizon, Palette.SkyHigh, Palette.SkyLow, Palette.SkyHorizon);
        // The sun shares the figure's x of -0.6, which puts its disc behind the hero's upper body.
        // It reaches y 2.6, and the ground, starting around 2.2, hides its lower edge.
        PictureFrame.Sun(canvas, new SKPoint(-0.6f, 0.4f), 2.2f);
        PictureFrame.Ground(canvas, Horizon, 0.3f, 77, Palette.HazeFar, Palette.StructureMidDark);
        Railing(canvas);
        Figure(canvas, new SKPoint(-0.6f, Deck));
    }

    /// <summary>
    /// Paints the deck floor first, then the rail one unit above it with its posts, then the hazard
    /// stripes along the floor's front edge.
    /// </summary>
    private static void Railing(SKCanvas canvas)
    {
        using var deck = Paths.Rect(PictureFrame.Left, Deck, PictureFrame.Right, PictureFrame.Bottom);
        using (var gradient = Gradients.Vertical(Deck, PictureFrame.Bottom, Palette.Steel, Palette.SteelDeep))
        {
            OutlinedShape.Draw(canvas, deck, gradient, 0.05f);
        }
        using var rail = Paints.Stroke(Palette.StructureNear, 0.08f);
        canvas.DrawLine(PictureFrame.Left, Deck - 1f, PictureFrame.Right, Deck - 1f, rail);
        for (var x = PictureFrame.Left + 0.5f; x < PictureFrame.Right; x += 1.4f)
        {
            canvas.DrawLine(x, Deck, x, Deck - 1f, rail);
        }
        using var hazard = Paints.Fill(Palette.Hazard);
        for (var x = PictureFrame.Left; x < PictureFrame.Right; x += 0.6f)
        {
            // Half of each 0.6 step is painted: a stripe 0.3 wide that shifts 0.1 to the left over
            // its 0.15 height.
            using var stripe = Paths.Polygon(x, Deck, x + 0.3f, Deck, x + 0.2f, Deck + 0.15f, x - 0.1f, Deck + 0.15f);
            canvas.DrawPath(stripe, hazard);
        }
    }

    /// <summary>The hero, about six units tall, feet on <paramref name="feet"/>.</summary>
    private static void Figure(SKCanvas canvas, SKPoint feet)
    {
        canvas.Save();
        // Moves the origin to the feet, so body heights below are negative: the helmet's top at
        // -5.9 lands at y 3.3 - 5.9 = -2.6 in the picture.
        canvas.Translate(feet.X, feet.Y);
        // One gradient over the whole body box is shared by limbs, torso and helmet, so the light
        // runs on from part to part instead of starting afresh on each. It must outlive all the
        // armour draws, hence the enclosing block.
        var armour = Gradients.Lit(new SKRect(-1.2f, -6f, 1.2f, 0f), Palette.SteelHighlight, Palette.Steel, Palette.SteelDeep);
        using (armour)
        {
            using var legLeft = Paths.Polygon(-0.75f, 0f, -0.2f, 0f, -0.1f, -2.6f, -0.7f, -2.6f);
            using var legRight = Paths.Polygon(0.2f, 0f, 0.8f, 0f, 0.75f, -2.6f, 0.1f, -2.6f);
            OutlinedShape.Draw(canvas, legLeft, armour, 0.06f);
            OutlinedShape.Draw(canvas, legRight, armour, 0.06f);
            // The torso's lower edge at -2.5 overlaps the legs' tops at -2.6, so it follows the
            // legs and hides the joint.
            using var torso = Paths.RoundedPolygon(0.15f, -1f, -2.5f, 1f, -2.5f, 1.2f, -4.6f, -1.2f, -4.6f);
            OutlinedShape.Draw(canvas, torso, armour, 0.06f);
            using var armLeft = Paths.Capsule(new SKPoint(-1.25f, -4.4f), new SKPoint(-1.45f, -2.4f), 0.3f, 0.26f);
            OutlinedShape.Draw(canvas, armLeft, armour, 0.06f);
            using var armRight = Paths.Capsule(new SKPoint(1.25f, -4.4f), new SKPoint(1.5f, -2.5f), 0.3f, 0.26f);
            OutlinedShape.Draw(canvas, armRight, armour, 0.06f);
            using var helmet = Paths.RoundRect(-0.6f, -5.9f, 0.6f, -4.6f, 0.45f);
            OutlinedShape.Draw(canvas, helmet, armour, 0.06f);
        }
        using var chest = Paths.RoundRect(-0.7f, -4.3f, 0.7f, -3.3f, 0.15f);
        OutlinedShape.Draw(canvas, chest, Palette.SteelDark, 0.04f);
        Glow.NeonLine(canvas, new SKPoint(-0.5f, -3.8f), new SKPoint(0.5f, -3.8f), 0.08f, Palette.Teal, Palette.TealBright);
        using var visor = Paths.RoundRect(-0.45f, -5.45f, 0.45f, -5.1f, 0.12f);
        Glow.Halo(canvas, visor, Palette.Teal, 0.15f);
        OutlinedShape.Draw(canvas, visor, Palette.TealBright, 0.03f);
        // Overlaps the end of the right arm, whose capsule reaches down to -2.5 + 0.26 = -2.24,
        // and is drawn after it so that it looks held.
        using var pistol = Paths.Polygon(1.3f, -2.45f, 2.1f, -2.45f, 2.1f, -2.2f, 1.6f, -2.2f, 1.55f, -1.85f, 1.35f, -1.85f);
        OutlinedShape.Draw(canvas, pistol, Palette.SteelDark, 0.04f);
        using var rim = Paints.Stroke(Palette.RimLight, 0.05f);
        // The two rim lines follow the left sides of torso and helmet. They come last because any
        // armour painted later would cover them.
        canvas.DrawLine(-1.2f, -4.5f, -1f, -2.6f, rim);
        canvas.DrawLine(-0.55f, -5.6f, -0.6f, -4.9f, rim);
        canvas.Restore();
    }
}
