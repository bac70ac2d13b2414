using System.Security.Cryptography;
using System.Text;
using Arcline.Platform.Files;

namespace Arcline.Platform.Input;

/// <summary>
/// A played session, so a replay runs the same frames again: where it starts
/// (<see cref="ReplayHeader"/>) and what each frame fed, frame times included. Its text is
/// <see cref="ReplayFormat"/>.
/// </summary>
public sealed class InputRecording
{
    /// <summary>A replay is a few lines a second; anything bigger is not one, and is not read into memory.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>How long a frame lasts before a recording says otherwise: older replays and bot runs step 60 Hz frames.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    private readonly ReplayEntry[] entries;
    private readonly RecordedInput[] actions;

    public InputRecording(int seed, IEnumerable<RecordedInput> events)
        : this(new ReplayHeader(seed), (events ?? throw new ArgumentNullException(nameof(events))).Select(ReplayEntry.OfAction))
    {
    }

    public InputRecording(ReplayHeader header, IEnumerable<ReplayEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(header);
        ArgumentNullException.ThrowIfNull(entries);
        Header = header;
        this.entries = entries.ToArray();
        for (var i = 0; i < this.entries.Length; i++)
        {
            var e = this.entries[i];
            if (e.Frame < 1)
            {
                throw new ArgumentException($"event {i} is at frame {e.Frame}; frames count from 1", nameof(entries));
            }
            if (i > 0 && e.Frame < this.entries[i - 1].Frame)
            {
                throw new ArgumentException($"event {i} at frame {e.Frame} comes after frame {this.entries[i - 1].Frame}", nameof(entries));
            }
        }
        actions = this.entries.Where(e => e.Kind == ReplayEntryKind.Action).Select(e => new RecordedInput(e.Frame, e.Action, e.Down)).ToArray();
    }

    public ReplayHeader Header { get; }

    public int Seed => Header.Seed;

    /// <summary>Every line after the headers, in order.</summary>
    public IReadOnlyList<ReplayEntry> Entries => entries;

    /// <summary>The actions going down and up, in order.</summary>
    public IReadOnlyList<RecordedInput> Events => actions;

    /// <summary>The frame of the last entry; 0 for an empty recording.</summary>
    public long LastFrame => entries.Length == 0 ? 0 : entries[^1].Frame;

    /// <summary>How many frames the recorded run lasted: its end entry, else its last entry.</summary>
    public long FrameCount => LastFrame;

    /// <summary>Reads a replay file: only a regular file of at most <see cref="MaxFileBytes"/>, never a pipe or device. Throws <see cref="IOException"/> or <see cref="FormatException"/> saying what is wrong.</summary>
    public static InputRecording Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        switch (PathKinds.Of(path))
        {
            case PathKind.Missing:
                throw new FileNotFoundException($"{path}: no such file", path);
            case PathKind.Directory:
                throw new IOException($"{path}: is a folder, not a replay file");
            case PathKind.Special:
                throw new IOException($"{path}: is not a regular file (a pipe or device)");
        }
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > MaxFileBytes)
        {
            throw new IOException($"{path}: {file.Length} bytes is too big for a replay (at most {MaxFileBytes})");
        }
        using var reader = new StreamReader(file, Encoding.UTF8);
        return Parse(reader.ReadToEnd(), path);
    }

    /// <summary>Reads a recording; a malformed line is a <see cref="FormatException"/> naming <paramref name="sourceName"/> and the line.</summary>
    public static InputRecording Parse(string text, string sourceName) => ReplayFormat.Parse(text, sourceName);

    /// <summary>The hash a replay keeps of the level file it was recorded on: SHA-256 in lower-case hex.</summary>
    public static string LevelHashOf(string levelPath)
    {
        using var file = File.OpenRead(levelPath);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }

    public string ToText()
    {
        var text = new StringBuilder(ReplayFormat.HeaderText(Header));
        foreach (var e in entries)
        {
            text.Append(ReplayFormat.EntryLine(e)).Append('\n');
        }
        return text.ToString();
    }

    public void Save(string path) => File.WriteAllText(path, ToText());
}
