using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Arcline.Platform.Audio;

namespace Arcline.Game.Sounds;

/// <summary>
/// Every clip of the game, synthesised once at start-up. Recipes are independent and pure, so they
/// render in parallel and still give the same samples on every run.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, AudioClip> clips;
    private readonly Dictionary<string, SoundRecipe> recipes;

    private SoundLibrary(IReadOnlyList<SoundRecipe> recipes, AudioClip[] built)
    {
        this.recipes = recipes.ToDictionary(recipe => recipe.Name);
        clips = built.ToDictionary(clip => clip.Name);
        Clips = built;
    }

    /// <summary>All clips in the order of their recipes.</summary>
    public IReadOnlyList<AudioClip> Clips { get; }

    public long TotalSamples => Clips.Sum(clip => (long)clip.Samples.Length);

    /// <summary>Builds every clip of <see cref="GameSounds"/>.</summary>
    public static SoundLibrary Build() => Build(GameSounds.Recipes);

    public static SoundLibrary Build(IReadOnlyList<SoundRecipe> recipes)
    {
        var built = new AudioClip[recipes.Count];
        // Longest first (the music), so no core is left with a song when the others are done.
        var order = Enumerable.Range(0, recipes.Count)
            .OrderByDescending(index => recipes[index].Kind == SoundKind.MusicLoop)
            .ToArray();
        var partitioner = Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(partitioner, index => built[index] = recipes[index].Build());
        return new SoundLibrary(recipes, built);
    }

    /// <summary>A library over clips made earlier (read back from a cache), one per recipe in the recipes' order.</summary>
    public static SoundLibrary FromClips(IReadOnlyList<SoundRecipe> recipes, AudioClip[] clips) => new(recipes, clips);

    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public AudioClip Get(string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound named \"{name}\".");

    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip) => clips.TryGetValue(name, out clip);

    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public SoundKind KindOf(string name) =>
        recipes.TryGetValue(name, out var recipe) ? recipe.Kind : throw new KeyNotFoundException($"There is no sound named \"{name}\".");
}
