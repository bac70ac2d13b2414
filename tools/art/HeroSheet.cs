/*
 * Paints one 1600 by 900 PNG for judging the hero by eye. Two painters share the canvas: one at
 * 200 pixels per unit draws four poses with a grid of loose guns below them, the other at 50 draws
 * a row of small heroes, one per gun, near the bottom edge. The sky goes down first because later
 * drawing covers earlier, and the snapshot is taken last.
 */
using Arcline.Art;
using Arcline.Art.Catalog;
using SkiaSharp;

namespace Arcline.Tools.Art;

/// <summary>The hero assembled from its parts in several poses, large and at play size, with every gun.</summary>
internal static class HeroSheet
{
    private static readonly string[] GunNames =
    [
        SpriteNames.Guns.Plasma, SpriteNames.Guns.Pistol, SpriteNames.Guns.Rifle,
        SpriteNames.Guns.Shotgun, SpriteNames.Guns.Laser, SpriteNames.Guns.Rocket,
    ];

    public static void Write(AtlasImages images, string path)
    {
        const int width = 1600;
        const int height = 900;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [Palette.SkyHigh, Palette.SkyMiddle, Palette.SkyHorizon], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = sky })
        {
            canvas.DrawRect(0, 0, width, height, paint);
        }

        var large = new WorldPainter(images, canvas, 200, new SKPoint(0, 400));
        HeroPose[] poses = [HeroPose.StandingAiming, HeroPose.Running, HeroPose.RunningPassing, HeroPose.Jumping];
        for (var i = 0; i < poses.Length; i++)
        {
            poses[i].Draw(large, 1.0f + i * 2.0f, 0.15f, SpriteNames.Guns.Plasma);
        }

        var playSize = new WorldPainter(images, canvas, 50, new SKPoint(0, 860));
        for (var i = 0; i < GunNames.Length; i++)
        {
            // Even indexes stand and odd ones run, so reordering the gun list also changes which
            // pose holds which gun.
            var pose = i % 2 == 0 ? HeroPose.StandingAiming : HeroPose.Running;
            pose.Draw(playSize, 1.5f + i * 2.2f, 0.2f, GunNames[i]);
        }

        for (var i = 0; i < GunNames.Length; i++)
        {
            // Three guns to a row, starting at x = 5. Index 4 lands at (6.1, -1.35), which is
            // pixel (1220, 670), to the right of the small heroes.
            large.Draw(GunNames[i], 0.8f + (i % 3) * 1.1f + 4.2f, -0.9f - (i / 3) * 0.45f);
        }

        using var image = surface.Snapshot();
        AtlasImages.SavePng(image, path);
    }
}
