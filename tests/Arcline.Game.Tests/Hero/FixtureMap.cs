using Arcline.Game.Tests.Support;

namespace Arcline.Game.Tests.Hero;

/// <summary>
/// A one-level game over a map drawn in characters, on the shipped outpost tileset, in a fresh
/// temporary content folder: '#' ground, '=' girder, '.' nothing. The hero's soles stand at the
/// top of the cell marked 'H'; one map row is one world unit, the bottom row's foot at y = 0.
/// </summary>
internal sealed class FixtureMap : IDisposable
{
    public const string SceneName = "Fixture";
    private const int GroundGid = 1;
    private const int GirderMiddleGid = 9;
    private const int TilePixels = 64;

    private readonly DirectoryInfo content;

    public FixtureMap(params string[] rows)
    {
        content = Directory.CreateTempSubdirectory("arcline-fixture-map-");
        var levels = Path.Combine(content.FullName, "levels");
        Directory.CreateDirectory(levels);
        File.Copy(Path.Combine(GameAssets.ShippedContentRoot, "levels", "outpost.tsx"), Path.Combine(levels, "outpost.tsx"));
        File.WriteAllText(Path.Combine(content.FullName, "build-list.txt"), $"Menu\n{SceneName}\n");
        var width = rows[0].Length;
        var heroRow = Array.FindIndex(rows, r => r.Contains('H'));
        var heroColumn = rows[heroRow].IndexOf('H');
        var csv = string.Join(",\n", rows.Select(r => string.Join(",", r.Select(c => c switch
        {
            '#' => GroundGid,
            '=' => GirderMiddleGid,
            _ => 0,
        }))));
        File.WriteAllText(Path.Combine(levels, SceneName.ToLowerInvariant() + ".tmx"), $"""
            <map version="1.10" orientation="orthogonal" width="{width}" height="{rows.Length}" tilewidth="{TilePixels}" tileheight="{TilePixels}" infinite="0">
             <tileset firstgid="1" source="outpost.tsx"/>
             <layer id="1" name="Ground" width="{width}" height="{rows.Length}"><data encoding="csv">
            {csv}</data></layer>
             <objectgroup id="2" name="Objects"><object id="1" name="Hero" class="Hero" x="{(heroColumn + 0.5f) * TilePixels}" y="{(heroRow + 1) * TilePixels}"/></objectgroup>
            </map>
            """);
        Game = new GameFixture(contentRoot: content.FullName);
        Game.Load(SceneName);
    }

    public GameFixture Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        content.Delete(recursive: true);
    }
}
