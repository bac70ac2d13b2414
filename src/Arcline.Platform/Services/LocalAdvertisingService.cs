namespace Arcline.Platform.Services;

/// <summary>
/// Stands in for the advertising service on a desktop, where no advertiser runs: it only keeps
/// the identifiers it was started with, so the start-up order can be checked.
/// </summary>
public sealed class LocalAdvertisingService : IAdvertisingService
{
    private readonly List<string> initializations = new();

    /// <summary>Every application identifier passed to <see cref="Initialize"/>, oldest first.</summary>
    public IReadOnlyList<string> Initializations => initializations;

    public void Initialize(string applicationIdentifier) => initializations.Add(applicationIdentifier ?? string.Empty);
}
