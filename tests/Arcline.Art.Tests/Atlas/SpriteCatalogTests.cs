/*
 * Runs the catalog over small nested classes that stand for good and bad sprite sets, then over
 * the game's own drawings. FindIn takes the types to search, so each case sees only the sets it
 * names, whereas All gathers the real ones. The nested sets are reached through their SpriteSet
 * mark and not called by the tests.
 */
using Arcline.Art.Atlas;

namespace Arcline.Art.Tests.Atlas;

/// <summary>
/// A theme's drawings join the atlas by their mark alone, so a second drawing under a taken name
/// would silently replace the first picture: the catalog must refuse it and say who drew both.
/// </summary>
public sealed class SpriteCatalogTests
{
    [Fact]
    public void MarkedSetsAreGatheredInTheOrderOfTheirNamesAndUnmarkedOnesLeftOut()
    {
        var definitions = SpriteCatalog.FindIn([typeof(Walls), typeof(Crates)]);

        // Crates comes before Walls although it was passed second, so sets are ordered by class
        // name. Within a set the yielded order stays: wall precedes door.
        Assert.Equal(["test/crate", "test/wall", "test/door"], definitions.Select(d => d.Name));
    }

    /// <summary>
    /// Each row pairs the types to search with fragments that must all occur in the error message.
    /// The match is case-sensitive, so "twice" is not satisfied by the class name Twice.
    /// </summary>
    public static TheoryData<Type[], string[]> Refused => new()
    {
        { [typeof(Walls), typeof(MoreWalls)], ["Both", nameof(Walls), nameof(MoreWalls), "test/wall"] },
        { [typeof(Twice)], [nameof(Twice), "test/twin", "twice"] },
        { [typeof(WithArgument)], [nameof(WithArgument), "IEnumerable<SpriteDefinition>"] },
        { [typeof(WrongReturn)], [nameof(WrongReturn), "IEnumerable<SpriteDefinition>"] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void DuplicateNamesAndMisshapenSetsAreRefusedByName(Type[] types, string[] named)
    {
        var error = Assert.Throws<InvalidOperationException>(() => SpriteCatalog.FindIn(types));

        foreach (var part in named)
        {
            Assert.Contains(part, error.Message);
        }
    }

    [Fact]
    public void TheGameDrawsEachNameOnce()
    {
        var names = SpriteCatalog.All().Select(d => d.Name).ToList();

        Assert.NotEmpty(names);
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// The paint callback does nothing because these tests look only at names.
    /// </summary>
    private static SpriteDefinition Square(string name) => SpriteDefinition.Exact(name, 1f, 1f, _ => { });

    private static class Walls
    {
        /// <summary>
        /// This marked method is private and the one in Crates is public, so the first test covers
        /// both visibilities.
        /// </summary>
        [SpriteSet]
        private static IEnumerable<SpriteDefinition> All() => [Square("test/wall"), Square("test/door")];

        private static IEnumerable<SpriteDefinition> Unmarked() => [Square("test/unmarked")];
    }

    private static class Crates
    {
        [SpriteSet]
        public static IEnumerable<SpriteDefinition> All() => [Square("test/crate")];
    }

    private static class MoreWalls
    {
        [SpriteSet]
        public static IEnumerable<SpriteDefinition> All() => [Square("test/wall")];
    }

    private static class Twice
    {
        [SpriteSet]
        public static IEnumerable<SpriteDefinition> All() => [Square("test/twin"), Square("test/twin")];
    }

    private static class WithArgument
    {
        /// <summary>
        /// The return type is right here, so the parameter alone must cause the refusal.
        /// </summary>
        [SpriteSet]
        public static IEnumerable<SpriteDefinition> All(int count) => Enumerable.Repeat(Square("test/many"), count);
    }

    private static class WrongReturn
    {
        /// <summary>
        /// A List is an IEnumerable, yet the set is refused: the declared return type itself has to
        /// match.
        /// </summary>
        [SpriteSet]
        public static List<SpriteDefinition> All() => [Square("test/list")];
    }
}
