using Arcline.Platform.Objects;

namespace Arcline.Platform.Physics;

/// <summary>Base of every 2D collider shape.</summary>
public abstract class Collider2D : Component
{
    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger { get; set; }
}
