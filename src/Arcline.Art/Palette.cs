/*
 * Holds the shared colours as static fields that the sprite classes read while drawing. Each value
 * is written as 0xAARRGGBB and is fully opaque; drawing code that needs transparency or another
 * shade derives it with WithAlpha or the Tone helpers, which leaves the field untouched. Many
 * entries serve objects outside the group they are listed under, so a change to one can recolour
 * unrelated pictures.
 */
using SkiaSharp;

namespace Arcline.Art;

/// <summary>
/// The colours of Arcline's art. Everything is drawn from these so the pictures hold together:
/// a dusk sky of violet and orange, dark blue-violet steel, teal neon, warm window light.
/// </summary>
public static class Palette
{
    // Line work: one near-black violet for every outline, so sprites read against any layer.
    public static readonly SKColor Outline = new(0xFF140E1E);

    // Dusk sky, top to horizon.
    public static readonly SKColor SkyZenith = new(0xFF1E1438);
    public static readonly SKColor SkyHigh = new(0xFF3F2266);
    public static readonly SKColor SkyMiddle = new(0xFF8A3A78);
    public static readonly SKColor SkyLow = new(0xFFE0645A);
    public static readonly SKColor SkyHorizon = new(0xFFFFA55A);
    /// <summary>
    /// Also the core colour of the teleport exit pad, where it fills the ring's centre and, faded,
    /// strokes its rim.
    /// </summary>
    public static readonly SKColor SunCore = new(0xFFFFF1C4);
    public static readonly SKColor SunRim = new(0xFFFFC46E);
    public static readonly SKColor SunGlow = new(0xFFFF8A4C);
    public static readonly SKColor Star = new(0xFFFFEFD8);
    public static readonly SKColor Cloud = new(0xFFB24E7A);
    public static readonly SKColor CloudLit = new(0xFFFF9A6A);

    // Distance haze: the further a silhouette, the more of the sky it takes on.
    public static readonly SKColor HazeFar = new(0xFF7A3F7E);
    public static readonly SKColor HazeFarDark = new(0xFF5A2F6C);
    public static readonly SKColor StructureMid = new(0xFF35244E);
    public static readonly SKColor StructureMidDark = new(0xFF251A3A);
    public static readonly SKColor StructureMidLit = new(0xFF5A3A66);
    public static readonly SKColor StructureNear = new(0xFF150F20);
    public static readonly SKColor StructureNearLit = new(0xFF3A2638);
    public static readonly SKColor RimLight = new(0xFFFF9A5C);

    // Steel of the playable level.
    public static readonly SKColor SteelDeep = new(0xFF1C1D2C);
    public static readonly SKColor SteelDark = new(0xFF2A2C40);
    public static readonly SKColor Steel = new(0xFF40445E);
    public static readonly SKColor SteelLight = new(0xFF5E6585);
    /// <summary>
    /// Fills the rivets of the press head and the bolts of the platforms, and forms the bright band
    /// in the press shaft's gradient.
    /// </summary>
    public static readonly SKColor SteelHighlight = new(0xFF98A3C6);
    public static readonly SKColor Rust = new(0xFF8C4A3A);

    // Ground under the deck plates.
    public static readonly SKColor RockDeep = new(0xFF1E1624);
    public static readonly SKColor RockDark = new(0xFF2B2030);
    public static readonly SKColor Rock = new(0xFF3A2B3C);
    public static readonly SKColor RockLight = new(0xFF524052);

    // Neon and lights.
    public static readonly SKColor Teal = new(0xFF2EE6CF);
    /// <summary>
    /// Core of the teleport entry pad. The beam uses it too, at alpha 0 on its edges and 0.7 nearer
    /// the middle.
    /// </summary>
    public static readonly SKColor TealBright = new(0xFFA8FFF1);
    public static readonly SKColor TealDeep = new(0xFF0F8C86);
    /// <summary>
    /// Glow of the teleport exit pad, which also darkens it by 0.4 for the outer edge of the ring.
    /// </summary>
    public static readonly SKColor WindowWarm = new(0xFFFFB95C);
    public static readonly SKColor WindowWarmDim = new(0xFFC9683E);
    public static readonly SKColor Hazard = new(0xFFFFB21F);
    public static readonly SKColor HazardDark = new(0xFF231A22);
    /// <summary>
    /// Shared by the falling platform's lamps, the press mount's lamp and two rings of the dummy's
    /// bullseye.
    /// </summary>
    public static readonly SKColor SignalRed = new(0xFFFF3B4E);
    public static readonly SKColor SignalRedDeep = new(0xFF9C1530);
    /// <summary>
    /// Colours the repair kit's lamp and the heal cross, whose fill is this lightened by 0.4 over a
    /// glow of the plain colour.
    /// </summary>
    public static readonly SKColor SignalGreen = new(0xFF5CFF8A);

