using System.Collections;

namespace Arcline.Platform.Objects;

/// <summary>A running timed sequence; a handle for stopping it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }

    internal IEnumerator Routine { get; }

    /// <summary>Game time at which a seconds wait ends; the sequence resumes in the first frame at or after it.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>Frame number from which a one-frame wait may resume.</summary>
    internal long ResumeFrame { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
