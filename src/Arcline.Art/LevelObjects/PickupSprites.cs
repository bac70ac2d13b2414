/*
 * Gathers the definitions held by the platform, press, teleport, crate and particle classes into
 * one lazy sequence marked as a sprite set. The instances live in those classes, so enumerating
 * again yields the same objects.
 */
using Arcline.Art.Atlas;

namespace Arcline.Art.LevelObjects;

/// <summary>Every picture named in <see cref="PickupSpriteNames"/>.</summary>
internal static class PickupSprites
{
    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        yield return SlabPlatforms.Falling;
        yield return SlabPlatforms.Moving;
        yield return PressParts.Mount;
        yield return PressParts.Shaft;
        yield return PressParts.Head;
        yield return PressParts.Plate;
        yield return TeleportPads.Entry;
        yield return TeleportPads.Exit;
        yield return TeleportPads.Beam;
        yield return Crate.Blink;
        yield return Crate.Dim;
        yield return PickupEffectSprites.CrateShard;
        yield return PickupEffectSprites.HealCross;
    }
}
