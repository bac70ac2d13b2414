/*
 * Builds the two pads and the beam that make up a teleport. Entry and Exit come from the same Pad
 * factory and differ just in name and colours, so a change to DrawPad reaches both. The origin is
 * the floor at the pad's centre and y points down, so everything is drawn at negative y, and a
 * beam placed at a pad's position rises from the same floor line.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>
/// Floor pads of a teleport, standing on their bottom centre: the entry glows teal, the exit
/// warm; the beam is a soft column drawn over a pad as the hero passes.
/// </summary>
internal static class TeleportPads
{
    public const float PadWidth = 1.6f;
    public const float PadHeight = 0.35f;
    public const float BeamHeight = 3f;

    public static SpriteDefinition Entry { get; } = Pad(PickupSpriteNames.TeleportEntry, Palette.Teal, Palette.TealBright);

    public static SpriteDefinition Exit { get; } = Pad(PickupSpriteNames.TeleportExit, Palette.WindowWarm, Palette.SunCore);

    public static SpriteDefinition Beam { get; } =
        SpriteDefinition.AroundPivot(PickupSpriteNames.TeleportBeam, -PadWidth / 2f, -BeamHeight, PadWidth / 2f, 0f, DrawBeam);

    /// <summary>
    /// The lambda captures the two colours for later drawing. The bounds add 0.35 above the pad as
    /// headroom for its glow, making the picture 0.7 high.
    /// </summary>
    private static SpriteDefinition Pad(string name, SKColor glow, SKColor core) =>
        SpriteDefinition.AroundPivot(name, -PadWidth / 2f, -PadHeight - 0.35f, PadWidth / 2f, 0f, c => DrawPad(c, glow, core));

    private static void DrawPad(SKCanvas canvas, SKColor glow, SKColor core)
    {
        Glow.Radial(canvas, new SKPoint(0f, -PadHeight), 0.6f, glow, 0.7f);
        using (var basePlate = Paths.RoundedPolygon(0.05f, -0.8f, 0f, 0.8f, 0f, 0.65f, -0.2f, -0.65f, -0.2f))
        {
            Materials.DarkSteel(canvas, basePlate);
        }
        // The ring's lower edge, at -0.17, dips below the base plate's top at -0.2, so the ring
        // appears set into the plate.
        using (var ring = Paths.Oval(-0.55f, -PadHeight - 0.05f, 0.55f, -0.17f))
        {
            using var shader = Gradients.Radial(new SKPoint(0f, -0.26f), 0.55f, core, glow, Tone.Darken(glow, 0.4f));
            OutlinedShape.Draw(canvas, ring, shader, Paints.OutlineWidth * 0.6f);
        }
        using var rim = Paints.Stroke(Tone.Fade(core, 0.9f), 0.03f);
        canvas.DrawOval(new SKRect(-0.4f, -0.33f, 0.4f, -0.21f), rim);
    }

    private static void DrawBeam(SKCanvas canvas)
    {
        // Insetting by 0.2 leaves the beam 1.2 wide on a 1.6 wide pad. The gradient spans exactly
        // this width and reaches zero alpha at both sides, so the column shows no hard vertical
        // edge.
        var half = PadWidth / 2f - 0.2f;
        using var shader = Gradients.Horizontal(-half, half,
            Tone.Fade(Palette.TealBright, 0f), Tone.Fade(Palette.TealBright, 0.7f), Tone.Fade(SKColors.White, 0.9f),
            Tone.Fade(Palette.TealBright, 0.7f), Tone.Fade(Palette.TealBright, 0f));
        using var fill = Paints.Fill(shader);
        canvas.DrawRect(-half, -BeamHeight, 2f * half, BeamHeight, fill);
    }
}
