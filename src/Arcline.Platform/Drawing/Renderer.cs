using Arcline.Platform.Objects;

namespace Arcline.Platform.Drawing;

/// <summary>
/// Base of everything that puts a picture on screen. The runtime tells its object when the
/// picture enters or leaves the main camera's view. Hosts draw renderers by sorting layer, then
/// sorting order, lowest first (see <see cref="RenderQueue"/>).
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Hidden renderers draw nothing and count as off screen.</summary>
    public bool Shown { get; set; } = true;

    /// <summary>Coarse draw order; higher layers draw over lower ones whatever their sorting order.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Draw order within a sorting layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether the main camera saw the picture at the last visibility pass.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The world-space box the picture covers, on the screen plane.</summary>
    public abstract BoundingRect WorldBounds { get; }
}
