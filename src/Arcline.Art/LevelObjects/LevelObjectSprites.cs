using Arcline.Art.Atlas;

namespace Arcline.Art.LevelObjects;

/// <summary>Objects placed in levels. Standing objects pivot at their bottom centre, pickups and the crate at their centre.</summary>
internal static class LevelObjectSprites
{
    private const float CoinRadius = 0.2f;

    [SpriteSet]
    public static IEnumerable<SpriteDefinition> All()
    {
        yield return TargetDummy.Definition;
        yield return CheckpointBeacon.Off;
        yield return CheckpointBeacon.On;
        yield return FinishGate.Definition;
        yield return SpriteDefinition.Centred(SpriteNames.LevelObjects.Coin, 0.5f, 0.5f, c => Coin.Draw(c, CoinRadius));
        yield return RepairKit.Definition;
        yield return Crate.Definition;
    }
}
