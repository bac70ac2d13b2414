/*
 * Defines the string keys under which PickupSpriteMetrics lists its sizes. The keys share one
 * namespace with those of the other name classes and are compared ordinally, so they must be
 * unique and match in case.
 */
namespace Arcline.Art.Catalog;

/// <summary>Pictures of the platforms, presses, teleports, pickups and crates a map places.</summary>
public static class PickupSpriteNames
{
    public const string FallingPlatform = "object/platform_falling";
    public const string MovingPlatform = "object/platform_moving";
    public const string PressMount = "object/press_mount";
    public const string PressShaft = "object/press_shaft";
    public const string PressHead = "object/press_head";
    public const string PressPlate = "object/press_plate";
    public const string TeleportEntry = "object/teleport_entry";
    public const string TeleportExit = "object/teleport_exit";
    public const string TeleportBeam = "object/teleport_beam";
    public const string CrateBlink = "object/crate_blink";
    public const string CrateDim = "object/crate_dim";
    /// <summary>
    /// The prefix is fx/ here although the class is about level objects; SpriteNames.Effects uses
    /// the same prefix.
    /// </summary>
    public const string CrateShard = "fx/crate_shard";
    public const string HealCross = "fx/heal_cross";
}
