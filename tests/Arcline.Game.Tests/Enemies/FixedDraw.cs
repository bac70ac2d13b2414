using Arcline.Platform.Randomness;

namespace Arcline.Game.Tests.Enemies;

/// <summary>A random source that always draws the same integer, so a test picks the patrol direction.</summary>
internal sealed class FixedDraw(int value) : IRandomSource
{
    public int Range(int minInclusive, int maxExclusive) => value;

    public float Range(float min, float max) => min;
}
