using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>
/// The level-design overlay: outlines that game code and the runtime add during a frame and a
/// host draws over the world once the frame is done. The list starts empty every frame; while
/// the overlay is off nothing is kept, so adding costs a test of <see cref="Enabled"/>. When on,
/// the runtime adds every collider (trigger areas in their own colour) and every ray cast.
/// </summary>
public sealed class DebugDrawing
{
    public static readonly Color ColliderColor = new(120, 255, 140);
    public static readonly Color TriggerColor = new(255, 210, 80);
    public static readonly Color RayHitColor = new(255, 90, 90);
    public static readonly Color RayMissColor = new(150, 150, 170);

    /// <summary>How far a ray that hit nothing is drawn: rays are often of unlimited length.</summary>
    public const float MissedRayLength = 30f;

    private readonly List<DebugShape> shapes = new();
    private readonly GameRuntime runtime;
    private bool enabled;

    private DebugDrawing(GameRuntime runtime)
    {
        this.runtime = runtime;
        runtime.FrameStarted += shapes.Clear;
        runtime.FrameEnded += AddColliders;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            runtime.Physics.RayObserver = value ? AddRay : null;
            if (!value)
            {
                shapes.Clear();
            }
        }
    }

    public IReadOnlyList<DebugShape> Shapes => shapes;

    /// <summary>The runtime's overlay, made on first use.</summary>
    public static DebugDrawing Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.GetOrAdd(runtime, static r => new DebugDrawing(r));
    }

    public void Line(Vector2 from, Vector2 to, Color color)
    {
        if (enabled)
        {
            shapes.Add(new DebugShape(DebugShapeKind.Line, from, to, color));
        }
    }

    public void Circle(Vector2 centre, float radius, Color color)
    {
        if (enabled)
        {
            shapes.Add(new DebugShape(DebugShapeKind.Circle, centre, new Vector2(radius, 0f), color));
        }
    }

    public void Rectangle(Vector2 corner, Vector2 oppositeCorner, Color color)
    {
        if (enabled)
        {
            shapes.Add(new DebugShape(DebugShapeKind.Rectangle, Vector2.Min(corner, oppositeCorner), Vector2.Max(corner, oppositeCorner), color));
        }
    }

    private void AddRay(Vector2 origin, Vector2 end, bool hit) => Line(origin, end, hit ? RayHitColor : RayMissColor);

    private void AddColliders()
    {
        if (enabled)
        {
            ColliderOutlines.AddScene(runtime.ActiveScene, this);
        }
    }
}
