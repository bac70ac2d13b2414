/*
 * Defines two sprites that stand on their pivot: their shapes end at y = 0 and rise through
 * negative y. Each definition is created once, pairs a box with a private drawing method, and is
 * listed by BossSprites.All. Both methods paint from back to front and finish with a red lamp.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using Arcline.Art.LevelObjects;
using SkiaSharp;

namespace Arcline.Art.Bosses;

/// <summary>The mine the warden lays and the blast door that shuts a boss's arena.</summary>
internal static class ArenaArt
{
    public static SpriteDefinition Mine { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.Mine, -0.4f, -0.36f, 0.4f, 0.02f, DrawMine);

    public static SpriteDefinition Wall { get; } =
        SpriteDefinition.AroundPivot(BossSpriteNames.ArenaWall, -0.5f, -6f, 0.5f, 0.02f, DrawWall);

    private static void DrawMine(SKCanvas canvas)
    {
        using (var shell = Paths.RoundedPolygon(0.06f, -0.38f, 0f, -0.3f, -0.2f, 0.3f, -0.2f, 0.38f, 0f))
        {
            BossMaterials.Painted(canvas, shell, Tone.Darken(BossMaterials.WardenSignal, 0.4f));
        }

        using (var cap = Paths.Oval(-0.2f, -0.32f, 0.2f, -0.16f))
        {
            Materials.DarkSteel(canvas, cap);
        }

        using var lamp = Paths.Circle(0f, -0.3f, 0.05f);
        BossMaterials.Lamp(canvas, lamp, Palette.SignalRed);
    }

    private static void DrawWall(SKCanvas canvas)
    {
        using (var door = Paths.Rect(-0.48f, -5.95f, 0.48f, 0f))
        {
            Materials.Steel(canvas, door);
        }

        // Seams fall at -5.4, -4.2, -3.0, -1.8 and -0.6; the next step gives 0.6 and ends the
        // loop, so a taller door needs a new start value.
        for (var y = -5.4f; y < 0f; y += 1.2f)
        {
            BossMaterials.Seam(canvas, -0.45f, y, 0.45f, y);
        }

        Materials.HazardStripes(canvas, new SKRect(-0.46f, -0.4f, 0.46f, -0.05f));
        using var lamp = Paths.Circle(0f, -5.6f, 0.09f);
        BossMaterials.Lamp(canvas, lamp, Palette.SignalRed);
    }
}
