namespace Arcline.Game.Hero.Weapons;

/// <summary>A weapon the hero can carry: its gun picture, its shot and how it fires.</summary>
public sealed record WeaponKind(
    string Name,
    string GunSprite,
    string ShotSprite,
    string ShotSound,
    float RateOfFire,
    float ShotSpeed,
    int Damage,
    float ShotRadius,
    System.Numerics.Vector2 Muzzle);
