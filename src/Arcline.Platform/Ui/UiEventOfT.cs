/*
 * Wraps a control's own handler list rather than a copy, so adding or removing listeners edits
 * that list directly, while Invoke walks a snapshot of it.
 */
using System.Buffers;

namespace Arcline.Platform.Ui;

/// <summary>
/// Handlers a control calls with its new value (a toggle's on flag, a slider's value). Stored and
/// remapped by template copies like <see cref="UiEvent"/>.
/// </summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> handlers;

    private UiEvent(List<Action<T>> handlers)
    {
        this.handlers = handlers;
    }

    public int ListenerCount => handlers.Count;

    public void AddListener(Action<T> handler) => handlers.Add(handler ?? throw new ArgumentNullException(nameof(handler)));

    /// <summary>
    /// Takes out the first equal entry, so a handler added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(T value)
    {
        var count = handlers.Count;
        if (count == 0)
        {
            return;
        }
        // The rented array can be longer than count, so the loop and the clearing stop at count.
        var snapshot = ArrayPool<Action<T>>.Shared.Rent(count);
        handlers.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i](value);
            }
        }
        finally
        {
            // Runs even when a handler throws; without it the shared pool would keep the handlers'
            // targets reachable.
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action<T>>.Shared.Return(snapshot);
        }
    }

    internal static UiEvent<T> Over(ref UiEvent<T>? cached, List<Action<T>> handlers)
    {
        // Compared by reference, since two lists with equal contents still belong to different
        // controls.
        if (cached is null || !ReferenceEquals(cached.handlers, handlers))
        {
            cached = new UiEvent<T>(handlers);
        }
        return cached;
    }
}
