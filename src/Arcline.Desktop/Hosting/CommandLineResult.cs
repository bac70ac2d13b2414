namespace Arcline.Desktop.Hosting;

/// <summary>Either the options the arguments ask for, or what is wrong with them.</summary>
public sealed record CommandLineResult(LaunchOptions? Options, string? Error)
{
    public bool IsValid => Options is not null;
}
