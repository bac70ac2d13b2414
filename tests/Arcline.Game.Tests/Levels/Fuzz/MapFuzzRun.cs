using System.Diagnostics;
using Arcline.Game.Levels;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform;
using Arcline.Platform.Audio;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Levels.Fuzz;

/// <summary>
/// Loads, builds and steps seeded mutants of the shipped maps, tilesets and templates, each in a
/// content folder of its own. A mutant must either run or be refused with a
/// <see cref="LevelLoadException"/> naming a file of its folder: the mutated one, or for a
/// changed reference the file it now names.
/// </summary>
public sealed class MapFuzzRun
{
    private const string LevelsFolder = "levels";
    private const int SteppedFrames = 5;
    private const float FrameTime = 1f / 60f;
    private const int MutantSeedStride = 1_000_003;

    /// <summary>Bytes one mutant may allocate on its thread: a real level takes a few dozen megabytes.</summary>
    public const long AllocationBudget = 1L << 30;

    private readonly IReadOnlyDictionary<string, string> shipped;
    private readonly SoundLibrary sounds;
    private readonly string scratch;

    /// <param name="contentRoot">The shipped content folder whose levels/ are mutated.</param>
    /// <param name="scratch">A fresh folder the mutants are written to.</param>
    public MapFuzzRun(string contentRoot, SoundLibrary sounds, string scratch)
    {
        var levels = Path.Combine(contentRoot, LevelsFolder);
        shipped = Directory.GetFiles(levels, "*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".tmx", StringComparison.Ordinal) || f.EndsWith(".tsx", StringComparison.Ordinal) || f.EndsWith(".tx", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(levels, f), File.ReadAllText);
        this.sounds = sounds;
        this.scratch = scratch;
    }

    public IReadOnlyList<FuzzOutcome> Run(int seed, int count, int parallelism)
    {
        var outcomes = new FuzzOutcome[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = parallelism }, i => outcomes[i] = RunOne(seed, i));
        return outcomes;
    }

    public FuzzOutcome RunOne(int seed, int index)
    {
        // HashCode.Combine differs from run to run; a mutant must be the same every time.
        var random = new Random(unchecked(seed * MutantSeedStride + index));
        var maps = shipped.Keys.Where(k => k.EndsWith(".tmx", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        var files = new Dictionary<string, string>(shipped);
        var map = maps[random.Next(maps.Count)];
        if (random.Next(2) == 0)
        {
            files[map] = MapMutator.UseTemplates(files[map]);
        }
        // Mostly the map itself; its tileset and templates too.
        var candidates = files.Keys.Where(k => k == map || !k.EndsWith(".tmx", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        var mutated = random.Next(2) == 0 ? map : candidates[random.Next(candidates.Count)];
        files[mutated] = new MapMutator(random.Next()).Mutate(files[mutated]);

        var content = Path.Combine(scratch, $"mutant-{index}");
        var levels = Path.Combine(content, LevelsFolder);
        foreach (var (name, text) in files)
        {
            var path = Path.Combine(levels, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        // A level may play cutscenes of its own; they come along unmutated.
        var cutscenes = Path.Combine(content, Arcline.Game.Screens.Cutscenes.CutsceneSceneBuilder.Folder);
        Directory.CreateDirectory(cutscenes);
        foreach (var file in Directory.GetFiles(Path.Combine(GameAssets.ShippedContentRoot, Arcline.Game.Screens.Cutscenes.CutsceneSceneBuilder.Folder), "*.json"))
        {
            File.Copy(file, Path.Combine(cutscenes, Path.GetFileName(file)));
        }
        var watch = Stopwatch.StartNew();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var (kind, detail) = LoadAndStep(Path.Combine(levels, map), content, Path.Combine(levels, mutated), files[mutated]);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        watch.Stop();
        Directory.Delete(content, recursive: true);
        if (allocated > AllocationBudget)
        {
            (kind, detail) = (FuzzOutcome.Kinds.Failed, $"allocated {allocated} bytes, over the budget; {detail}");
        }
        return new FuzzOutcome(index, mutated, kind, detail, watch.Elapsed, allocated);
    }

    private (FuzzOutcome.Kinds, string) LoadAndStep(string mapPath, string content, string mutatedPath, string mutatedText)
    {
        LevelLayout layout;
        var templates = new TemplateCatalog(sounds);
        try
        {
            layout = LevelLayout.Prepare(TmxReader.Load(mapPath, [content]), templates);
        }
        catch (LevelLoadException e)
        {
            var blamed = Path.GetFullPath(e.File);
            var mutatedFull = Path.GetFullPath(mutatedPath);
            var blamesAFileOfTheMutant = File.Exists(blamed) && blamed.StartsWith(content + Path.DirectorySeparatorChar, StringComparison.Ordinal);
            // A fault between two files (a cell and the tileset that lacks its tile) may name
            // the file that refers to the other, so long as the message names the other too.
            var namesItsFile = blamed == mutatedFull
                || (blamesAFileOfTheMutant && mutatedText.Contains(Path.GetFileName(blamed), StringComparison.Ordinal))
                || (blamesAFileOfTheMutant && e.Message.Contains(mutatedPath, StringComparison.Ordinal));
            return namesItsFile
                ? (FuzzOutcome.Kinds.Refused, e.Problem)
                : (FuzzOutcome.Kinds.Failed, $"the error names '{e.File}', not a file of the mutant: {e.Message}");
        }
        catch (Exception e)
        {
            return (FuzzOutcome.Kinds.Failed, $"loading threw {e}");
        }
        try
        {
            var catalog = new SceneCatalog(new BuildList(["Fuzz"]));
            var assets = new GameAssets(sounds, content);
            catalog.Register("Fuzz", scene => new LevelSceneBuilder(assets).Build(scene, layout));
            var runtime = new GameRuntime(catalog, randomSeed: 1);
            var input = new InputState();
            runtime.Services.Set<IKeyValueStore>(new InMemoryKeyValueStore());
            runtime.Services.Set(input);
            AudioSystem.Of(runtime);
            using var ui = new UiSystem(runtime);
            runtime.LoadScene("Fuzz");
            for (var frame = 0; frame < SteppedFrames; frame++)
            {
                input.BeginFrame();
                input.SetAction(GameAction.Fire, true);
                input.SetAction(GameAction.MoveRight, true);
                runtime.Frame(FrameTime);
            }
            return (FuzzOutcome.Kinds.Ran, $"{runtime.ActiveScene.Objects.Count} objects");
        }
        catch (Exception e)
        {
            return (FuzzOutcome.Kinds.Failed, $"building or stepping threw {e}");
        }
    }
}
