/*
 * Two particle sprites are built once, when the class is initialised, and handed to the sprite set
 * by PickupSprites. Each joins a name and a 0.3 by 0.3 size to a lambda that draws around the
 * origin, with y pointing down.
 */
using Arcline.Art.Atlas;
using Arcline.Art.Drawing;
using SkiaSharp;

namespace Arcline.Art.LevelObjects;

/// <summary>Particles of the pickups and crate: a splinter of crate panel and a small glowing cross.</summary>
internal static class PickupEffectSprites
{
    public static SpriteDefinition CrateShard { get; } = SpriteDefinition.Centred(PickupSpriteNames.CrateShard, 0.3f, 0.3f, c =>
    {
        using var shard = Paths.Polygon(-0.14f, -0.05f, 0.02f, -0.14f, 0.14f, 0.02f, -0.02f, 0.13f);
        using var shader = Gradients.Linear(new SKPoint(-0.14f, -0.14f), new SKPoint(0.14f, 0.14f), Tone.Lighten(Palette.Trim, 0.2f), Palette.TrimDark);
        OutlinedShape.Draw(canvas: c, path: shard, fill: shader, outline: Paints.OutlineWidth * 0.5f);
    });

    public static SpriteDefinition HealCross { get; } = SpriteDefinition.Centred(PickupSpriteNames.HealCross, 0.3f, 0.3f, c =>
    {
        Glow.Radial(c, SKPoint.Empty, 0.15f, Palette.SignalGreen, 0.8f);
        // The bars overlap at the centre; joining them into one path keeps the outline from
        // crossing the middle.
        using var cross = Paths.Union(Paths.Rect(-0.035f, -0.1f, 0.035f, 0.1f), Paths.Rect(-0.1f, -0.035f, 0.1f, 0.035f));
        OutlinedShape.Draw(c, cross, Tone.Lighten(Palette.SignalGreen, 0.4f), Paints.OutlineWidth * 0.4f);
    });
}
