/*
 * Builds the gunship from two live sprites, hull and gun, and four wreck pieces. Each definition
 * is created once and pairs its box with a private method that paints from back to front, so later
 * shapes hide the joints of earlier ones. The hull and gun are placed around a pivot at (0, 0),
 * while the wreck pieces are centred on it. BossMaterials supplies the shading, and
 * BossSprites.All collects the results.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Bosses;

/// <summary>
/// The first boss: a wide flat gunship, cockpit forward (-x), two thruster pods under the belly and
/// a gun pod slung beneath; its wreck is four pieces that burn.
/// </summary>
internal static class GunshipArt
{
    /// <summary>
    /// The numbers are left, top, right and bottom around the pivot. The fin's top at -0.85 and the
    /// nozzles' foot at 0.9 leave 0.05 to spare, so a shape that grows needs its box checked too.
    /// </summary>
    public static SpriteDefinition Hull { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.GunshipHull, -2.4f, -0.9f, 2.4f, 0.95f, DrawHull);

    public static SpriteDefinition Gun { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.GunshipGun, -0.34f, -0.3f, 0.34f, 1.2f, DrawGun);

    public static SpriteDefinition WreckCore { get; } =
        SpriteDefinition.Centred(BossSpriteNames.GunshipWreckCore, 1.2f, 1f, DrawCore);

    public static SpriteDefinition WreckPlate { get; } =
        SpriteDefinition.Centred(BossSpriteNames.GunshipWreckPlate, 1.6f, 0.8f, DrawPlate);

    public static SpriteDefinition WreckFin { get; } =
        SpriteDefinition.Centred(BossSpriteNames.GunshipWreckFin, 1f, 0.9f, DrawFin);

    public static SpriteDefinition WreckBarrel { get; } =
        SpriteDefinition.Centred(BossSpriteNames.GunshipWreckBarrel, 0.4f, 1.1f, DrawBarrel);

    private static void DrawHull(SKCanvas canvas)
    {
        foreach (var x in new[] { -1.3f, 1.1f })
        {
            // The glow goes down before the pod and nozzle, which cover its upper part and leave
            // the light showing beneath them.
            Glow.Radial(canvas, new SKPoint(x, 0.85f), 0.35f, Palette.Flame, 0.8f);
            using var pod = Paths.RoundRect(x - 0.32f, 0.2f, x + 0.32f, 0.8f, 0.1f);
            BossMaterials.Armour(canvas, pod);
            using var nozzle = Paths.Polygon(x - 0.24f, 0.78f, x + 0.24f, 0.78f, x + 0.18f, 0.9f, x - 0.18f, 0.9f);
            OutlinedShape.Draw(canvas, nozzle, Palette.SteelDeep);
        }

        // The fin's root at (1.5, -0.2) lies inside the body outline, so the body must be painted
        // afterwards to hide it. The body likewise covers the pods' tops at y = 0.2.
        using (var fin = Paths.RoundedPolygon(0.05f, 1.5f, -0.2f, 2.0f, -0.85f, 2.35f, -0.85f, 2.3f, 0.1f))
        {
            BossMaterials.Painted(canvas, fin, Palette.SignalRedDeep);
        }

        using (var body = Paths.RoundedPolygon(0.12f, -2.35f, 0.05f, -1.7f, -0.5f, 1.4f, -0.6f, 2.35f, -0.1f, 2.3f, 0.3f, -1.6f, 0.45f))
        {
            BossMaterials.Armour(canvas, body);
            // The clip confines the stripe to the body. It has to be undone before the seams,
            // canopy and eye, or the soft halo of the eye would be cut at the hull's edge.
            canvas.Save();
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            using (var stripe = Paints.Fill(Tone.Fade(BossMaterials.GunshipSignal, 0.85f)))
            {
                canvas.DrawRect(-1.2f, 0.1f, 3.4f, 0.1f, stripe);
            }

            canvas.Restore();
        }

        BossMaterials.Seam(canvas, -0.6f, -0.45f, -0.5f, 0.4f);
        BossMaterials.Seam(canvas, 0.6f, -0.52f, 0.65f, 0.35f);
        using (var canopy = Paths.RoundedPolygon(0.06f, -1.95f, -0.05f, -1.5f, -0.42f, -0.9f, -0.45f, -0.95f, -0.05f))
        {
            using var glass = Gradients.Vertical(-0.45f, -0.05f, Palette.TealBright, Palette.Visor, Palette.VisorDeep);
            OutlinedShape.Draw(canvas, canopy, glass);
        }

        using var eye = Paths.Circle(-1.9f, 0.18f, 0.1f);
        BossMaterials.Lamp(canvas, eye, BossMaterials.GunshipSignal);
    }

    private static void DrawGun(SKCanvas canvas)
    {
        // The barrel hangs along +y and starts at 0.2, inside the turret's radius of 0.28, so the
        // turret drawn later hides its root. The turret is centred on the pivot, so turning the
        // sprite swings the barrel and leaves the turret in place.
        using (var barrel = Paths.RoundRect(-0.09f, 0.2f, 0.09f, 1.15f, 0.04f))
        {
            BossMaterials.Armour(canvas, barrel);
        }

        using (var brake = Paths.RoundRect(-0.14f, 0.95f, 0.14f, 1.15f, 0.04f))
        {
            OutlinedShape.Draw(canvas, brake, Palette.SteelDeep);
        }

        using var turret = Paths.Circle(0f, 0f, 0.28f);
        BossMaterials.Painted(canvas, turret, Palette.SignalRedDeep);
        using var bolt = Paths.Circle(0f, 0f, 0.08f);
        OutlinedShape.Draw(canvas, bolt, Palette.SteelLight);
    }

    private static void DrawCore(SKCanvas canvas)
    {
        // Painted first, so the core covers the middle of the glow and fire shows only around its
        // broken edge.
        Glow.Radial(canvas, new SKPoint(0f, 0f), 0.55f, Palette.Flame, 0.9f);
        using var core = Paths.RoundedPolygon(0.06f, -0.5f, 0f, -0.3f, -0.4f, 0.3f, -0.42f, 0.5f, -0.05f, 0.35f, 0.4f, -0.3f, 0.38f);
        BossMaterials.Burnt(canvas, core);
        using var heart = Paths.Circle(0f, 0f, 0.16f);
        BossMaterials.Lamp(canvas, heart, Palette.Flame);
    }

    private static void DrawPlate(SKCanvas canvas)
    {
        using var plate = Paths.RoundedPolygon(0.05f, -0.75f, -0.1f, -0.3f, -0.35f, 0.7f, -0.3f, 0.75f, 0.05f, 0.2f, 0.35f, -0.6f, 0.25f);
        BossMaterials.Burnt(canvas, plate);
        using var crack = Paints.Stroke(Palette.Flame, 0.03f);
        // Two strokes meet at (0, 0) and read as one bent crack; moving that point means changing
        // both lines.
        canvas.DrawLine(-0.2f, -0.25f, 0f, 0f, crack);
        canvas.DrawLine(0f, 0f, 0.3f, 0.2f, crack);
    }

    private static void DrawFin(SKCanvas canvas)
    {
        using var fin = Paths.RoundedPolygon(0.04f, -0.45f, 0.4f, -0.1f, -0.4f, 0.45f, -0.42f, 0.3f, 0.4f);
        // Painted derives its light and dark tones from the colour it is given, so darkening that
        // one colour dulls the whole fin against the one on the intact hull.
        BossMaterials.Painted(canvas, fin, Tone.Darken(Palette.SignalRedDeep, 0.3f));
    }

    private static void DrawBarrel(SKCanvas canvas)
    {
        using var barrel = Paths.RoundedPolygon(0.04f, -0.08f, -0.5f, 0.1f, -0.5f, 0.16f, 0.05f, 0.02f, 0.5f, -0.14f, 0.48f, -0.04f, 0.05f);
        BossMaterials.Burnt(canvas, barrel);
    }
}
