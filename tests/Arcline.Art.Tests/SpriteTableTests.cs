/*
 * Hands small nested classes to SpriteMetrics.FindIn and checks which tables it merges and which
 * it refuses. Walls and Crates share no names and merge. MoreWalls repeats a name from Walls, and
 * WrongType marks a property that is no size table, so both cases must throw.
 */
using Arcline.Art.Catalog;

namespace Arcline.Art.Tests;

/// <summary>
/// A feature's sizes join the catalog by their mark alone; two tables sizing one sprite would let
/// the game and the atlas disagree on which size is meant, so the catalog refuses them by name.
/// </summary>
public sealed class SpriteTableTests
{
    [Fact]
    public void MarkedTablesAreMergedAndUnmarkedOnesLeftOut()
    {
        var metrics = SpriteMetrics.FindIn([typeof(Walls), typeof(Crates)]);

        // Comparing the whole key list also proves that "test/unmarked" stayed out. Sorting
        // removes any dependence on dictionary order.
        Assert.Equal(["test/crate", "test/door", "test/wall"], metrics.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(SpriteMetric.Exact(2f, 1f), metrics["test/door"]);
    }

    /// <summary>
    /// Each row gives the types to search, then the fragments the error message must contain, so
    /// that a reader can find the offending classes and sprite.
    /// </summary>
    public static TheoryData<Type[], string[]> Refused => new()
    {
        { [typeof(Walls), typeof(MoreWalls)], ["Both", nameof(Walls), nameof(MoreWalls), "test/wall"] },
        { [typeof(WrongType)], [nameof(WrongType), "IReadOnlyDictionary<string, SpriteMetric>"] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void DuplicateNamesAndOtherValuesAreRefusedByName(Type[] types, string[] named)
    {
        var error = Assert.Throws<InvalidOperationException>(() => SpriteMetrics.FindIn(types));

        foreach (var part in named)
        {
            Assert.Contains(part, error.Message);
        }
    }

    private static class Walls
    {
        /// <summary>
        /// This table is private while the one in Crates is public, so the search has to find both
        /// kinds.
        /// </summary>
        [SpriteTable]
        private static IReadOnlyDictionary<string, SpriteMetric> All { get; } = new Dictionary<string, SpriteMetric>
        {
            ["test/wall"] = SpriteMetric.Exact(1f, 1f),
            ["test/door"] = SpriteMetric.Exact(2f, 1f),
        };

        private static IReadOnlyDictionary<string, SpriteMetric> Unmarked { get; } = new Dictionary<string, SpriteMetric>
        {
            ["test/unmarked"] = SpriteMetric.Exact(1f, 1f),
        };
    }

    private static class Crates
    {
        [SpriteTable]
        public static IReadOnlyDictionary<string, SpriteMetric> All { get; } = new Dictionary<string, SpriteMetric>
        {
            ["test/crate"] = SpriteMetric.Centred(1f, 1f),
        };
    }

    private static class MoreWalls
    {
        /// <summary>
        /// Gives "test/wall" a width of 3 where Walls says 1, so neither could be picked silently.
        /// </summary>
        [SpriteTable]
        public static IReadOnlyDictionary<string, SpriteMetric> All { get; } = new Dictionary<string, SpriteMetric>
        {
            ["test/wall"] = SpriteMetric.Exact(3f, 1f),
        };
    }

    private static class WrongType
    {
        [SpriteTable]
        public static IReadOnlyList<string> All { get; } = ["test/list"];
    }
}
