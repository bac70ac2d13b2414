using System.Globalization;
using System.Text;

namespace Arcline.Platform.Input;

/// <summary>
/// A played session as text, so a replay runs the same frames again: the header
/// <c># seed N</c> (the runtime's random seed), then one line per change of an action,
/// <c>frame action down|up</c>, frames in order. Blank lines and other lines starting with
/// <c>#</c> are ignored.
/// <code>
/// # seed 7
/// 12 MoveRight down
/// 30 Jump down
/// 34 Jump up
/// </code>
/// </summary>
public sealed class InputRecording
{
    public const string SeedHeader = "# seed";
    private const string DownWord = "down";
    private const string UpWord = "up";
    private const int FieldsPerLine = 3;

    private readonly RecordedInput[] events;

    public InputRecording(int seed, IEnumerable<RecordedInput> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        Seed = seed;
        this.events = events.ToArray();
        for (var i = 0; i < this.events.Length; i++)
        {
            var e = this.events[i];
            if (e.Frame < 1)
            {
                throw new ArgumentException($"event {i} is at frame {e.Frame}; frames count from 1", nameof(events));
            }
            if (i > 0 && e.Frame < this.events[i - 1].Frame)
            {
                throw new ArgumentException($"event {i} at frame {e.Frame} comes after frame {this.events[i - 1].Frame}", nameof(events));
            }
        }
    }

    public int Seed { get; }

    public IReadOnlyList<RecordedInput> Events => events;

    /// <summary>The frame of the last event; 0 for an empty recording.</summary>
    public long LastFrame => events.Length == 0 ? 0 : events[^1].Frame;

    public static InputRecording Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Reads a recording; a malformed line is a <see cref="FormatException"/> naming <paramref name="sourceName"/> and the line.</summary>
    public static InputRecording Parse(string text, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(text);
        int? seed = null;
        var parsed = new List<RecordedInput>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNumber = i + 1;
            var line = lines[i].Trim();
            if (line.Length == 0)
            {
                continue;
            }
            if (line.StartsWith('#'))
            {
                if (IsSeedHeader(line))
                {
                    if (seed is not null)
                    {
                        throw Error(sourceName, lineNumber, line, "a second seed header");
                    }
                    seed = ParseSeed(line, sourceName, lineNumber);
                }
                continue;
            }
            if (seed is null)
            {
                throw Error(sourceName, lineNumber, line, $"an event before the '{SeedHeader} N' header");
            }
            var entry = ParseEvent(line, sourceName, lineNumber);
            if (parsed.Count > 0 && entry.Frame < parsed[^1].Frame)
            {
                throw Error(sourceName, lineNumber, line, $"frame {entry.Frame} comes after frame {parsed[^1].Frame}");
            }
            parsed.Add(entry);
        }
        if (seed is null)
        {
            throw new FormatException($"{sourceName}: no '{SeedHeader} N' header");
        }
        return new InputRecording(seed.Value, parsed);
    }

    public string ToText()
    {
        var text = new StringBuilder();
        text.Append(SeedHeader).Append(' ').Append(Seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var e in events)
        {
            text.Append(e.Frame.ToString(CultureInfo.InvariantCulture)).Append(' ')
                .Append(e.Action.ToString()).Append(' ')
                .Append(e.Down ? DownWord : UpWord).Append('\n');
        }
        return text.ToString();
    }

    public void Save(string path) => File.WriteAllText(path, ToText());

    private static bool IsSeedHeader(string line) =>
        line.StartsWith(SeedHeader, StringComparison.Ordinal)
        && (line.Length == SeedHeader.Length || char.IsWhiteSpace(line[SeedHeader.Length]));

    private static int ParseSeed(string line, string sourceName, int lineNumber)
    {
        var value = line[SeedHeader.Length..].Trim();
        return int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw Error(sourceName, lineNumber, line, $"the seed '{value}' is not a whole number");
    }

    private static RecordedInput ParseEvent(string line, string sourceName, int lineNumber)
    {
        var fields = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length != FieldsPerLine)
        {
            throw Error(sourceName, lineNumber, line, $"expected 'frame action {DownWord}|{UpWord}', found {fields.Length} fields");
        }
        if (!long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            throw Error(sourceName, lineNumber, line, $"the frame '{fields[0]}' is not a frame number (1 or more)");
        }
        // Enum parsing would take numbers too; only the names are part of the format.
        if (!Enum.GetNames<GameAction>().Contains(fields[1], StringComparer.OrdinalIgnoreCase))
        {
            throw Error(sourceName, lineNumber, line, $"'{fields[1]}' is not an action (one of {string.Join(", ", Enum.GetNames<GameAction>())})");
        }
        var action = Enum.Parse<GameAction>(fields[1], ignoreCase: true);
        var down = fields[2].ToLowerInvariant() switch
        {
            DownWord => true,
            UpWord => false,
            _ => throw Error(sourceName, lineNumber, line, $"'{fields[2]}' is neither '{DownWord}' nor '{UpWord}'"),
        };
        return new RecordedInput(frame, action, down);
    }

    private static FormatException Error(string sourceName, int lineNumber, string line, string problem) =>
        new($"{sourceName}, line {lineNumber}: {problem}: '{line}'");
}
