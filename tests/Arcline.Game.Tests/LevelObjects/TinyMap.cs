/*
 * Builds a small map as text and runs it through the real reader and layout step, so a test can
 * ask which objects a level accepts. Object makes the XML of one placed object, Prepare puts it
 * behind a fixed hero in the map, and the tileset comes from a constant whatever source is asked
 * for.
 */
using Arcline.Game.Levels;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Support;

namespace Arcline.Game.Tests.LevelObjects;

/// <summary>A six-by-four map with a floor and a hero, to check what a level may place.</summary>
internal static class TinyMap
{
    public const string File = "tiny.tmx";

    private const string Tileset = """
        <tileset version="1.10" name="outpost" tilewidth="64" tileheight="64" tilecount="1" columns="0">
         <tile id="0"><properties><property name="sprite" value="tile/outpost/ground_top"/><property name="solid" type="bool" value="true"/></properties></tile>
        </tileset>
        """;

    /// <summary>
    /// Takes id 1, so objects passed to Prepare start from 2. The y of 128 is the floor's top,
    /// below two empty rows of 64.
    /// </summary>
    private const string Hero = """<object id="1" name="Hero" class="Hero" x="64" y="128"/>""";

    public static LevelLayout Prepare(string objects, TemplateCatalog? templates = null) =>
        LevelLayout.Prepare(TmxReader.Parse(Map(Hero + objects), File, _ => Tileset), templates ?? new TemplateCatalog(GameFixture.Sounds));

    /// <summary>An object of <paramref name="className"/> with string properties.</summary>
    public static string Object(int id, string name, string className, params (string Name, string Value)[] properties)
    {
        // Names and values go into the XML as they are, so callers pass text that needs no
        // escaping.
        var props = string.Concat(properties.Select(p => $"""<property name="{p.Name}" type="string" value="{p.Value}"/>"""));
        return $"""<object id="{id}" name="{name}" class="{className}" x="192" y="128"><properties>{props}</properties></object>""";
    }

    private static string Map(string objects) => $"""
        <map version="1.10" orientation="orthogonal" width="6" height="4" tilewidth="64" tileheight="64" infinite="0">
         <tileset firstgid="1" source="outpost.tsx"/>
         <layer id="1" name="Ground" width="6" height="4"><data encoding="csv">
        0,0,0,0,0,0,
        0,0,0,0,0,0,
        1,1,1,1,1,1,
        1,1,1,1,1,1</data></layer>
         <objectgroup id="2" name="Objects">{objects}</objectgroup>
        </map>
        """;
}
