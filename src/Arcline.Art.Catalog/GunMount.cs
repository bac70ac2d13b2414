using System.Numerics;

namespace Arcline.Art.Catalog;

/// <summary>
/// Where a gun is held and where it fires from, relative to its pivot (the grip under the hand), in
/// world units with y up, the gun unrotated with its barrel pointing to -x.
/// </summary>
/// <param name="Muzzle">The end of the barrel: where shots and the muzzle flash start.</param>
/// <param name="SupportHand">Where the other hand can rest (the fore-grip); equals the grip on one-handed guns.</param>
public readonly record struct GunMount(Vector2 Muzzle, Vector2 SupportHand);
