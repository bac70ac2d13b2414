using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Ui;

/// <summary>
/// The rectangle of an interface element, laid out inside its parent's rectangle (the nearest
/// <see cref="UiRect"/> above it, else its canvas's whole screen). Every value is in canvas units
/// with the origin at the top-left and y down: an anchor or pivot of (0, 0) is the top-left
/// corner and (1, 1) the bottom-right, and a positive <see cref="AnchoredPosition"/> y moves the
/// element down.
/// The anchors mark two points in the parent, as fractions of its size; the element's size is the
/// distance between them plus <see cref="SizeDelta"/> (equal anchors: the size is the size
/// delta), and its pivot sits <see cref="AnchoredPosition"/> away from the point the pivot
/// fractions pick between the anchors. The transform's local scale (x, y) then scales the element
/// and its children about the pivot; its local position and rotation are not used.
/// </summary>
public sealed class UiRect : Component
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    public Vector2 Pivot { get; set; } = Middle;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle before any scale is applied.</summary>
    public ScreenRect LayoutRect
    {
        get
        {
            var parent = ParentLayoutRect();
            var anchorMin = parent.PointAt(AnchorMin);
            var anchorMax = parent.PointAt(AnchorMax);
            var size = anchorMax - anchorMin + SizeDelta;
            var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
            var topLeft = pivotPoint - size * Pivot;
            return ScreenRect.FromEdges(topLeft.X, topLeft.Y, topLeft.X + size.X, topLeft.Y + size.Y);
        }
    }

    /// <summary>Where the element is on the virtual screen, after its own and its parents' scales.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            var rect = LayoutRect;
            for (var node = this; node is not null; node = node.ParentRect)
            {
                var scale = node.Transform.LocalScale;
                if (scale.X == 1f && scale.Y == 1f)
                {
                    continue;
                }
                var pivot = node.LayoutRect.PointAt(node.Pivot);
                rect = ScreenRect.FromEdges(
                    pivot.X + (rect.Left - pivot.X) * scale.X,
                    pivot.Y + (rect.Top - pivot.Y) * scale.Y,
                    pivot.X + (rect.Right - pivot.X) * scale.X,
                    pivot.Y + (rect.Bottom - pivot.Y) * scale.Y);
            }
            return rect;
        }
    }

    /// <summary>
    /// The scale the element is drawn at: its own and its parents' local scales (x, y) multiplied.
    /// What is drawn inside the rectangle at a fixed size, such as a label's glyphs, shrinks with it.
    /// </summary>
    public Vector2 LossyScale
    {
        get
        {
            var scale = Vector2.One;
            for (var node = this; node is not null; node = node.ParentRect)
            {
                var local = node.Transform.LocalScale;
                scale *= new Vector2(local.X, local.Y);
            }
            return scale;
        }
    }

    /// <summary>Whether the element covers some area on screen: a scale of 0 (a panel animated shut) collapses it.</summary>
    public bool IsCollapsed
    {
        get
        {
            var rect = ScreenRect;
            return !(rect.Width > 0f && rect.Height > 0f);
        }
    }

    /// <summary>The nearest rectangle above this one, up to the canvas object; null when laid out on the whole screen.</summary>
    public UiRect? ParentRect
    {
        get
        {
            if (GameObject.GetComponent<Canvas>() is not null)
            {
                return null;
            }
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<UiRect>() is { } rect)
                {
                    return rect;
                }
                if (t.GameObject.GetComponent<Canvas>() is not null)
                {
                    return null;
                }
            }
            return null;
        }
    }

    /// <summary>The canvas this element belongs to.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Fills the parent's rectangle exactly.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Middle;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>
    /// A fixed-size element whose anchor and pivot are the same point of the parent (for example
    /// (1, 1) for the bottom-right corner), <paramref name="offset"/> away from it.
    /// </summary>
    public void PlaceAt(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = offset;
        SizeDelta = size;
    }

    private ScreenRect ParentLayoutRect() => ParentRect?.LayoutRect ?? Canvas.FullScreen;
}
