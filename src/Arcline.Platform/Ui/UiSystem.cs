using Arcline.Platform.Input;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Ui;

/// <summary>
/// Delivers the pointers and the menu keys to the interface of one runtime. Made once by whoever
/// builds the runtime; it puts itself into the runtime's services and, at the start of every
/// frame (after a scene load, before the fixed steps), replays the frame's pointer events from the
/// <see cref="InputState"/> service in order:
/// a pointer going down is caught by the top-most raycast-target graphic under it (canvases from
/// the top sorting order down, within a canvas later-drawn first), and reaches the nearest
/// control on that graphic's object or above; a control that is not interactable swallows it.
/// Each pointer is tracked by its id, so several fingers hold several controls at once; the
/// control a pointer went down on gets its drags and its coming up. Then the navigation actions
/// move the keyboard focus (down/right: next, up/left: previous, left/right adjust a focused
/// slider) and Submit presses the focused control.
/// The focus belongs to the top-most drawn canvas that has a control able to take it (its
/// <see cref="FocusScope"/>): a panel opening on top takes the focus to its first control, keys
/// never reach the controls under it, and when it closes the focus goes back to the control it
/// was on below. Canvases of hold controls (not <see cref="Selectable.Navigable"/>) never take it.
/// </summary>
public sealed class UiSystem : IDisposable
{
    // A Comparison rather than an IComparer: List.Sort wraps a comparer in a new delegate on every call.
    private static readonly Comparison<CanvasEntry> CanvasComparison = CompareCanvases;

    private readonly List<CanvasEntry> canvasEntries = new();
    private readonly List<Canvas> enabledCanvases = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<UiGraphic> graphics = new();
    private readonly List<Selectable> focusables = new();
    /// <summary>Virtual pixels a control must lie ahead of the focused one to count as that way.</summary>
    private const float NavigationMinimumStep = 4f;

    /// <summary>How much a virtual pixel aside weighs against one ahead when nothing is level with the focus.</summary>
    private const float NavigationSidePenalty = 0.5f;

    private readonly List<Selectable> coveredFocusables = new();
    private readonly List<Canvas> goneCanvases = new();
    private readonly List<PointerTrack> tracks = new();
    private readonly Dictionary<Canvas, Selectable> focusBelow = new(ReferenceEqualityComparer.Instance);
    private Canvas? focusScope;
    private Selectable? hovered;
    private bool disposed;
    private InputState? handledInput;
    private long handledFrame = -1;

    public UiSystem(GameRuntime runtime)
    {
        Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        if (runtime.Services.Find<UiSystem>() is not null)
        {
            throw new InvalidOperationException("the runtime already has an interface system; a second one would deliver every pointer twice");
        }
        runtime.FrameStarted += OnFrameStarted;
        runtime.Services.Set(this);
        foreach (var go in runtime.ActiveScene.Objects)
        {
            if (go.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
            {
                OnCanvasEnabled(canvas);
            }
        }
    }

    public GameRuntime Runtime { get; }

    /// <summary>The control the keyboard and gamepad focus is on, if any.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The canvas that owns the focus: the top-most one with a control that can take it; null when none has.</summary>
    public Canvas? FocusScope => focusScope;

    /// <summary>The control the mouse rests on, if it is pressable.</summary>
    public Selectable? Hovered => hovered;

    /// <summary>Adds the live canvases of the active scene in draw order, back to front: camera canvases, then overlays, each by sorting order.</summary>
    public void CollectCanvases(List<Canvas> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        canvasEntries.Clear();
        var scene = Runtime.ActiveScene;
        foreach (var canvas in enabledCanvases)
        {
            var go = canvas.GameObject;
            // An object's first canvas is the one it draws, as it was when every object was asked for one.
            if (canvas.IsActiveAndEnabled && go.Scene == scene && ReferenceEquals(go.GetComponent<Canvas>(), canvas))
            {
                canvasEntries.Add(new CanvasEntry(canvas, go.SceneOrder));
            }
        }
        if (canvasEntries.Count > 1)
        {
            canvasEntries.Sort(CanvasComparison);
        }
        foreach (var entry in canvasEntries)
        {
            into.Add(entry.Canvas);
        }
    }

    internal void OnCanvasEnabled(Canvas canvas)
    {
        if (!enabledCanvases.Contains(canvas))
        {
            enabledCanvases.Add(canvas);
        }
    }

    internal void OnCanvasDisabled(Canvas canvas) => enabledCanvases.Remove(canvas);

    /// <summary>The top-most drawn raycast-target graphic at a point of the virtual screen, or null.</summary>
    public UiGraphic? RaycastAt(Vector2 position)
    {
        canvases.Clear();
        CollectCanvases(canvases);
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            graphics.Clear();
            canvases[c].CollectGraphics(graphics);
            for (var g = graphics.Count - 1; g >= 0; g--)
            {
                var graphic = graphics[g];
                if (graphic.RaycastTarget && graphic.Rect is { } rect && rect.ScreenRect.Contains(position))
                {
                    return graphic;
                }
            }
        }
        return null;
    }

