using Arcline.Game.Hero;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Physics;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Teleports;

/// <summary>An entry pad that puts the hero at <see cref="point"/> and snaps the camera after it.</summary>
public sealed class Teleport : Component, IMapValidated
{
    /// <summary>The destination, world space.</summary>
    public Vector2 point;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != Tags.Player)
        {
            return;
        }
        var hero = other.GetComponentInParent<PlayerController>()?.Transform ?? other.Transform;
        hero.Position = new Vector3(point.X, point.Y, 0f);
        Scene.MainCamera?.GetComponent<CameraController>()?.SetPosition();
        GetComponent<TeleportFlash>()?.Flash();
    }

    public string? MapProblem(TemplateCatalog templates) =>
        float.IsFinite(point.X) && float.IsFinite(point.Y) ? null : $"a teleport needs its destination: set {nameof(point)} to x,y";
}
