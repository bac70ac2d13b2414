namespace Arcline.Bench;

/// <summary>One hand-run benchmark; picked on the command line by its name.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    /// <summary>Runs the measurement and prints its figures; returns the process exit code.</summary>
    int Run(string[] args);
}
