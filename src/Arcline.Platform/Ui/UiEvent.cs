using System.Buffers;

namespace Arcline.Platform.Ui;

/// <summary>
/// Handlers a control calls when something happens to it (a click, a press). The handlers live
/// in a <c>List&lt;Action&gt;</c> field of the control, which template copies remap: a handler
/// bound to a component inside the template calls that component's copy in the copied control.
/// So bind method groups of components (<c>OnClick.AddListener(pause.Open)</c>) or lambdas that
/// capture only <c>this</c> of a component; a lambda over locals is copied as it is.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> handlers;

    private UiEvent(List<Action> handlers)
    {
        this.handlers = handlers;
    }

    public int ListenerCount => handlers.Count;

    public void AddListener(Action handler) => handlers.Add(handler ?? throw new ArgumentNullException(nameof(handler)));

    /// <summary>Removes one registration of the handler (equal target and method); nothing if it was not added.</summary>
    public void RemoveListener(Action handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    /// <summary>Calls every handler in the order they were added; handlers added or removed meanwhile count from the next call.</summary>
    public void Invoke()
    {
        var count = handlers.Count;
        if (count == 0)
        {
            return;
        }
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        handlers.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i]();
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }

    /// <summary>The event over a control's handler list, made again when a template copy gave the control a new list.</summary>
    internal static UiEvent Over(ref UiEvent? cached, List<Action> handlers)
    {
        if (cached is null || !ReferenceEquals(cached.handlers, handlers))
        {
            cached = new UiEvent(handlers);
        }
        return cached;
    }
}
