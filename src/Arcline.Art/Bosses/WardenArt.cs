/*
 * Builds the warden from torso, leg and cannon sprites, plus two effects, a shield and a charge.
 * The body parts are drawn around pivots at (0, 0), with the cannon pointing along -x, while both
 * effects are centred so they spread evenly. Each definition is created once from a box and a
 * private drawing method, and BossSprites.All lists them. The painted plates share WardenSignal,
 * darkened by different amounts to tell them apart.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.Bosses;

/// <summary>
/// The third boss: a broad armoured warden in hazard yellow with a heavy arm cannon, the shield
/// dome it raises to heal and lay mines, and the glow that swells before its killing blow.
/// </summary>
internal static class WardenArt
{
    public static SpriteDefinition Torso { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.WardenTorso, -1.2f, -2.5f, 1.1f, 0.25f, DrawTorso);

    public static SpriteDefinition Leg { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.WardenLeg, -0.5f, -0.25f, 0.5f, 1.55f, DrawLeg);

    public static SpriteDefinition Cannon { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.WardenCannon, -1.4f, -0.4f, 0.35f, 0.4f, DrawCannon);

    /// <summary>
    /// The dome is 3.5 by 4.1, which leaves 0.05 on each side; half of the 0.05 rim stroke falls
    /// outside the path and takes up 0.025 of that.
    /// </summary>
    public static SpriteDefinition Shield { get; } =
        SpriteDefinition.Centred(BossSpriteNames.WardenShield, 3.6f, 4.2f, DrawShield);

    public static SpriteDefinition Charge { get; } =
        SpriteDefinition.Centred(BossSpriteNames.WardenCharge, 1.2f, 1.2f, DrawCharge);

    private static void DrawTorso(SKCanvas canvas)
    {
        using (var torso = Paths.RoundedPolygon(0.16f, -1.1f, -0.1f, -1.15f, -1.9f, -0.5f, -2.4f, 0.6f, -2.4f, 1.05f, -1.8f, 1.0f, -0.1f, 0.4f, 0.2f, -0.6f, 0.2f))
        {
            BossMaterials.Painted(canvas, torso, Tone.Darken(BossMaterials.WardenSignal, 0.35f));
        }

        using (var chest = Paths.RoundedPolygon(0.1f, -0.8f, -0.5f, -0.85f, -1.7f, 0.7f, -1.7f, 0.75f, -0.5f))
        {
            BossMaterials.Armour(canvas, chest);
        }

        BossMaterials.Seam(canvas, -0.05f, -1.65f, -0.05f, -0.55f);
        // The grill is the dark backing for the visor, which lies inside it towards the front, so
        // the order of these two blocks matters.
        using (var grill = Paths.RoundRect(-0.6f, -2.2f, 0.3f, -1.95f, 0.06f))
        {
            OutlinedShape.Draw(canvas, grill, Palette.SteelDeep);
        }

        using (var visor = Paths.RoundRect(-0.55f, -2.15f, -0.05f, -2.0f, 0.05f))
        {
            BossMaterials.Lamp(canvas, visor, BossMaterials.WardenSignal);
        }

        // The core sits on the midpoint of the chest seam, -1.1 between -1.65 and -0.55, and
        // covers it there. Its teal keeps it distinct from the visor's signal colour.
        using var core = Paths.Circle(-0.05f, -1.1f, 0.16f);
        BossMaterials.Lamp(canvas, core, Palette.Teal);
    }

    private static void DrawLeg(SKCanvas canvas)
    {
        using (var leg = Paths.RoundedPolygon(0.1f, -0.32f, -0.1f, 0.32f, -0.1f, 0.28f, 1.3f, -0.28f, 1.3f))
        {
            BossMaterials.Armour(canvas, leg);
        }

        using (var boot = Paths.RoundedPolygon(0.08f, -0.48f, 1.5f, -0.42f, 1.15f, 0.4f, 1.15f, 0.48f, 1.5f))
        {
            BossMaterials.Painted(canvas, boot, Tone.Darken(BossMaterials.WardenSignal, 0.35f));
        }

        // Only the knee takes the signal colour undarkened, which lets it stand out from the
        // armour and the darker boot.
        using var knee = Paths.RoundRect(-0.22f, 0.45f, 0.22f, 0.75f, 0.06f);
        BossMaterials.Painted(canvas, knee, BossMaterials.WardenSignal);
    }

    private static void DrawCannon(SKCanvas canvas)
    {
        using (var barrel = Paths.RoundRect(-1.35f, -0.16f, -0.3f, 0.16f, 0.06f))
        {
            BossMaterials.Armour(canvas, barrel);
        }

        using (var muzzle = Paths.RoundRect(-1.38f, -0.22f, -1.15f, 0.22f, 0.05f))
        {
            OutlinedShape.Draw(canvas, muzzle, Palette.SteelDeep);
        }

        // The fist surrounds the pivot and hides the back of the barrel, which runs under it from
        // -0.6 to -0.3.
        using var fist = Paths.RoundedPolygon(0.1f, -0.6f, -0.36f, 0.3f, -0.36f, 0.3f, 0.36f, -0.6f, 0.36f);
        BossMaterials.Painted(canvas, fist, Tone.Darken(BossMaterials.WardenSignal, 0.2f));
    }

    private static void DrawShield(SKCanvas canvas)
    {
        using var dome = Paths.Oval(-1.75f, -2.05f, 1.75f, 2.05f);
        // The three colours spread evenly over radius 2, so the fade factor is 0.05 at the centre,
        // 0.25 at distance 1 and 0.55 at distance 2. The middle stays nearly clear and the dome
        // thickens towards its rim.
        using (var fill = Paints.Fill(Gradients.Radial(new SKPoint(0f, 0f), 2f, Tone.Fade(Palette.Teal, 0.05f), Tone.Fade(Palette.Teal, 0.25f), Tone.Fade(Palette.TealBright, 0.55f))))
        {
            canvas.DrawPath(dome, fill);
        }

        using var rim = Paints.Stroke(Tone.Fade(Palette.TealBright, 0.8f), 0.05f);
        canvas.DrawPath(dome, rim);
        for (var i = -2; i <= 2; i++)
        {
            using var hex = Paints.Stroke(Tone.Fade(Palette.Teal, 0.35f), 0.02f);
            // Draws five parallel slanted lines, each dropping 0.3 from left to right: i = -2 runs
            // from y = -1.4 to -1.1, and i = 2 from 1.4 to 1.7.
            canvas.DrawLine(-1.5f, i * 0.7f, 1.5f, i * 0.7f + 0.3f, hex);
        }
    }

    private static void DrawCharge(SKCanvas canvas)
    {
        // Two glows are stacked because one fades quickly: at full strength its alpha falls from
        // 255 to 89 at 40% of the radius, here about 0.23. The smaller glow fills in the middle.
        Glow.Radial(canvas, new SKPoint(0f, 0f), 0.58f, Palette.SignalRed, 1f);
        Glow.Radial(canvas, new SKPoint(0f, 0f), 0.35f, Palette.LaserRed, 1f);
        // The points alternate between 0.56 out on an axis and 0.08 in on the diagonals, which
        // gives a four-pointed star. The core disc, painted later, hides its narrow waist.
        using (var spikes = Paths.Polygon(0f, -0.56f, 0.08f, -0.08f, 0.56f, 0f, 0.08f, 0.08f, 0f, 0.56f, -0.08f, 0.08f, -0.56f, 0f, -0.08f, -0.08f))
        using (var lit = Paints.Fill(Tone.Fade(Palette.LaserCore, 0.85f)))
        {
            canvas.DrawPath(spikes, lit);
        }

        using var core = Paths.Circle(0f, 0f, 0.2f);
        using var fill = Paints.Fill(Palette.LaserCore);
        canvas.DrawPath(core, fill);
        using var ring = Paints.Stroke(Tone.Fade(Palette.SignalRed, 0.9f), 0.04f);
        // Painted last, so the ring crosses over the four spikes between their tips and the core.
        canvas.DrawCircle(0f, 0f, 0.4f, ring);
    }
}
