/*
 * Takes the largest upper Y among the world-space boxes of a collider's fixtures, recomputed from
 * their bodies' transforms on each call.
 */
namespace Arcline.Platform.Physics;

/// <summary>Extents of a collider's shapes where its body stands now.</summary>
internal static class ColliderBounds
{
    public static float TopOf(Collider2D collider)
    {
        var top = float.NaN;
        if (collider.World?.FixturesOf(collider) is not { } fixtures)
        {
            return top;
        }
        foreach (var fixture in fixtures)
        {
            var transform = fixture.Body.GetTransform();
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                fixture.Shape.ComputeAABB(out var bounds, ref transform, child);
                // Math.Max returns NaN if either argument is NaN, so the first box must replace
                // the seed.
                top = float.IsNaN(top) ? bounds.UpperBound.Y : Math.Max(top, bounds.UpperBound.Y);
            }
        }
        // Still NaN if there were no fixtures to measure.
        return top;
    }
}
