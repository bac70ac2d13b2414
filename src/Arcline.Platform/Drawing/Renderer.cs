using Arcline.Platform.Objects;

namespace Arcline.Platform.Drawing;

/// <summary>
/// Base of everything that puts a picture on screen. The runtime tells its object when the
/// picture enters or leaves the main camera's view. Hosts draw renderers by sorting layer, then
/// sorting order, lowest first (see <see cref="RenderQueue"/>).
/// </summary>
public abstract class Renderer : Component
{
    private int sortingLayer;
    private int sortingOrder;

    // Pictures whose box depends only on their placement and their own settings keep it until
    // one of those changes, so a still scene costs the visibility pass a comparison each.
    [NotCopied] private long boundsStamp = -1;
    [NotCopied] private int shapeVersion;
    [NotCopied] private int boundsShapeVersion = -1;
    [NotCopied] private BoundingRect cachedBounds;

    /// <summary>Hidden renderers draw nothing and count as off screen.</summary>
    public bool Shown { get; set; } = true;

    /// <summary>Coarse draw order; higher layers draw over lower ones whatever their sorting order.</summary>
    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (sortingLayer != value)
            {
                sortingLayer = value;
                DrawOrder?.OnKeyChanged();
            }
        }
    }

    /// <summary>Draw order within a sorting layer; higher draws on top.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder != value)
            {
                sortingOrder = value;
                DrawOrder?.OnKeyChanged();
            }
        }
    }

    /// <summary>Whether the main camera saw the picture at the last visibility pass.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The world-space box the picture covers, on the screen plane.</summary>
    public abstract BoundingRect WorldBounds { get; }

    /// <summary>The draw order this renderer is kept in while it is enabled in a scene.</summary>
    [field: NotCopied]
    internal DrawOrder? DrawOrder { get; set; }

    /// <summary>When it joined its draw order: ties of layer and order draw in this order.</summary>
    [field: NotCopied]
    internal long DrawSerial { get; set; }

    /// <summary>True when <see cref="WorldBounds"/> changes only with the placement or a <see cref="MarkShapeChanged"/>.</summary>
    private protected virtual bool BoundsFollowPlacement => false;

    /// <summary>Tells the bounds cache that something other than the placement moved the picture.</summary>
    private protected void MarkShapeChanged() => shapeVersion++;

    /// <summary><see cref="WorldBounds"/>, recomputed only when the picture may have moved.</summary>
    internal BoundingRect CurrentBounds()
    {
        if (!BoundsFollowPlacement)
        {
            return WorldBounds;
        }
        var stamp = Transform.PlacementStamp;
        if (stamp != boundsStamp || shapeVersion != boundsShapeVersion)
        {
            cachedBounds = WorldBounds;
            boundsStamp = stamp;
            boundsShapeVersion = shapeVersion;
        }
        return cachedBounds;
    }
}
