/*
 * Checks how static methods marked with the MapTemplate attribute are found and turned into
 * factories that build game objects for map classes. Two tests read MapTemplateFactory.InGame, the
 * list the game uses, and check its class names, the objects it builds and its spawn offsets. The
 * other tests hand private nested types to MapTemplateFactory.FindIn, so good and refused shapes
 * can be tried without adding anything to that list. Those nested types are pure input: one valid
 * factory, one that claims the same class name, and two with a signature that is refused.
 */
using Arcline.Game.Enemies.Brawlers;
using Arcline.Game.Enemies.Drones;
using Arcline.Game.Enemies.Gunners;
using Arcline.Game.Enemies.Shared;
using Arcline.Game.Enemies.ShieldBearers;
using Arcline.Game.Enemies.StationaryGunners;
using Arcline.Game.Enemies.Turrets;
using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Templates;

public class MapTemplateFactoryTests
{
    [Fact]
    public void Every_registered_template_builds_a_fresh_object_under_a_unique_class()
    {
        var factories = MapTemplateFactory.InGame;
        var context = new TemplateContext(GameFixture.Sounds);

        Assert.Equal(factories.Count, factories.Select(f => f.ClassName).Distinct(StringComparer.Ordinal).Count());
        // Assert.Subset takes the expected superset first, so these five names must be registered
        // while further templates may be added freely.
        Assert.Subset(factories.Select(f => f.ClassName).ToHashSet(), new HashSet<string> { "Hero", "PracticeDummy", "Finish", "Checkpoint", "Precipice" });
        Assert.All(factories, factory =>
        {
            var first = factory.Build(context);
            Assert.NotNull(first);
            // The second build uses the same context, so a factory that cached its object would
            // fail here.
            Assert.NotSame(first, factory.Build(context));
        });
    }

    [Fact]
    public void Templates_spawn_straight_above_their_map_point_never_beside_or_below_it()
    {
        var offsets = MapTemplateFactory.InGame.ToDictionary(f => f.ClassName, f => f.SpawnOffset);
        var soles = new Vector2(0f, SoldierSkeleton.OriginAboveSoles);
        // The soldier types share one offset, the height of the skeleton's origin above its soles;
        // a template whose origin height changes must change its offset with it.
        var raised = new Dictionary<string, Vector2>
        {
            [HeroTemplate.Name] = HeroTemplate.SpawnOffset,
            [GunnerTemplate.ClassName] = soles,
            [ShieldBearerTemplate.ClassName] = soles,
            [BrawlerTemplate.ClassName] = soles,
            [StationaryGunnerTemplate.ClassName] = soles,
            [DroneTemplate.ClassName] = new Vector2(0f, DroneTemplate.HoverAboveMapPoint),
            [TurretTemplate.ClassName] = new Vector2(0f, TurretTemplate.GunHeight),
        };

        Assert.All(raised, pair => Assert.Equal(pair.Value, offsets[pair.Key]));
        // This runs over the whole list, not just the raised ones: an offset of zero is fine, but
        // any sideways or downward shift fails with the class name.
        Assert.All(offsets, pair => Assert.True(pair.Value.X == 0f && pair.Value.Y >= 0f, $"{pair.Key} spawns at {pair.Value}"));
    }

    [Fact]
    public void A_factory_found_anywhere_joins_the_catalog_with_its_offset()
    {
        var catalog = new TemplateCatalog(GameFixture.Sounds, MapTemplateFactory.FindIn([typeof(Beacon)]));

        Assert.True(catalog.Contains(Beacon.ClassName));
        Assert.Equal(Beacon.ClassName, catalog.Build(Beacon.ClassName).Name);
        // Both halves of the attribute's offset must arrive; a sideways 0.5 is accepted by the
        // scan itself, as only the game's own templates are held to zero.
        Assert.Equal(new Vector2(0.5f, 2f), catalog.SpawnOffsetOf(Beacon.ClassName));
    }

    [Theory]
    [InlineData(typeof(Beacon), typeof(SecondBeacon), "Beacon.Build", "SecondBeacon.Build")]
    [InlineData(typeof(TakesAString), null, "TakesAString.Build", "is not a static GameObject factory")]
    [InlineData(typeof(ReturnsNothing), null, "ReturnsNothing.Build", "is not a static GameObject factory")]
    public void A_clash_or_a_misshapen_factory_is_refused_by_name(Type first, Type? second, string namesOne, string namesOther)
    {
        Type[] types = second is null ? [first] : [first, second];

        var error = Assert.Throws<InvalidOperationException>(() => MapTemplateFactory.FindIn(types));

        Assert.Contains(namesOne, error.Message);
        Assert.Contains(namesOther, error.Message);
    }

    private static class Beacon
    {
        public const string ClassName = "Beacon";

        [MapTemplate(ClassName, SpawnOffsetX = 0.5f, SpawnOffsetY = 2f)]
        public static GameObject Build() => new(ClassName);
    }

    private static class SecondBeacon
    {
        /// <summary>
        /// Reuses Beacon's class name to cause the clash; each type is acceptable alone, with or
        /// without a context parameter.
        /// </summary>
        [MapTemplate(Beacon.ClassName)]
        public static GameObject Build(TemplateContext context) => new(context.Sounds.Clips[0].Name);
    }

    /// <summary>
    /// Static and returning a GameObject, so the string parameter alone gets it refused.
    /// </summary>
    private static class TakesAString
    {
        [MapTemplate("TakesAString")]
        public static GameObject Build(string name) => new(name);
    }

    /// <summary>
    /// Takes no parameters, so the void return alone gets it refused.
    /// </summary>
    private static class ReturnsNothing
    {
        [MapTemplate("ReturnsNothing")]
        public static void Build()
        {
        }
    }
}
