/*
 * Checks the limits on placed objects' properties by writing object markup by hand and passing it
 * to TinyMap.Prepare. Bad values must raise a LevelLoadException that carries the object's name
 * and the problem, while values at their limits must yield a layout. The small helpers at the end
 * build the markup for both tests.
 */
using Arcline.Game.LevelObjects.Electros;
using Arcline.Game.LevelObjects.Paralaizers;
using Arcline.Game.LevelObjects.Teleports;
using Arcline.Game.Levels;
using Arcline.Game.Tests.LevelObjects;

namespace Arcline.Game.Tests.Templates;

/// <summary>
/// A level is refused at a placed object's first bad value, whether the object checks one rule or
/// several, and the message names the object and the field.
/// </summary>
public sealed class MapValidatedTests
{
    /// <summary>
    /// Each row holds a class name, its property markup and a piece of the expected problem text.
    /// The last row has no properties at all, so a missing point is refused as well.
    /// </summary>
    public static TheoryData<string, string, string> BadValues => new()
    {
        { ElectroTemplate.Name, Int("scrapping", 1), "scrapping is 1" },
        { ElectroTemplate.Name, Int("scrapping", 257), "scrapping is 257" },
        { ParalaizerTemplate.Name, Float("duration", "-1"), "duration is -1" },
        { ParalaizerTemplate.Name, Float("freezing", "1.5"), "freezing is 1.5" },
        { TeleportTemplate.EntryClass, "", "set point to x,y" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_refuses_the_level_naming_the_object_and_field(string className, string properties, string problem)
    {
        var error = Assert.Throws<LevelLoadException>(() => TinyMap.Prepare(Placed(2, "Placed", className, properties)));

        Assert.Equal("Placed", error.ObjectName);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void Values_within_their_bounds_load()
    {
        // These values sit on the limits: scrapping 2 loads where 1 is refused, and duration 0 and
        // freezing 1 are still accepted.
        var layout = TinyMap.Prepare(
            Placed(2, "Arc", ElectroTemplate.Name, Int("scrapping", 2))
            + Placed(3, "Stun", ParalaizerTemplate.Name, Float("duration", "0") + Float("freezing", "1"))
            + TinyMap.Object(4, "Pad", TeleportTemplate.EntryClass, ("point", "3,1")));

        // The layout's own Hero is filtered out; the rest must come in the order they were placed,
        // since the sequences are compared item by item.
        Assert.Equal(["Arc", "Stun", "Pad"], layout.Objects.Select(o => o.Source.Name).Where(n => n != "Hero"));
    }

    private static string Int(string name, int value) => $"""<property name="{name}" type="int" value="{value}"/>""";

    /// <summary>
    /// The value is passed as text and lands in the markup exactly as typed, with no number
    /// formatting in between.
    /// </summary>
    private static string Float(string name, string value) => $"""<property name="{name}" type="float" value="{value}"/>""";

    /// <summary>
    /// The properties are inserted as ready-made markup, so several can be joined by concatenation
    /// and an empty string gives an object without any.
    /// </summary>
    private static string Placed(int id, string name, string className, string properties) =>
        $"""<object id="{id}" name="{name}" class="{className}" x="192" y="128"><properties>{properties}</properties></object>""";
}
