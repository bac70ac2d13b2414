using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.MovingPlatforms;

/// <summary>
/// A platform swinging between two points on a sine of game time; the hero standing in its
/// trigger area rides along as its child.
/// </summary>
public sealed class MovingPlatform : Component, IMapValidated
{
    /// <summary>Angular rate of the swing, radians per second.</summary>
    public float speed;

    /// <summary>The end reached when the sine is −1, world space.</summary>
    public Vector2 point;

    /// <summary>The end reached when the sine is +1, world space.</summary>
    public Vector2 point1;

    protected override void Update()
    {
        if (!HasEnds)
        {
            return;
        }
        var t = Math.Clamp((MathF.Sin((float)Time.Time * speed) + 1f) * 0.5f, 0f, 1f);
        Transform.Position = new Vector3(point + (point1 - point) * t, 0f);
    }

    private bool HasEnds => float.IsFinite(point.X + point.Y + point1.X + point1.Y);

    public string? MapProblem(TemplateCatalog templates) =>
        HasEnds ? null : $"a moving platform needs both ends: set {nameof(point)} and {nameof(point1)} to x,y";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == Tags.Player)
        {
            RiderOf(other).SetParent(Transform, keepWorldPlacement: true);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag == Tags.Player)
        {
            RiderOf(other).SetParent(null, keepWorldPlacement: true);
        }
    }

    /// <summary>The hero's own object, whichever of its colliders touched the area.</summary>
    private static Transform RiderOf(Collider2D other) =>
        other.GetComponentInParent<PlayerController>()?.Transform ?? other.Transform;
}
