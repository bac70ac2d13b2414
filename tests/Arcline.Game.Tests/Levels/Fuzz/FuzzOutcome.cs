namespace Arcline.Game.Tests.Levels.Fuzz;

/// <summary>What one mutant did: ran its frames, was refused with a clear error, or failed (anything else).</summary>
public sealed record FuzzOutcome(int Index, string MutatedFile, FuzzOutcome.Kinds Kind, string Detail, TimeSpan Elapsed, long AllocatedBytes)
{
    public enum Kinds { Ran, Refused, Failed }
}
