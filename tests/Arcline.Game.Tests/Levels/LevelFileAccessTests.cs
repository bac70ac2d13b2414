/*
 * Builds a real folder tree with symbolic links on disk and lets the map reader follow tileset
 * references through it. xUnit makes a new instance for each test case, so the constructor lays
 * out the tree, the test loads a map from it, and Dispose removes it again. A path that is refused
 * is blamed on the map that named it, while a file that is reached but has unusable contents is
 * blamed itself.
 */
using Arcline.Game.Levels;

namespace Arcline.Game.Tests.Levels;

/// <summary>A map may only read regular files of a bounded size inside the content folder it came from.</summary>
public sealed class LevelFileAccessTests : IDisposable
{
    private const string Tileset = """<tileset name="ground"><tile id="0"><properties><property name="sprite" value="tile/outpost/ground_top"/></properties></tile><tile id="1"><properties><property name="sprite" value="tile/outpost/ground_fill"/></properties></tile></tileset>""";

    private readonly DirectoryInfo temp = Directory.CreateTempSubdirectory("arcline-access-");

    private string Content => Path.Combine(temp.FullName, "content");

    private string Levels => Path.Combine(Content, "levels");

    public LevelFileAccessTests()
    {
        Directory.CreateDirectory(Path.Combine(Levels, "tilesets"));
        File.WriteAllText(Path.Combine(Levels, "tilesets", "ground.tsx"), Tileset);
        // A valid tileset one level above the content folder, so a refusal can only come from
        // where it lies, not from what it holds.
        File.WriteAllText(Path.Combine(temp.FullName, "secret.tsx"), Tileset);
        // The link's own path lies inside the content folder; only following it to its target
        // shows that it leads out.
        File.CreateSymbolicLink(Path.Combine(Levels, "escape.tsx"), Path.Combine(temp.FullName, "secret.tsx"));
        Directory.CreateSymbolicLink(Path.Combine(Levels, "outside"), temp.FullName);
        File.CreateSymbolicLink(Path.Combine(Levels, "zero.tsx"), "/dev/zero");
        File.CreateSymbolicLink(Path.Combine(Levels, "inside.tsx"), Path.Combine(Levels, "tilesets", "ground.tsx"));
        File.WriteAllText(Path.Combine(Levels, "empty.tsx"), "");
        // One byte over the limit: 2097152 + 1 spaces, each a single byte in UTF-8.
        File.WriteAllText(Path.Combine(Levels, "huge.tsx"), new string(' ', MapLimits.MaxFileBytes + 1));
    }

    /// <summary>
    /// The recursive delete removes links without following them, which matters because 'outside'
    /// points back at this very folder.
    /// </summary>
    public void Dispose() => temp.Delete(recursive: true);

    /// <summary>
    /// Sources resolve from the levels folder, where the map is written. Replace changes nothing if
    /// the shared map text lacks source="ground.tsx", and the cases would then stop testing their
    /// own source.
    /// </summary>
    private TiledMap LoadWithTileset(string source)
    {
        var map = Path.Combine(Levels, "level.tmx");
        File.WriteAllText(map, TmxReaderTests.Map().Replace("source=\"ground.tsx\"", $"source=\"{source}\""));
        return TmxReader.Load(map, [Content]);
    }

    [Theory]
    [InlineData("tilesets/ground.tsx")]
    [InlineData("inside.tsx")]
    [InlineData("../levels/tilesets/ground.tsx")]
    public void A_tileset_inside_the_content_folder_is_read(string source)
    {
        // Tiles is looked up by the map's tile number, not the tileset's: number 1 is the tile
        // with local id 0, ground_top.
        Assert.Equal("tile/outpost/ground_top", LoadWithTileset(source).Tiles[1].Sprite);
    }

    [Theory]
    [InlineData("/etc/passwd", "outside the content folder")]
    [InlineData("/proc/self/environ", "outside the content folder")]
    [InlineData("/dev/urandom", "outside the content folder")]
    [InlineData("/dev/stdin", "outside the content folder")]
    [InlineData("../../secret.tsx", "outside the content folder")]
    [InlineData("escape.tsx", "outside the content folder")]
    [InlineData("outside/secret.tsx", "outside the content folder")]
    [InlineData("zero.tsx", "outside the content folder")]
    [InlineData("tilesets", "it is a folder")]
    [InlineData("missing.tsx", "it does not exist")]
    public void A_tileset_the_map_may_not_read_is_an_error_naming_the_map(string source, string problem)
    {
        var error = Assert.Throws<LevelLoadException>(() => LoadWithTileset(source));
        Assert.Equal(Path.Combine(Levels, "level.tmx"), error.File);
        Assert.Contains($"its tileset '{source}' cannot be read", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("empty.tsx", "empty or not a regular file")]
    [InlineData("huge.tsx", "more than the 2097152")]
    public void An_empty_or_oversized_tileset_is_an_error_naming_the_tileset(string source, string problem)
    {
        var error = Assert.Throws<LevelLoadException>(() => LoadWithTileset(source));
        Assert.Equal(Path.Combine(Levels, source), error.File);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_map_outside_the_allowed_folders_is_not_read()
    {
        var error = Assert.Throws<LevelLoadException>(() => TmxReader.Load(Path.Combine(temp.FullName, "secret.tsx"), [Content]));
        Assert.Contains("outside the content folder", error.Message);
    }
}
