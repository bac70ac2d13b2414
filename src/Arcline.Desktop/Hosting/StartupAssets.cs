using Arcline.Art;
using Arcline.Desktop.Text;
using Arcline.Game.Sounds;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// What the game draws and plays, made at start-up on worker threads while the window opens:
/// the art atlas, every synthesised clip and the shipped fonts.
/// </summary>
public sealed class StartupAssets
{
    private readonly Task<ArtAtlas> atlas;
    private readonly Task<SoundLibrary> sounds;
    private readonly Task<FontSet> fonts;

    private StartupAssets()
    {
        atlas = Task.Run(() => ArtLibrary.BuildAtlases());
        sounds = Task.Run(SoundLibrary.Build);
        fonts = Task.Run(FontSet.LoadShipped);
    }

    public static StartupAssets BeginLoading() => new();

    /// <summary>Waits for the atlas; rethrows what stopped it being made.</summary>
    public ArtAtlas Atlas => atlas.GetAwaiter().GetResult();

    public SoundLibrary Sounds => sounds.GetAwaiter().GetResult();

    public FontSet Fonts => fonts.GetAwaiter().GetResult();
}
