namespace Arcline.Platform.Input;

/// <summary>
/// Saves a recording as it grows: the header first, then each frame's new lines, flushed at
/// once so a crash loses at most the frame being written. A failing write is reported once
/// through the log and ends the recording; it never throws into the game.
/// </summary>
public sealed class ReplayFileWriter : IDisposable
{
    private readonly TextWriter writer;
    private readonly string name;
    private readonly Action<string> log;
    private int written;
    private bool headerWritten;
    private bool failed;
    private bool closed;

    /// <param name="writer">Owned from now on: closed with this writer.</param>
    /// <param name="name">The file's name for the log line.</param>
    public ReplayFileWriter(TextWriter writer, string name, Action<string> log)
    {
        this.writer = writer ?? throw new ArgumentNullException(nameof(writer));
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>False once a write failed; nothing more is written.</summary>
    public bool IsRecording => !failed && !closed;

    /// <summary>Writes the entries of <paramref name="recorder"/> not written yet.</summary>
    public void WriteNew(InputRecorder recorder)
    {
        ArgumentNullException.ThrowIfNull(recorder);
        if (!IsRecording || (headerWritten && written == recorder.Entries.Count))
        {
            return;
        }
        Try(() =>
        {
            if (!headerWritten)
            {
                writer.Write(ReplayFormat.HeaderText(recorder.Header));
                headerWritten = true;
            }
            var entries = recorder.Entries;
            for (; written < entries.Count; written++)
            {
                writer.Write(ReplayFormat.EntryLine(entries[written]));
                writer.Write('\n');
            }
            writer.Flush();
        });
    }

    /// <summary>Ends the recording with its end line and closes the file.</summary>
    public void Finish(InputRecorder recorder)
    {
        ArgumentNullException.ThrowIfNull(recorder);
        recorder.End();
        WriteNew(recorder);
        Dispose();
    }

    public void Dispose()
    {
        if (closed)
        {
            return;
        }
        closed = true;
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(e);
        }
    }

    private void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Report(e);
        }
    }

    private void Report(Exception e)
    {
        if (failed)
        {
            return;
        }
        failed = true;
        log($"recording to '{name}' stopped: {e.Message.ReplaceLineEndings(" ").Trim()} (the frames before are kept)");
    }
}