    /// <summary>The control a pointer going down at the point would reach (pressable or not), or null when none or something else catches it.</summary>
    public Selectable? ControlAt(Vector2 position) => RaycastAt(position) is { } graphic ? ControlOf(graphic) : null;

    /// <summary>Whether some interface graphic catches pointers at the point.</summary>
    public bool IsPointerOverUi(Vector2 position) => RaycastAt(position) is not null;

    /// <summary>Whether the pointer with the id is over an interface graphic that catches it.</summary>
    public bool IsPointerOverUi(int pointerId) =>
        Input is { } input && input.TryGetPointer(pointerId, out var pointer) && IsPointerOverUi(pointer.Position);

    /// <summary>Whether the primary pointer is over an interface graphic that catches it.</summary>
    public bool IsPointerOverUi() => Input?.PrimaryPointer is { } pointer && IsPointerOverUi(pointer.Position);

    /// <summary>Moves the focus to the next control of the focus scope, round to the first after the last.</summary>
    public void FocusNext() => MoveFocus(+1);

    public void FocusPrevious() => MoveFocus(-1);

    /// <summary>Presses the focused control: a button clicks, a toggle flips. Without a focus it only focuses the first control.</summary>
    public void SubmitFocused()
    {
        DropStaleFocus();
        if (Focused is null)
        {
            MoveFocus(+1);
            return;
        }
        Focused.Submit();
    }

    /// <summary>Steps a focused slider left (negative) or right; false when the focus is not on something that adjusts.</summary>
    public bool AdjustFocused(int direction)
    {
        DropStaleFocus();
        return Focused?.Adjust(direction) ?? false;
    }

    /// <summary>Drops the focus for this frame; the next frame gives the focus scope's first control the focus again.</summary>
    public void ClearFocus() => SetFocus(null);

