/*
 * Holds the fixed table of hero weapons that `ProjectileTemplates.ForHero` turns into shot
 * templates, one `WeaponKind` at a time. Each muzzle point is looked up in `HeroRig` by gun sprite
 * name, so both must name the same gun.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Sounds;

namespace Arcline.Game.Hero.Weapons;

/// <summary>The six weapons, in the order of the hero's weapon children; slot 4 is the starting weapon.</summary>
public static class WeaponKinds
{
    /// <summary>
    /// The numbers are seconds between shots, shot speed, damage and shot radius. Rifle: 7 damage
    /// every 0.12 seconds, about 58 a second; Pistol: 12 every 0.35, about 34.
    /// </summary>
    public static readonly IReadOnlyList<WeaponKind> All =
    [
        new("Pistol", SpriteNames.Guns.Pistol, SpriteNames.Projectiles.Pistol, SoundNames.PistolShot, 0.35f, 17f, 12, 0.1f, HeroRig.Guns[SpriteNames.Guns.Pistol].Muzzle),
        new("Rifle", SpriteNames.Guns.Rifle, SpriteNames.Projectiles.Rifle, SoundNames.RifleShot, 0.12f, 24f, 7, 0.08f, HeroRig.Guns[SpriteNames.Guns.Rifle].Muzzle),
        new("Shotgun", SpriteNames.Guns.Shotgun, SpriteNames.Projectiles.Shotgun, SoundNames.ShotgunShot, 0.6f, 15f, 32, 0.16f, HeroRig.Guns[SpriteNames.Guns.Shotgun].Muzzle),
        new("Laser", SpriteNames.Guns.Laser, SpriteNames.Projectiles.Laser, SoundNames.LaserShot, 0.2f, 28f, 14, 0.08f, HeroRig.Guns[SpriteNames.Guns.Laser].Muzzle),
        new("Plasma", SpriteNames.Guns.Plasma, SpriteNames.Projectiles.Plasma, SoundNames.PlasmaShot, 0.25f, 15f, 10, 0.14f, HeroRig.Guns[SpriteNames.Guns.Plasma].Muzzle),
        new("Rocket", SpriteNames.Guns.Rocket, SpriteNames.Projectiles.Rocket, SoundNames.RocketShot, 0.8f, 11f, 45, 0.16f, HeroRig.Guns[SpriteNames.Guns.Rocket].Muzzle),
    ];

    public const int StartingSlot = 4;
}
