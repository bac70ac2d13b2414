namespace Arcline.Platform.Drawing;

/// <summary>
/// The shown renderers of a runtime in the order a host draws them: sorting layer, then sorting
/// order, then the order they came to life. The runtime keeps that order as renderers come and
/// go, so collecting is one pass; it reuses its list and allocates nothing once it is big enough.
/// </summary>
public sealed class RenderQueue
{
    private readonly List<Renderer> items = new();

    /// <summary>The renderers gathered by the last <see cref="Collect"/>, back to front.</summary>
    public IReadOnlyList<Renderer> Items => items;

    public void Collect(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var all = runtime.Registry.RenderersInDrawOrder;
        items.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Shown)
            {
                items.Add(all[i]);
            }
        }
    }
}
