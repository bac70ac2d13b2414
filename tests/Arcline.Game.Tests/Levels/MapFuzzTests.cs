using Arcline.Game.Tests.Levels.Fuzz;
using Arcline.Game.Tests.Support;
using Xunit.Abstractions;

namespace Arcline.Game.Tests.Levels;

public class MapFuzzTests
{
    private const int Seed = 20_240_611;
    private const int Mutants = 300;

    /// <summary>Not a speed check: only a guard so a hanging mutant fails the run instead of stalling it.</summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(5);

    private readonly ITestOutputHelper output;

    public MapFuzzTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public async Task Every_mutant_of_the_shipped_levels_runs_or_is_refused_naming_its_file()
    {
        var scratch = Directory.CreateTempSubdirectory("arcline-fuzz-");
        try
        {
            var fuzz = new MapFuzzRun(GameAssets.ShippedContentRoot, GameFixture.Sounds, scratch.FullName);
            // WaitAsync throws a TimeoutException when the guard runs out.
            var outcomes = await Task.Run(() => fuzz.Run(Seed, Mutants, Environment.ProcessorCount)).WaitAsync(HangGuard);
            var failed = outcomes.Where(o => o.Kind == FuzzOutcome.Kinds.Failed).ToList();
            output.WriteLine(string.Join(", ", outcomes.GroupBy(o => o.Kind).Select(g => $"{g.Key}: {g.Count()}")));
            Assert.True(failed.Count == 0, string.Join("\n", failed.Take(5).Select(f => $"mutant {f.Index} of {f.MutatedFile}: {f.Detail}")));
            // Mutants that still load prove the run reaches the scene builder and the frames.
            Assert.Contains(outcomes, o => o.Kind == FuzzOutcome.Kinds.Ran);
            Assert.Contains(outcomes, o => o.Kind == FuzzOutcome.Kinds.Refused);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }
}
