using Arcline.Art;
using Arcline.Desktop.Caching;
using Arcline.Desktop.Rendering;
using Arcline.Desktop.Text;
using Arcline.Game.Sounds;
using Arcline.Platform.Audio;
using Arcline.Platform.Audio.Synthesis;
using Arcline.Platform.Scenes;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// What the game draws and plays, made on worker threads that start before the window opens:
/// the art atlas, every synthesised clip, the shipped fonts and the scenes (which need the clips).
/// Atlas and clips come from the generator cache when it holds them for this build; what had to
/// be made is written back once the first frame is up.
/// </summary>
public sealed class StartupAssets
{
    /// <summary>
    /// Sprites are drawn at twice the pixels per unit the 1280x720 layout needs, so they stay
    /// crisp in a 1080p (or 1440p) window; the renderer places them by world size either way.
    /// </summary>
    public const float AtlasScale = 2f;

    public const string SoundsFileName = "sounds.bin";

    private readonly GeneratorCache cache;
    private readonly Task<SoundLibrary> sounds;
    private readonly Task<FontSet> fonts;
    private readonly Task<SceneCatalog> scenes;
    private Task<PremultipliedAtlas>? atlas;
    private Task? cacheWrites;

    private StartupAssets(GeneratorCache cache, Action<string> log)
    {
        this.cache = cache;
        var pixelsPerUnit = ArtLibrary.DefaultPixelsPerUnit * AtlasScale;
        atlas = Task.Run(() => PremultipliedAtlas.Of(cache.ReadOrBuild(
            AtlasFileName(pixelsPerUnit),
            $"{AtlasCodec.Identity} ppu {pixelsPerUnit} page {ArtLibrary.MaxPageSize}",
            () => ArtLibrary.BuildAtlases(pixelsPerUnit),
            AtlasCodec.Write,
            AtlasCodec.Read)));
        sounds = Task.Run(() => LoadSounds(cache));
        fonts = Task.Run(FontSet.LoadShipped);
        scenes = Task.Run(async () => GameComposition.CreateScenes(await sounds.ConfigureAwait(false), log));
    }

    public static StartupAssets BeginLoading(GeneratorCache cache, Action<string> log) => new(cache, log);

    /// <summary>True once every asset is made (or has failed, which the getters rethrow).</summary>
    public bool IsReady => atlas?.IsCompleted != false && sounds.IsCompleted && fonts.IsCompleted && scenes.IsCompleted;

    /// <summary>The scenes (with the sounds they play), for work that can start before the window needs them.</summary>
    public Task<SceneCatalog> ScenesLoaded => scenes;

    /// <summary>True once nothing made at this start still waits to be written to the cache.</summary>
    public bool CacheWritesFinished => cacheWrites?.IsCompleted ?? !cache.HasPendingWrites;

    /// <summary>Waits for the atlas and hands it over once; its pixels are garbage after the upload.</summary>
    public PremultipliedAtlas TakeAtlas()
    {
        var taken = atlas ?? throw new InvalidOperationException("the atlas was already taken");
        atlas = null;
        return taken.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Starts writing what this start had to make to the cache, on a worker thread: called once the
    /// first frame is up, so a first start does not wait for the disk. Later calls do nothing.
    /// </summary>
    public void BeginCacheWrites()
    {
        if (cacheWrites is null && IsReady)
        {
            cacheWrites = Task.Run(cache.WritePending);
        }
    }

    /// <summary>
    /// Lets the cache writes finish before the process ends (starting them if no frame did), up to
    /// <paramref name="bound"/>; a write cut off there leaves no file that the next start trusts.
    /// </summary>
    public void FinishCacheWrites(TimeSpan bound, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!IsReady)
        {
            // Stopped before the assets were made: nothing whole to keep yet.
            return;
        }
        BeginCacheWrites();
        if (!cacheWrites!.Wait(bound))
        {
            log($"the cache in {cache.Folder} was still being written after {bound.TotalSeconds:0} s; the next start makes what is missing again");
        }
    }

    public SoundLibrary Sounds => sounds.GetAwaiter().GetResult();

    public FontSet Fonts => fonts.GetAwaiter().GetResult();

    public SceneCatalog Scenes => scenes.GetAwaiter().GetResult();

    public static string AtlasFileName(float pixelsPerUnit) => $"atlas-{pixelsPerUnit:0}.bin";

    private static SoundLibrary LoadSounds(GeneratorCache cache)
    {
        var recipes = GameSounds.Recipes;
        var built = (SoundLibrary?)null;
        var clips = cache.ReadOrBuild(
            SoundsFileName,
            $"{ClipCodec.Identity} game {typeof(SoundLibrary).Assembly.ManifestModule.ModuleVersionId} {string.Join(',', recipes.Select(r => r.Name))}",
            () => (built = SoundLibrary.Build(recipes)).Clips,
            ClipCodec.Write,
            ClipCodec.Read);
        return built ?? FromCachedClips(recipes, clips);
    }

    /// <summary>The library over clips read back from the cache, checked to be exactly the recipes' clips.</summary>
    private static SoundLibrary FromCachedClips(IReadOnlyList<SoundRecipe> recipes, IReadOnlyList<AudioClip> clips)
    {
        var byName = clips.ToDictionary(clip => clip.Name, StringComparer.Ordinal);
        if (byName.Count != recipes.Count || recipes.Any(recipe => !byName.ContainsKey(recipe.Name)))
        {
            return SoundLibrary.Build(recipes);
        }
        return SoundLibrary.FromClips(recipes, recipes.Select(recipe => byName[recipe.Name]).ToArray());
    }
}
