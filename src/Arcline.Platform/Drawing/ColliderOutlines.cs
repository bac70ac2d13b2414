/*
 * Turns a scene's registered colliders into lines and circles on the debug overlay, which calls
 * AddScene as a frame ends while it is enabled. AddScene gathers each object's colliders into a
 * reused list and hands them to Add, which picks colour and shape by collider type. Points pass
 * through the object's ScreenPlacement before they are drawn, and a collider type without a case
 * adds nothing.
 */
using Arcline.Platform.Physics;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Platform.Drawing;

/// <summary>Outlines of the colliders in the physics world, as the overlay shows them.</summary>
internal static class ColliderOutlines
{
    private const int CapsuleSides = 2;

    /// <summary>
    /// Scratch list per thread, created on first use because an initializer on a ThreadStatic field
    /// runs for one thread only.
    /// </summary>
    [ThreadStatic] private static List<Collider2D>? found;

    public static void AddScene(Scene scene, DebugDrawing drawing)
    {
        var colliders = found ??= new List<Collider2D>();
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            colliders.Clear();
            objects[i].GetComponents(colliders);
            foreach (var collider in colliders)
            {
                if (collider.IsRegistered)
                {
                    Add(collider, drawing);
                }
            }
        }
        // Emptied so the static list does not keep the last object's colliders alive between
        // frames.
        colliders.Clear();
    }

    private static void Add(Collider2D collider, DebugDrawing drawing)
    {
        var place = ScreenPlacement.Of(collider.Transform);
        var color = collider.IsTrigger ? DebugDrawing.TriggerColor : DebugDrawing.ColliderColor;
        // Absolute, so a mirrored object with negative scale still gets a positive radius.
        var scale = MathF.Abs(place.Scale.X);
        switch (collider)
        {
            case BoxCollider2D box:
                Quad(place, collider.Offset, box.Size / 2f, color, drawing);
                break;
            case CircleCollider2D circle:
                drawing.Circle(place.Apply(collider.Offset), circle.Radius * scale, color);
                break;
            case CapsuleCollider2D capsule:
                Capsule(place, capsule, color, drawing);
                break;
            case EdgeCollider2D edge:
                // Joins neighbours without closing the chain; fewer than two points draw nothing.
                for (var i = 1; i < edge.Points.Count; i++)
                {
                    drawing.Line(place.Apply(edge.Points[i - 1] + collider.Offset), place.Apply(edge.Points[i] + collider.Offset), color);
                }
                break;
        }
    }

    private static void Capsule(ScreenPlacement place, CapsuleCollider2D capsule, Color color, DebugDrawing drawing)
    {
        var vertical = capsule.Direction == CapsuleDirection2D.Vertical;
        var length = vertical ? capsule.Size.Y : capsule.Size.X;
        var radius = (vertical ? capsule.Size.X : capsule.Size.Y) / CapsuleSides;
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        // Centre to cap centre: a vertical 1 by 3 capsule has radius 0.5 and caps at 1.5 - 0.5 = 1
        // either way. When the length is below the width, zero puts both circles on the centre.
        var toEnd = axis * MathF.Max(0f, length / CapsuleSides - radius);
        // Swapping the axis components gives the perpendicular, from (0, 1) to (1, 0).
        var side = new Vector2(axis.Y, axis.X) * radius;
        // The radius lies across the axis, so it takes the other axis's scale.
        var scale = MathF.Abs(vertical ? place.Scale.X : place.Scale.Y);
        drawing.Circle(place.Apply(capsule.Offset + toEnd), radius * scale, color);
        drawing.Circle(place.Apply(capsule.Offset - toEnd), radius * scale, color);
        drawing.Line(place.Apply(capsule.Offset + toEnd + side), place.Apply(capsule.Offset - toEnd + side), color);
        drawing.Line(place.Apply(capsule.Offset + toEnd - side), place.Apply(capsule.Offset - toEnd - side), color);
    }

    private static void Quad(ScreenPlacement place, Vector2 centre, Vector2 half, Color color, DebugDrawing drawing)
    {
        // Four placed corners joined by lines, since the overlay's rectangle shape is axis-aligned
        // and could not show a turned box.
        var a = place.Apply(centre + new Vector2(-half.X, -half.Y));
        var b = place.Apply(centre + new Vector2(half.X, -half.Y));
        var c = place.Apply(centre + new Vector2(half.X, half.Y));
        var d = place.Apply(centre + new Vector2(-half.X, half.Y));
        drawing.Line(a, b, color);
        drawing.Line(b, c, color);
        drawing.Line(c, d, color);
        drawing.Line(d, a, color);
    }
}
