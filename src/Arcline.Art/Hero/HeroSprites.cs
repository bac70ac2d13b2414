/*
 * Yields the definitions of the hero's six body parts one by one as the caller enumerates; a new
 * part has to be added here to join the set.
 */
using Arcline.Art.Atlas;

namespace Arcline.Art.Hero;

internal static class HeroSprites
{
    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        yield return HeroHead.Definition;
        yield return HeroTorso.Definition;
        yield return HeroUpperArm.Definition;
        yield return HeroForearm.Definition;
        yield return HeroThigh.Definition;
        yield return HeroShin.Definition;
    }
}