    /// <summary>Stops listening to the runtime's frames.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Runtime.FrameStarted -= OnFrameStarted;
    }

    private InputState? Input => Runtime.Services.Find<InputState>();

    private void OnFrameStarted()
    {
        EndStalePresses();
        FollowFocusScope();
        if (Input is not { } input)
        {
            return;
        }
        if (ReferenceEquals(input, handledInput) && input.FramesBegun == handledFrame)
        {
            // The feeder did not begin a new input frame: these events were delivered already.
            return;
        }
        handledInput = input;
        handledFrame = input.FramesBegun;
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Phase)
            {
                case PointerPhase.Down: PointerDown(e.PointerId, e.Position); break;
                case PointerPhase.Move: PointerMove(e.PointerId, e.Position); break;
                case PointerPhase.Up: PointerUp(e.PointerId, e.Position); break;
            }
        }
        ForgetLostPointers(input);
        UpdateHover(input);
        Navigate(input);
    }

    private void PointerDown(int pointerId, Vector2 position)
    {
        var index = TrackOf(pointerId);
        if (index >= 0)
        {
            CancelTrack(index);
        }
        var control = ControlAt(position);
        if (control is { Interactable: true })
        {
            tracks.Add(new PointerTrack(pointerId, control));
            if (control.CanTakeFocus && control.GetComponentInParent<Canvas>() == focusScope)
            {
                // The keys go on from the control last pressed, as they would after moving there.
                SetFocus(control);
            }
            control.PointerDown(pointerId, position);
        }
        else
        {
            tracks.Add(new PointerTrack(pointerId, null));
        }
    }

    private void PointerMove(int pointerId, Vector2 position)
    {
        var index = TrackOf(pointerId);
        if (index >= 0 && tracks[index].Target is { IsAlive: true } target)
        {
            target.PointerDrag(pointerId, position);
        }
    }

    private void PointerUp(int pointerId, Vector2 position)
    {
        var index = TrackOf(pointerId);
        if (index < 0)
        {
            return;
        }
        var target = tracks[index].Target;
        tracks.RemoveAt(index);
        if (target is not { IsAlive: true })
        {
            return;
        }
        var overTarget = ControlAt(position) == target;
        target.PointerUp(pointerId, position, overTarget);
    }

    /// <summary>Ends holds on controls that went away, were switched off or stopped being pressable since the last frame.</summary>
    private void EndStalePresses()
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = tracks[i].Target;
            if (target is null)
            {
                continue;
            }
            if (!target.IsAlive)
            {
                // Removed with its scene or object: nobody is left to tell.
                tracks[i] = tracks[i] with { Target = null };
            }
            else if (!target.IsActiveAndEnabled || !target.Interactable)
            {
                tracks[i] = tracks[i] with { Target = null };
                target.CancelPointer(tracks[i].PointerId);
            }
        }
    }

    /// <summary>Pointers the input no longer holds without having reported coming up (a replaced input state).</summary>
    private void ForgetLostPointers(InputState input)
    {
        for (var i = tracks.Count - 1; i >= 0; i--)
        {
            if (!input.TryGetPointer(tracks[i].PointerId, out var pointer) || !pointer.IsHeld)
            {
                CancelTrack(i);
            }
        }
    }

    private void CancelTrack(int index)
    {
        var track = tracks[index];
        tracks.RemoveAt(index);
        if (track.Target is { IsAlive: true } target)
        {
            target.CancelPointer(track.PointerId);
        }
    }

    private int TrackOf(int pointerId)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].PointerId == pointerId)
            {
                return i;
            }
        }
        return -1;
    }

    private static Selectable? ControlOf(UiGraphic graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Selectable { IsActiveAndEnabled: true } control)
                {
                    return control;
                }
            }
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                return null;
            }
        }
        return null;
    }

    private void Navigate(InputState input)
    {
        if (input.WentDown(GameAction.NavigateDown))
        {
            FocusToward(new Vector2(0f, 1f), +1);
        }
        if (input.WentDown(GameAction.NavigateUp))
        {
            FocusToward(new Vector2(0f, -1f), -1);
        }
        if (input.WentDown(GameAction.NavigateRight) && !AdjustFocused(+1))
        {
            FocusToward(new Vector2(1f, 0f), +1);
        }
        if (input.WentDown(GameAction.NavigateLeft) && !AdjustFocused(-1))
        {
            FocusToward(new Vector2(-1f, 0f), -1);
        }
        if (input.WentDown(GameAction.Submit))
        {
            SubmitFocused();
        }
    }

    /// <summary>
    /// Moves the focus to the nearest control on screen in <paramref name="direction"/> (y down), so a
    /// grid of buttons is walked the way it looks: first among the controls level with the focused
    /// one (overlapping it across the direction), else the nearest by distance ahead plus a share of
    /// the distance aside. With nothing that way it steps through the scope's order by
    /// <paramref name="orderStep"/> instead, round from the last to the first.
    /// </summary>
    private void FocusToward(Vector2 direction, int orderStep)
    {
        DropStaleFocus();
        CollectFocusables();
        if (Focused is null || !focusables.Contains(Focused))
        {
            MoveFocus(orderStep);
            return;
        }
        var from = Focused.ScreenBounds;
        var horizontal = direction.Y == 0f;
        Selectable? level = null;
        var levelAlong = float.MaxValue;
        Selectable? nearest = null;
        var nearestScore = float.MaxValue;
        foreach (var candidate in focusables)
        {
            if (candidate == Focused)
            {
                continue;
            }
            var to = candidate.ScreenBounds;
            var offset = to.Center - from.Center;
            var along = Vector2.Dot(offset, direction);
            if (along <= NavigationMinimumStep)
            {
                continue;
            }
            var overlaps = horizontal
                ? to.Top < from.Bottom && from.Top < to.Bottom
                : to.Left < from.Right && from.Left < to.Right;
            if (overlaps && along < levelAlong)
            {
                levelAlong = along;
                level = candidate;
            }
            var score = along + NavigationSidePenalty * MathF.Abs(horizontal ? offset.Y : offset.X);
            if (score < nearestScore)
            {
                nearestScore = score;
                nearest = candidate;
            }
        }
        if ((level ?? nearest) is { } next)
        {
            SetFocus(next);
            return;
        }
        MoveFocus(orderStep);
    }

    private void MoveFocus(int step)
    {
        DropStaleFocus();
        CollectFocusables();
        if (focusables.Count == 0)
        {
            return;
        }
        var at = Focused is null ? -1 : focusables.IndexOf(Focused);
        var next = at < 0
            ? (step > 0 ? 0 : focusables.Count - 1)
            : ((at + step) % focusables.Count + focusables.Count) % focusables.Count;
        SetFocus(focusables[next]);
    }

    /// <summary>The focusable controls of the top-most canvas that has any, in hierarchy order; returns that canvas.</summary>
    private Canvas? CollectFocusables()
    {
        focusables.Clear();
        canvases.Clear();
        CollectCanvases(canvases);
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            CollectFocusablesOf(canvases[c], focusables);
            if (focusables.Count > 0)
            {
                return canvases[c];
            }
        }
        return null;
    }

    private static void CollectFocusablesOf(Canvas canvas, List<Selectable> into)
    {
        into.Clear();
        canvas.CollectSelectables(into);
        into.RemoveAll(static s => !s.CanTakeFocus);
    }

    /// <summary>
    /// Keeps the focus inside the focus scope. A canvas covered by a new scope remembers its focused
    /// control to get it back; one that closed forgets it, so it opens again on its first control.
    /// </summary>
    private void FollowFocusScope()
    {
        DropStaleFocus();
        var scope = CollectFocusables();
        if (scope != focusScope)
        {
            if (focusScope is { IsAlive: true } previous && Focused is { } left)
            {
                CollectFocusablesOf(previous, coveredFocusables);
                if (coveredFocusables.Contains(left))
                {
                    focusBelow[previous] = left;
                }
                else
                {
                    focusBelow.Remove(previous);
                }
                coveredFocusables.Clear();
            }
            focusScope = scope;
            ForgetGoneCanvases();
        }
        if (scope is null)
        {
            SetFocus(null);
            return;
        }
        if (Focused is not null && focusables.Contains(Focused))
        {
            return;
        }
        SetFocus(focusBelow.Remove(scope, out var back) && focusables.Contains(back) ? back : focusables[0]);
    }

    private void ForgetGoneCanvases()
    {
        foreach (var canvas in focusBelow.Keys)
        {
            if (!canvas.IsAlive)
            {
                goneCanvases.Add(canvas);
            }
        }
        foreach (var canvas in goneCanvases)
        {
            focusBelow.Remove(canvas);
        }
        goneCanvases.Clear();
    }

    private void UpdateHover(InputState input)
    {
        var over = input.MousePosition is { } at ? ControlAt(at) : null;
        if (over is { Interactable: false })
        {
            over = null;
        }
        if (over == hovered)
        {
            return;
        }
        if (hovered is { IsAlive: true } old)
        {
            old.SetHovered(false);
        }
        hovered = over;
        over?.SetHovered(true);
    }

    private void DropStaleFocus()
    {
        if (Focused is not null && !Focused.CanTakeFocus)
        {
            SetFocus(null);
        }
    }

    private void SetFocus(Selectable? control)
    {
        if (Focused == control)
        {
            return;
        }
        if (Focused is { IsAlive: true } old)
        {
            old.SetFocused(false);
        }
        Focused = control;
        control?.SetFocused(true);
    }

    private readonly record struct PointerTrack(int PointerId, Selectable? Target);

    private readonly record struct CanvasEntry(Canvas Canvas, long Sequence);

    private static int CompareCanvases(CanvasEntry a, CanvasEntry b)
    {
        var byKind = a.Canvas.IsOverlay.CompareTo(b.Canvas.IsOverlay);
        if (byKind != 0)
        {
            return byKind;
        }
        var byOrder = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }
}
