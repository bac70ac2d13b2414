/*
 * Checks how a map object that refers to a template file is filled in from it, and which file an
 * error names when that goes wrong. The early tests parse strings through a resolver that knows
 * just two paths, so the paths asked for are tested along with the contents. Some go on to
 * LevelLayout.Prepare, where the merged properties reach real components. The last test does the
 * same with the template files shipped with the game.
 */
using Arcline.Game.LevelObjects.Checkpoints;
using Arcline.Game.Levels;
using Arcline.Game.Templates;
using Arcline.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Tests.Levels;

public class ObjectTemplateTests
{
    private const string Hero = """<object id="1" name="Hero" class="Hero" x="64" y="64"/>""";

    /// <summary>
    /// The tileset source is a path the resolver in Parse does not know. Tests that load this
    /// template would fail if the reader tried to open it, so they also show that a template's own
    /// tileset is left alone.
    /// </summary>
    private const string CheckpointTemplate = """
        <template>
         <tileset firstgid="1" source="/dev/zero"/>
         <object name="Post" type="Checkpoint" width="64" height="128">
          <properties><property name="offset" value="0,2"/><property name="Checkpoint.enabled" type="bool" value="true"/></properties>
         </object>
        </template>
        """;

    /// <summary>
    /// References arrive joined to the map's folder, as in 'levels/templates/post.tx'. Another path
    /// throws, and the exception's message ends up in brackets in the load error, which the
    /// 'gone.tx' case relies on.
    /// </summary>
    private static TiledMap Parse(string objects, string template) =>
        TmxReader.Parse(TmxReaderTests.Map(Hero + objects), "levels/level.tmx", path => path switch
        {
            "levels/ground.tsx" => """<tileset name="ground"><tile id="0"><properties><property name="sprite" value="tile/outpost/ground_top"/></properties></tile><tile id="1"><properties><property name="sprite" value="tile/outpost/ground_fill"/></properties></tile></tileset>""",
            "levels/templates/post.tx" => template,
            _ => throw new FileNotFoundException("it does not exist"),
        });

    [Fact]
    public void An_object_takes_its_class_and_defaults_from_its_template_and_overrides_them()
    {
        var map = Parse("""
            <object id="2" template="templates/post.tx" name="Gate post" x="128" y="0" height="64">
             <properties><property name="Checkpoint.enabled" type="bool" value="false"/></properties>
            </object>
            """, CheckpointTemplate);

        var post = map.Objects[1];
        // The class and the width of 64 come from the template; name, x and height come from the
        // object, whose 64 beats the template's 128.
        Assert.Equal(("Checkpoint", "Gate post", 128f, 64f, 64f), (post.Class, post.Name, post.X, post.Width, post.Height));
        // An override replaces the template's value in its place, so the order stays that of the
        // template, and 'offset' is kept untouched.
        Assert.Equal(new[] { ("offset", "0,2"), ("Checkpoint.enabled", "false") }, post.Properties.Select(p => (p.Name, p.Value)));
    }

    [Fact]
    public void A_template_default_lands_in_the_placed_template()
    {
        // The Checkpoint.enabled property is cut out because Prepare refuses it, as a later test
        // shows, and would hide the result for 'offset'.
        var map = Parse("""<object id="2" template="templates/post.tx" x="128" y="0"/>""", CheckpointTemplate.Replace("""<property name="Checkpoint.enabled" type="bool" value="true"/>""", ""));
        var layout = LevelLayout.Prepare(map, new TemplateCatalog(GameFixture.Sounds));
        Assert.Equal(new Vector2(0f, 2f), layout.Objects[1].Template.GetComponent<Checkpoint>()!.offset);
    }

    /// <summary>
    /// Faults inside a template are blamed on the template, with its path joined to the map's
    /// folder. A template that cannot be read is blamed on the map that refers to it.
    /// </summary>
    [Theory]
    [InlineData("templates/post.tx", "<map/>", "levels/templates/post.tx", "the root element is <map>, expected <template>")]
    [InlineData("templates/post.tx", "<template><object type=\"Hero\"/><object type=\"Hero\"/></template>", "levels/templates/post.tx", "holds 2 <object> elements")]
    [InlineData("templates/post.tx", "<template><object/></template>", "levels/templates/post.tx", "has no class")]
    [InlineData("templates/post.tx", "<template><object type=\"Checkpoint\" x=\"NaN\"/></template>", "levels/templates/post.tx", "'x' is 'NaN', not a number")]
    [InlineData("templates/post.tx", "<template><object type=\"Checkpoint\"", "levels/templates/post.tx", "not a well-formed template file")]
    [InlineData("templates/gone.tx", "", "levels/level.tmx", "its template 'templates/gone.tx' cannot be read (it does not exist)")]
    public void A_broken_template_is_an_error_naming_the_file_at_fault(string reference, string template, string file, string problem)
    {
        var error = Assert.Throws<LevelLoadException>(() => Parse($"""<object id="2" template="{reference}"/>""", template));
        Assert.Equal(file, error.File);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_template_property_the_class_cannot_take_names_the_template()
    {
        var map = Parse("""<object id="2" template="templates/post.tx"/>""", CheckpointTemplate);
        var error = Assert.Throws<LevelLoadException>(() => LevelLayout.Prepare(map, new TemplateCatalog(GameFixture.Sounds)));
        // The object in the map sets no properties, so the error has to remember that this one
        // came from the template.
        Assert.Equal(("levels/templates/post.tx", "Checkpoint.enabled"), (error.File, error.Property));
    }

    [Fact]
    public void Every_shipped_template_places_a_class_the_game_knows()
    {
        var folder = Path.Combine(GameAssetsRoot(), "levels", "templates");
        var templates = Directory.GetFiles(folder, "*.tx").Select(f => Path.GetFileName(f)).Order().ToList();
        // Except leaves the expected names that are not on disk. Further templates are allowed
        // here and go through the same checks below.
        Assert.Empty(new[] { "Checkpoint.tx", "Finish.tx", "Hero.tx", "PracticeDummy.tx", "Precipice.tx" }.Except(templates));

        var catalog = new TemplateCatalog(GameFixture.Sounds);
        // The list position gives each object its own id and column: the first gets id 1 at x 0,
        // the second id 2 at x 64.
        var objects = string.Concat(templates.Select((name, i) => $"""<object id="{i + 1}" template="templates/{name}" x="{64 * i}" y="64"/>"""));
        var map = Path.Combine(GameAssetsRoot(), "levels", "level1.tmx");
        var text = File.ReadAllText(map);
        var start = text.IndexOf("<objectgroup", StringComparison.Ordinal);
        var end = text.IndexOf("</objectgroup>", StringComparison.Ordinal);
        // Swaps the level's first object group for the generated one. The tail starts at the old
        // closing tag, which now closes the new group.
        var withTemplates = text[..start] + $"<objectgroup id=\"2\" name=\"Objects\">{objects}" + text[end..];
        // Nothing is written to this path. It gives the parser the folder from which
        // 'templates/...' and the tileset are found, while ContentFiles reads the real files.
        var probe = Path.Combine(GameAssetsRoot(), "levels", "templates-probe.tmx");
        var layout = LevelLayout.Prepare(TmxReader.Parse(withTemplates, probe, new ContentFiles([GameAssetsRoot()]).Read), catalog);

        // A template file has to be named after the class it places, and the sorted order of the
        // files has to survive into the layout.
        Assert.Equal(templates.Select(t => Path.GetFileNameWithoutExtension(t)), layout.Objects.Select(o => o.Source.Class));
    }

    private static string GameAssetsRoot() => GameAssets.ShippedContentRoot;
}
