namespace Arcline.Art.Tests.Support;

/// <summary>The atlas is built once for all tests: building is deterministic and the tests only read it.</summary>
internal static class SharedAtlas
{
    private static readonly Lazy<ArtAtlas> Built = new(() => ArtLibrary.BuildAtlases());

    public static ArtAtlas Atlas => Built.Value;
}
