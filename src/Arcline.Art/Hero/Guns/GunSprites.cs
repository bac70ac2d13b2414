/*
 * Lists the hero's guns for the sprite set; each Definition is built once, so repeated enumeration
 * returns the same objects.
 */
using Arcline.Art.Atlas;

namespace Arcline.Art.Hero.Guns;

internal static class GunSprites
{
    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        yield return Pistol.Definition;
        yield return Rifle.Definition;
        yield return Shotgun.Definition;
        yield return LaserGun.Definition;
        yield return PlasmaGun.Definition;
        yield return RocketLauncher.Definition;
    }
}
