/*
 * Turns a replay's header and entries into text and back, holding no state between calls.
 * HeaderText and EntryLine each produce a piece of the output, so a recording can be saved while
 * it grows. Parse reads a whole text: it handles '#' lines itself, passes each other line to
 * ParseEntry, and checks the rules that span lines, such as frame order. Both directions share the
 * word constants and the invariant culture, so regional settings do not change what a number looks
 * like in a file.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Input;

/// <summary>
/// The text of a replay, line by line. Headers: <c># seed N</c> (required, first of the
/// events), <c># scene NAME</c>, <c># level-sha256 HEX</c>; other lines starting with <c>#</c>
/// and blank lines are ignored. Then one line per entry, frames in order:
/// <code>
/// 12 time 0.0171234        from frame 12 on a frame lasts this many seconds (1/60 before any)
/// 12 device KeyboardMouse  the kind of device used last
/// 20 focus off             the window lost (off) or regained (on) the player's attention
/// 12 MoveRight down        an action goes down or up
/// 40 pointer 0 down 640 360  a pointer goes down, moves or comes up on the 1280x720 screen
/// 900 end                  the run ended after this frame
/// </code>
/// </summary>
public static class ReplayFormat
{
    /// <summary>
    /// The three header prefixes carry no trailing space; HeaderValue checks what follows them.
    /// </summary>
    public const string SeedHeader = "# seed";
    public const string SceneHeader = "# scene";
    public const string LevelHashHeader = "# level-sha256";

    /// <summary>Longest piece of a bad line an error quotes: a replay is not echoed whole.</summary>
    public const int QuotedLineLength = 80;

    /// <summary>
    /// ParseEntry matches the entry keywords before it tries action names, so a GameAction member
    /// named like one of them, say Time or End, could be written but not read back as an action.
    /// </summary>
    private const string DownWord = "down";
    private const string UpWord = "up";
    private const string TimeWord = "time";
    private const string DeviceWord = "device";
    private const string PointerWord = "pointer";
    private const string FocusWord = "focus";
    private const string OnWord = "on";
    private const string OffWord = "off";
    private const string EndWord = "end";

    /// <summary>
    /// Ends each header line with a newline, so entry lines can be appended directly. Scene and
    /// hash lines are left out when null, and Parse then gives null back.
    /// </summary>
    public static string HeaderText(ReplayHeader header)
    {
        ArgumentNullException.ThrowIfNull(header);
        var text = $"{SeedHeader} {header.Seed.ToString(CultureInfo.InvariantCulture)}\n";
        if (header.Scene is { } scene)
        {
            text += $"{SceneHeader} {scene}\n";
        }
        if (header.LevelHash is { } hash)
        {
            text += $"{LevelHashHeader} {hash}\n";
        }
        return text;
    }

    /// <summary>
    /// Returns the line without its newline; the caller adds it.
    /// </summary>
    public static string EntryLine(ReplayEntry entry)
    {
        var frame = entry.Frame.ToString(CultureInfo.InvariantCulture);
        // Actions and devices are written by their enum member names, so renaming a member makes
        // replays that use the old name unreadable. A kind without its own arm is written as an
        // end line.
        return entry.Kind switch
        {
            ReplayEntryKind.FrameTime => $"{frame} {TimeWord} {Number(entry.Seconds)}",
            ReplayEntryKind.Device => $"{frame} {DeviceWord} {entry.Device}",
            ReplayEntryKind.Focus => $"{frame} {FocusWord} {(entry.Down ? OnWord : OffWord)}",
            ReplayEntryKind.Action => $"{frame} {entry.Action} {(entry.Down ? DownWord : UpWord)}",
            ReplayEntryKind.Pointer => $"{frame} {PointerWord} {entry.PointerId.ToString(CultureInfo.InvariantCulture)} {PhaseWord(entry.Phase)} {Number(entry.Position.X)} {Number(entry.Position.Y)}",
            _ => $"{frame} {EndWord}",
        };
    }

    /// <summary>Reads a replay; a malformed line is a <see cref="FormatException"/> naming <paramref name="sourceName"/>, the line number and the start of the line.</summary>
    public static InputRecording Parse(string text, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(text);
        int? seed = null;
        string? scene = null;
        string? levelHash = null;
        var entries = new List<ReplayEntry>();
        var lineNumber = 0;
        // Splitting on '\n' and trimming also copes with Windows line endings, as the trim removes
        // the '\r'. Blank lines still count, which keeps the reported number equal to the one an
        // editor shows.
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            var line = rawLine.Trim();
            if (line.Length == 0)
            {
                continue;
            }
            if (line.StartsWith('#'))
            {
                // A '#' line matching none of the three headers falls through as a comment. A
                // repeated scene or hash header replaces the earlier value, while a second seed is
                // an error.
                if (HeaderValue(line, SeedHeader) is { } seedText)
                {
                    seed = seed is null ? ParseSeed(seedText, sourceName, lineNumber, line) : throw Error(sourceName, lineNumber, line, "a second seed header");
                }
                else if (HeaderValue(line, SceneHeader) is { } sceneText)
                {
                    scene = sceneText.Length > 0 ? sceneText : throw Error(sourceName, lineNumber, line, "a scene header without a name");
                }
                else if (HeaderValue(line, LevelHashHeader) is { } hashText)
                {
                    levelHash = hashText;
                }
                continue;
            }
            if (seed is null)
            {
                throw Error(sourceName, lineNumber, line, $"an event before the '{SeedHeader} N' header");
            }
            var entry = ParseEntry(line, sourceName, lineNumber);
            // Equal frames are fine, since one frame can have several entries. A step backwards is
            // refused because InputPlayer stops at the first entry beyond the current frame and
            // would feed the earlier one late.
            if (entries.Count > 0 && entry.Frame < entries[^1].Frame)
            {
                throw Error(sourceName, lineNumber, line, $"frame {entry.Frame} comes after frame {entries[^1].Frame}");
            }
            // Tested before the new entry is added, so a second end line is refused too.
            if (entries.Count > 0 && entries[^1].Kind == ReplayEntryKind.End)
            {
                throw Error(sourceName, lineNumber, line, "an event after the end");
            }
            entries.Add(entry);
        }
        // Reached without a seed only when the text held nothing but blank and '#' lines; an entry
        // would have failed inside the loop.
        if (seed is null)
        {
            throw new FormatException($"{sourceName}: no '{SeedHeader} N' header");
        }
        return new InputRecording(new ReplayHeader(seed.Value, scene, levelHash), entries);
    }

    /// <summary>
    /// Null means a different header, an empty string means this header without a value. The
    /// whitespace test keeps '# seeds 5' from being read as a seed.
    /// </summary>
    private static string? HeaderValue(string line, string header) =>
        line.StartsWith(header, StringComparison.Ordinal) && (line.Length == header.Length || char.IsWhiteSpace(line[header.Length]))
            ? line[header.Length..].Trim()
            : null;

    /// <summary>
    /// Accepts digits with an optional sign: '-5' passes, while '1,000' and 2147483648, one above
    /// the int range, fail.
    /// </summary>
    private static int ParseSeed(string value, string sourceName, int lineNumber, string line) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw Error(sourceName, lineNumber, line, $"the seed '{Quote(value)}' is not a whole number");

    private static ReplayEntry ParseEntry(string line, string sourceName, int lineNumber)
    {
        // The null separator splits on runs of whitespace, so aligned columns read well. The line
        // is trimmed and not empty, so there is at least one field.
        var fields = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            throw Error(sourceName, lineNumber, line, $"the frame '{Quote(fields[0])}' is not a frame number (1 or more)");
        }
        // A line holding only a frame number gets an empty word, matches no keyword and fails the
        // field count of the action form.
        var word = fields.Length > 1 ? fields[1].ToLowerInvariant() : string.Empty;
        // Must run before fields beyond the second are indexed. The count is exact, so '12 end
        // now' fails with 3 fields instead of 2.
        void Expect(int count, string shape)
        {
            if (fields.Length != count)
            {
                throw Error(sourceName, lineNumber, line, $"expected '{shape}', found {fields.Length} fields");
            }
        }
        switch (word)
        {
            case EndWord:
                Expect(2, $"frame {EndWord}");
                return ReplayEntry.OfEnd(frame);
            case TimeWord:
                Expect(3, $"frame {TimeWord} SECONDS");
                // Zero is a valid frame time. The finite check also stops numbers too large for a
                // float, which parse as infinity.
                return float.TryParse(fields[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) && seconds >= 0f
                    ? ReplayEntry.OfFrameTime(frame, seconds)
                    : throw Error(sourceName, lineNumber, line, $"'{Quote(fields[2])}' is not a frame time in seconds");
            case DeviceWord:
                Expect(3, $"frame {DeviceWord} KIND");
                return ReplayEntry.OfDevice(frame, ParseName<InputDeviceKind>(fields[2], "a device kind", sourceName, lineNumber, line));
            case FocusWord:
                Expect(3, $"frame {FocusWord} {OnWord}|{OffWord}");
                return fields[2].ToLowerInvariant() switch
                {
                    OnWord => ReplayEntry.OfFocus(frame, true),
                    OffWord => ReplayEntry.OfFocus(frame, false),
                    _ => throw Error(sourceName, lineNumber, line, $"'{Quote(fields[2])}' is neither '{OnWord}' nor '{OffWord}'"),
                };
            case PointerWord:
                Expect(6, $"frame {PointerWord} ID {DownWord}|move|{UpWord} X Y");
                if (!int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                {
                    throw Error(sourceName, lineNumber, line, $"'{Quote(fields[2])}' is not a pointer id");
                }
                var phase = ParseName<PointerPhase>(fields[3], "a pointer phase", sourceName, lineNumber, line);
                var x = ParseCoordinate(fields[4], sourceName, lineNumber, line);
                var y = ParseCoordinate(fields[5], sourceName, lineNumber, line);
                return ReplayEntry.OfPointer(frame, new PointerEvent(id, phase, new Vector2(x, y)));
        }
        Expect(3, $"frame action {DownWord}|{UpWord}");
        // Uses the field as typed, not the lower-cased word, so an error quotes the original
        // spelling.
        var action = ParseName<GameAction>(fields[1], "an action", sourceName, lineNumber, line);
        var down = fields[2].ToLowerInvariant() switch
        {
            DownWord => true,
            UpWord => false,
            _ => throw Error(sourceName, lineNumber, line, $"'{Quote(fields[2])}' is neither '{DownWord}' nor '{UpWord}'"),
        };
        return ReplayEntry.OfAction(new RecordedInput(frame, action, down));
    }

    private static T ParseName<T>(string text, string what, string sourceName, int lineNumber, string line) where T : struct, Enum
    {
        // Enum parsing would take numbers too; only the names are part of the format.
        var names = Enum.GetNames<T>();
        // The name check also stops comma lists: Enum.Parse would combine 'Jump,Fire' as 2 | 3 =
        // 3, which is Fire.
        return names.Contains(text, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(text, ignoreCase: true)
            : throw Error(sourceName, lineNumber, line, $"'{Quote(text)}' is not {what} (one of {string.Join(", ", names)})");
    }

    /// <summary>
    /// Negative and fractional values pass, and nothing is clamped to the screen.
    /// </summary>
    private static float ParseCoordinate(string text, string sourceName, int lineNumber, string line) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error(sourceName, lineNumber, line, $"'{Quote(text)}' is not a screen coordinate");

    /// <summary>
    /// ParseName reads these words back ignoring case, so the PointerPhase member names are part of
    /// the format.
    /// </summary>
    private static string PhaseWord(PointerPhase phase) => phase.ToString().ToLowerInvariant();

    /// <summary>Round-trips a float exactly, so a replayed frame lasts exactly as long as the recorded one.</summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Quote(string text) => text.Length <= QuotedLineLength ? text : text[..QuotedLineLength] + "...";

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions
    /// inside conditionals and switch arms.
    /// </summary>
    private static FormatException Error(string sourceName, int lineNumber, string line, string problem) =>
        new($"{sourceName}, line {lineNumber}: {problem}: '{Quote(line)}'");
}
