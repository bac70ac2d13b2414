using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>
/// A strip of constant width through a list of points (laser beams, arcs). The host draws a
/// segment of <see cref="Width"/> between each pair of consecutive <see cref="GetWorldPosition"/>
/// points in <see cref="Color"/>, stretching <see cref="Sprite"/> along it when there is one.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public const float DefaultWidth = 0.1f;
    private const int DefaultPositionCount = 2;

    private Vector3[] positions = new Vector3[DefaultPositionCount];
    private int positionCount = DefaultPositionCount;

    /// <summary>How many points the line has; growing keeps the existing points and adds points at the origin.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > positions.Length)
            {
                Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            }
            for (var i = positionCount; i < value; i++)
            {
                positions[i] = Vector3.Zero;
            }
            positionCount = value;
        }
    }

    /// <summary>Whether the points are world positions (true) or positions in the object's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Thickness in world units.</summary>
    public float Width { get; set; } = DefaultWidth;

    public Color Color { get; set; } = Color.White;

    /// <summary>Texture stretched along the line; a plain colour strip without one.</summary>
    public Sprite? Sprite { get; set; }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        positions[index] = position;
    }

    /// <summary>Sets the point count and every point at once.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>The point in world space, whichever space it was given in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var point = GetPosition(index);
        return UseWorldSpace ? point : Transform.TransformPoint(point);
    }

    public override BoundingRect WorldBounds
    {
        get
        {
            if (positionCount == 0)
            {
                var p = Transform.Position;
                return new BoundingRect(p.X, p.Y, p.X, p.Y);
            }
            var first = GetWorldPosition(0);
            var min = new Vector2(first.X, first.Y);
            var max = min;
            for (var i = 1; i < positionCount; i++)
            {
                var w = GetWorldPosition(i);
                min = Vector2.Min(min, new Vector2(w.X, w.Y));
                max = Vector2.Max(max, new Vector2(w.X, w.Y));
            }
            var half = MathF.Abs(Width) / 2f;
            return new BoundingRect(min.X - half, min.Y - half, max.X + half, max.Y + half);
        }
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)positionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {positionCount} points");
        }
    }
}
