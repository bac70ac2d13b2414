/*
 * Holds the colours, head style, sprite names and width factor that turn the shared body drawings
 * into four distinct soldiers.
 */
using SkiaSharp;

namespace Arcline.Art.Enemies;

/// <summary>How one kind of soldier is coloured and built, so the kinds tell apart at a glance.</summary>
internal sealed record EnemyLook(
    EnemySpriteNames.BodyParts Names,
    SKColor ArmorLight,
    SKColor Armor,
    SKColor ArmorDark,
    SKColor Eye,
    HeadStyle Head,
    float Bulk)
{
    /// <summary>
    /// Bulk 1 is the base width; the other looks multiply body and limb widths by their own factor,
    /// while heights stay as they are.
    /// </summary>
    public static readonly EnemyLook Gunner = new(EnemySpriteNames.Gunner,
        new SKColor(0xFFD65A52), new SKColor(0xFF9C2F3A), new SKColor(0xFF5A1426), new SKColor(0xFFFFE36B), HeadStyle.MonoEye, 1f);

    public static readonly EnemyLook ShieldBearer = new(EnemySpriteNames.ShieldBearer,
        new SKColor(0xFF6F8CD8), new SKColor(0xFF3A4E9C), new SKColor(0xFF1E2660), new SKColor(0xFFFF5A4E), HeadStyle.Visor, 1.08f);

    public static readonly EnemyLook Brawler = new(EnemySpriteNames.Brawler,
        new SKColor(0xFFFFB060), new SKColor(0xFFD4741E), new SKColor(0xFF7A3410), new SKColor(0xFFFF3B4E), HeadStyle.Horned, 1.3f);

    public static readonly EnemyLook StationaryGunner = new(EnemySpriteNames.StationaryGunner,
        new SKColor(0xFF8FB86A), new SKColor(0xFF4E7A3A), new SKColor(0xFF26401E), new SKColor(0xFF5CFF8A), HeadStyle.Scope, 1.12f);

    /// <summary>
    /// Must stay below the four fields: static initializers run in textual order, so placed above
    /// them the list would hold nulls.
    /// </summary>
    public static IReadOnlyList<EnemyLook> All { get; } = [Gunner, ShieldBearer, Brawler, StationaryGunner];
}
