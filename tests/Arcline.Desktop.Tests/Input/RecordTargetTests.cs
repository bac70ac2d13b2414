/*
 * Checks the two ways in which recording a run can fail: a target that is refused before the run
 * starts, and a disk that fills while it is going on. Each test has its own temporary folder and
 * its own log list, and the folder is deleted when the test instance is disposed.
 */
using Arcline.Desktop.Input;
using Arcline.Platform.Input;

namespace Arcline.Desktop.Tests.Input;

public sealed class RecordTargetTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("arcline-record-target-");
    private readonly List<string> log = [];

    public void Dispose() => folder.Delete(recursive: true);

    public enum BadTarget
    {
        MissingFolder,
        Folder,
        FullDevice,
    }

    [Theory]
    [InlineData(BadTarget.MissingFolder, "does not exist")]
    [InlineData(BadTarget.Folder, "is a folder")]
    [InlineData(BadTarget.FullDevice, "not a regular file")]
    public void A_target_that_cannot_take_a_recording_is_refused_before_the_run(BadTarget target, string problem)
    {
        // /dev/full is a device that only some systems have; elsewhere this row passes without
        // checking anything.
        if (target == BadTarget.FullDevice && !File.Exists("/dev/full"))
        {
            return;
        }
        var path = target switch
        {
            BadTarget.MissingFolder => Path.Combine(folder.FullName, "nowhere", "run.txt"),
            BadTarget.Folder => folder.FullName,
            _ => "/dev/full",
        };

        var writer = RecordTarget.Open(path, log.Add, out var error);

        Assert.Null(writer);
        Assert.StartsWith("--record: ", error);
        Assert.Contains(problem, error);
    }

    /// <summary>A file that stops taking writes after so many bytes, as a filling disk does.</summary>
    private sealed class FillingStream(int capacity) : MemoryStream
    {
        /// <summary>
        /// A write that would pass the capacity is refused whole, so what was stored before it
        /// stays intact. With 190 bytes held and a limit of 200, a write of 11 throws and the
        /// length stays 190.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Length + count > capacity)
            {
                throw new IOException("No space left on device");
            }
            base.Write(buffer, offset, count);
        }

        /// <summary>
        /// Goes through the array overload, so the capacity check covers writes made with a span
        /// too.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }

    [Fact]
    public void A_disk_that_fills_during_the_run_ends_the_recording_with_one_log_line_and_keeps_what_was_written()
    {
        var disk = new FillingStream(capacity: 200);
        var file = new ReplayFileWriter(new StreamWriter(disk) { AutoFlush = false }, "run.txt", log.Add);
        var input = new InputState();
        // Jump is held on even frames only, so it changes on every frame from the second to the
        // hundredth. Those 99 changes need far more than 200 bytes, which makes sure the disk
        // fills.
        var recording = new RecordingInput(new ScriptedDevices(input, frame => frame % 2 == 0 ? [GameAction.Jump] : []), input, new ReplayHeader(3, "Level1"), file);

        for (var frame = 1; frame <= 100; frame++)
        {
            recording.BeginFrame(frame, new HostFrame(InputRecording.DefaultFrameTime, HasFocus: true));
            recording.FeedFrame(frame);
        }
        recording.Dispose();

        // The run goes on for many frames after the failed write and then disposes the recording,
        // yet only one line may be logged.
        var line = Assert.Single(log);
        Assert.Contains("run.txt", line);
        Assert.Contains("No space left on device", line);
        // MemoryStream.ToArray still works after the stream has been closed.
        var kept = System.Text.Encoding.UTF8.GetString(disk.ToArray());
        Assert.StartsWith("# seed 3\n# scene Level1\n", kept);
        Assert.Contains("Jump down", kept);
    }
}
