namespace Arcline.Art.Catalog;

/// <summary>
/// The bosses' sprites, their rockets, pads, mines and the arena wall. Every boss is a few large
/// parts that its animations move; like the enemies they face -x.
/// </summary>
public static class BossSpriteNames
{
    /// <summary>The first boss's hovering hull; pivot at its centre of lift.</summary>
    public const string GunshipHull = "boss/gunship_hull";

    /// <summary>The first boss's gun pod, barrel pointing straight down; pivot at its swivel.</summary>
    public const string GunshipGun = "boss/gunship_gun";

    /// <summary>The glowing drive core the wreck leaves behind; pivot at its centre.</summary>
    public const string GunshipWreckCore = "boss/gunship_wreck_core";

    /// <summary>A torn hull plate; pivot at its centre.</summary>
    public const string GunshipWreckPlate = "boss/gunship_wreck_plate";

    /// <summary>A broken tail fin; pivot at its centre.</summary>
    public const string GunshipWreckFin = "boss/gunship_wreck_fin";

    /// <summary>The bent gun barrel; pivot at its centre.</summary>
    public const string GunshipWreckBarrel = "boss/gunship_wreck_barrel";

    /// <summary>A launcher rail and its clip, standing on the ground; pivot at the bottom centre.</summary>
    public const string RocketLauncher = "boss/rocket_launcher";

    /// <summary>A homing rocket, nose along +y; pivot at its centre.</summary>
    public const string Rocket = "boss/rocket";

    /// <summary>The flame behind a flying rocket, pointing down from its tail; pivot at the tail.</summary>
    public const string RocketFlame = "boss/rocket_flame";

    /// <summary>The launch pad the hero steps on; pivot at the bottom centre.</summary>
    public const string RocketPad = "boss/rocket_pad";

    /// <summary>The second boss's hull; pivot at its hip.</summary>
    public const string WalkerBody = "boss/walker_body";

    /// <summary>One of its legs, hanging straight from the hip; pivot at the hip joint.</summary>
    public const string WalkerLeg = "boss/walker_leg";

    /// <summary>Its arm cannon, barrel to -x; pivot at the shoulder.</summary>
    public const string WalkerCannon = "boss/walker_cannon";

    /// <summary>The third boss's torso; pivot at its hip.</summary>
    public const string WardenTorso = "boss/warden_torso";

    /// <summary>One of its legs; pivot at the hip joint.</summary>
    public const string WardenLeg = "boss/warden_leg";

    /// <summary>Its arm cannon, barrel to -x; pivot at the shoulder.</summary>
    public const string WardenCannon = "boss/warden_cannon";

    /// <summary>The energy shield it raises; pivot at the centre.</summary>
    public const string WardenShield = "boss/warden_shield";

    /// <summary>The glow that swells at its fist while a kill charges; pivot at the centre.</summary>
    public const string WardenCharge = "boss/warden_charge";

    /// <summary>A mine lying on the ground; pivot at the bottom centre.</summary>
    public const string Mine = "boss/mine";

    /// <summary>A section of the arena's closing wall; pivot at the bottom centre.</summary>
    public const string ArenaWall = "boss/arena_wall";

    /// <summary>Every boss sprite name.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        GunshipHull, GunshipGun, GunshipWreckCore, GunshipWreckPlate, GunshipWreckFin, GunshipWreckBarrel,
        RocketLauncher, Rocket, RocketFlame, RocketPad,
        WalkerBody, WalkerLeg, WalkerCannon,
        WardenTorso, WardenLeg, WardenCannon, WardenShield, WardenCharge,
        Mine, ArenaWall,
    ];
}