    // The hero: pale armour that stands out from the dark steel, a teal visor, orange trim.
    public static readonly SKColor ArmorLight = new(0xFFEEF2F8);
    public static readonly SKColor ArmorMid = new(0xFFB4C0D4);
    /// <summary>
    /// Besides armour, this shades the band across the repair kit's case.
    /// </summary>
    public static readonly SKColor ArmorShade = new(0xFF6E7A96);
    public static readonly SKColor SuitLight = new(0xFF3E4462);
    public static readonly SKColor Suit = new(0xFF2A2E46);
    public static readonly SKColor SuitDark = new(0xFF1A1C2E);
    /// <summary>
    /// With TrimDark it also makes the gradient of the crate shard, so a new trim colour changes
    /// that particle.
    /// </summary>
    public static readonly SKColor Trim = new(0xFFFF7A2E);
    public static readonly SKColor TrimDark = new(0xFFC2461C);
    public static readonly SKColor Visor = new(0xFF25D9C6);
    public static readonly SKColor VisorDeep = new(0xFF0B5E6A);

    // Weapons and their shots.
    public static readonly SKColor GunMetal = new(0xFF3A3F55);
    public static readonly SKColor GunMetalLight = new(0xFF6A7394);
    public static readonly SKColor GunMetalDark = new(0xFF22253A);
    /// <summary>
    /// The spark particle lightens this by 0.6 to stay pale enough for tinting; the muzzle flash
    /// and hit spark use it as it is.
    /// </summary>
    public static readonly SKColor TracerYellow = new(0xFFFFE36B);
    public static readonly SKColor TracerOrange = new(0xFFFF9D3A);
    public static readonly SKColor LaserRed = new(0xFFFF3D6E);
    public static readonly SKColor LaserCore = new(0xFFFFD6E2);
    public static readonly SKColor Plasma = new(0xFF3DF5E0);
    public static readonly SKColor PlasmaCore = new(0xFFE8FFFB);
    public static readonly SKColor Flame = new(0xFFFF8A2A);
    public static readonly SKColor FlameCore = new(0xFFFFF0B0);
    public static readonly SKColor Smoke = new(0xFF8A7F94);
    /// <summary>
    /// The shaded side of the wall-hit puff, paired with Smoke as its lit side.
    /// </summary>
    public static readonly SKColor SmokeDark = new(0xFF4E4658);
    /// <summary>
    /// Has no dark partner here: the dust puff gets its shade by darkening this by 0.35, so one
    /// edit moves both.
    /// </summary>
    public static readonly SKColor Dust = new(0xFFB89A8E);

    // Pickups.
    public static readonly SKColor Gold = new(0xFFFFD44D);
    public static readonly SKColor GoldLight = new(0xFFFFF3B0);
    public static readonly SKColor GoldDeep = new(0xFFD88A16);
    /// <summary>
    /// Same value as Health but a separate field; to keep pickup and interface red alike, change
    /// both.
    /// </summary>
    public static readonly SKColor Medic = new(0xFFFF4D5E);
    public static readonly SKColor Wood = new(0xFF9A6038);
    /// <summary>
    /// Faded, it draws the strap and the stitching on the target dummy.
    /// </summary>
    public static readonly SKColor WoodDark = new(0xFF5C3422);

    // Interface.
    public static readonly SKColor UiPanel = new(0xFF1D1A2E);
    public static readonly SKColor UiPanelLight = new(0xFF2E2946);
    public static readonly SKColor UiRim = new(0xFF5A5288);
    public static readonly SKColor UiText = new(0xFFF4F1FF);
    public static readonly SKColor Health = new(0xFFFF4D5E);
    /// <summary>
    /// Also the lowest colour of the repair kit's cross, so an interface change shows up on that
    /// pickup.
    /// </summary>
    public static readonly SKColor HealthDeep = new(0xFFB81E3C);
    public static readonly SKColor Shield = new(0xFF4CCBFF);
    public static readonly SKColor ShieldDeep = new(0xFF2463E0);
}
