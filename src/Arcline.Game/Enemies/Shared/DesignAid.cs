using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Enemies.Shared;

/// <summary>
/// What an enemy shows of itself on the debug overlay, never in play: its distances as marks on
/// both sides at its own height, and points of its patrol on the ground beneath it. Sight is
/// yellow, shooting orange, the closest distance red, patrol points cyan, pursuit limits violet.
/// </summary>
public static class DesignAid
{
    public static readonly Color SightColor = new(255, 230, 90);
    public static readonly Color ShootingColor = new(255, 150, 60);
    public static readonly Color CloseColor = new(255, 70, 90);
    public static readonly Color PatrolColor = new(80, 220, 255);
    public static readonly Color PursuitColor = new(220, 110, 255);

    private const float MarkHalfHeight = 0.6f;
    private const float PointRadius = 0.15f;
    private const float PointPost = 0.8f;

    /// <summary>The overlay when it is on, else null, so an enemy spends nothing on it in play.</summary>
    public static DebugDrawing? Overlay(Component enemy) =>
        enemy.Runtime.Services.Find<DebugDrawing>() is { Enabled: true } drawing ? drawing : null;

    /// <summary>A distance on both sides: a line at the enemy's height ending in an upright mark.</summary>
    public static void Distance(DebugDrawing drawing, Component enemy, float distance, Color color)
    {
        var at = Flat(enemy.Transform.Position);
        drawing.Line(at - new Vector2(distance, 0f), at + new Vector2(distance, 0f), color);
        Mark(drawing, at.X - distance, at.Y, color);
        Mark(drawing, at.X + distance, at.Y, color);
    }

    private static void Mark(DebugDrawing drawing, float x, float y, Color color) =>
        drawing.Line(new Vector2(x, y - MarkHalfHeight), new Vector2(x, y + MarkHalfHeight), color);

    /// <summary>A point of the patrol (world x) standing on the ground under the enemy.</summary>
    public static void GroundPoint(DebugDrawing drawing, Component enemy, float x, Color color)
    {
        var ground = GroundBelow(enemy);
        drawing.Circle(new Vector2(x, ground), PointRadius, color);
        drawing.Line(new Vector2(x, ground), new Vector2(x, ground + PointPost), color);
    }

    private static float GroundBelow(Component enemy)
    {
        var at = Flat(enemy.Transform.Position);
        var hit = enemy.Runtime.Physics.Raycast(at, -Vector2.UnitY, float.PositiveInfinity, Layers.GroundMask);
        return hit ? hit.Point.Y : at.Y;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
