using Arcline.Game.Enemies;

namespace Arcline.Game.Tests.Hero;

/// <summary>An enemy that only counts the hits it takes; an armoured one takes them like a turret.</summary>
public sealed class TargetHealth : Health
{
    public bool armoured;

    public List<int> Hits { get; } = new();

    public override bool ShowsWallHits => armoured;

    public override void TakeDamage(int damage) => Hits.Add(damage);
}
