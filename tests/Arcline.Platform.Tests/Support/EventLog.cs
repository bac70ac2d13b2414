namespace Arcline.Platform.Tests.Support;

/// <summary>Ordered record of what the components under test were told.</summary>
public sealed class EventLog
{
    private readonly List<string> entries = new();

    public IReadOnlyList<string> Entries => entries;

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();
}
