using Arcline.Art.Atlas;

namespace Arcline.Art.Bosses;

/// <summary>Every boss sprite: the gunship and its wreck, the rockets, the walker, the warden, its mine and the arena wall.</summary>
internal static class BossSprites
{
    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All() =>
    [
        GunshipArt.Hull, GunshipArt.Gun, GunshipArt.WreckCore, GunshipArt.WreckPlate, GunshipArt.WreckFin, GunshipArt.WreckBarrel,
        RocketArt.Launcher, RocketArt.Rocket, RocketArt.Flame, RocketArt.Pad,
        WalkerArt.Body, WalkerArt.Leg, WalkerArt.Cannon,
        WardenArt.Torso, WardenArt.Leg, WardenArt.Cannon, WardenArt.Shield, WardenArt.Charge,
        ArenaArt.Mine, ArenaArt.Wall,
    ];
}
