using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Ui;

/// <summary>
/// The root of a piece of interface. Its rectangle is always the whole virtual screen,
/// <see cref="ReferenceWidth"/> x <see cref="ReferenceHeight"/> canvas units (origin top-left,
/// y down), whatever the window size; the host scales it with the letterboxed picture.
/// Without a <see cref="WorldCamera"/> the canvas is an overlay drawn over everything; with one it
/// is drawn right after that camera's world picture, under every overlay. Within each kind,
/// higher <see cref="SortingOrder"/> draws on top. The elements under the canvas object draw
/// parents first and later siblings over earlier ones; an object with its own canvas starts a
/// separate canvas.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static readonly Vector2 ReferenceResolution = new(ReferenceWidth, ReferenceHeight);

    public static readonly ScreenRect FullScreen = new(0f, 0f, ReferenceWidth, ReferenceHeight);

    /// <summary>The camera the canvas is drawn through; null for an overlay.</summary>
    public Camera? WorldCamera { get; set; }

    public int SortingOrder { get; set; }

    public bool IsOverlay => WorldCamera is null;

    /// <summary>Every canvas covers the whole virtual screen today; a canvas of its own size would answer here.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "A canvas's own area, the same for all canvases today")]
    public ScreenRect ScreenRect => FullScreen;

    // The interface system keeps the switched-on canvases, so finding them each frame never walks every object.
    protected internal override void OnEnable() => Runtime.Services.Find<UiSystem>()?.OnCanvasEnabled(this);

    protected internal override void OnDisable() => Runtime.Services.Find<UiSystem>()?.OnCanvasDisabled(this);

    /// <summary>Adds the graphics this canvas draws (active, enabled, shown), back to front.</summary>
    public void CollectGraphics(List<UiGraphic> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (!IsActiveAndEnabled)
        {
            return;
        }
        Collect(Transform, into, isRoot: true);
    }

    /// <summary>Adds the controls under this canvas in hierarchy order (active and enabled only).</summary>
    public void CollectSelectables(List<Selectable> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (!IsActiveAndEnabled)
        {
            return;
        }
        Collect(Transform, into, isRoot: true);
    }

    private static void Collect<T>(Transform node, List<T> into, bool isRoot) where T : Component
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || (!isRoot && go.GetComponent<Canvas>() is not null))
        {
            return;
        }
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T item && item.IsActiveAndEnabled && (item is not UiGraphic graphic || graphic.Shown))
            {
                into.Add(item);
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], into, isRoot: false);
        }
    }
}
