using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Hero;

/// <summary>
/// Follows the hero smoothly, leading in the direction it last moved. It moves the camera
/// shake's rest position, never the camera itself, so shakes add to the follow movement.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>Blend toward the target per physics step, horizontal and vertical (each 0..1).</summary>
    public Vector2 dumping;

    /// <summary>Look-ahead distance (its size counts) and height above the hero.</summary>
    public Vector2 offset = new(2f, 1f);

    public bool isLeft;

    /// <summary>Keeps the target height from sinking below 0.</summary>
    public bool lockingZero;

    private Transform? player;
    private CameraShake? cameraShaker;
    private Vector3 position;
    private int lastX;

    protected override void Start()
    {
        offset.X = Math.Abs(offset.X);
        player = Scene.FindWithTag(Tags.Player)?.Transform;
        cameraShaker = GetComponent<CameraShake>();
        SetPosition();
    }

    public void SetPosition()
    {
        if (player is null)
        {
            return;
        }
        var hero = player.Position;
        lastX = RoundToInt(hero.X);
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(TargetX(hero.X), hero.Y + offset.Y, z);
        position = Transform.Position;
        if (cameraShaker is not null)
        {
            cameraShaker.RestPosition = position;
        }
    }

    protected override void FixedUpdate()
    {
        if (player is null || player.GameObject.IsDestroyed)
        {
            return;
        }
        var hero = player.Position;
        var rounded = RoundToInt(hero.X);
        if (rounded != lastX)
        {
            isLeft = rounded < lastX;
        }
        lastX = rounded;

        position.X += (TargetX(hero.X) - position.X) * Math.Clamp(dumping.X, 0f, 1f);
        var targetY = hero.Y + offset.Y;
        if (lockingZero && targetY < 0f)
        {
            targetY = 0f;
        }
        position.Y += (targetY - position.Y) * Math.Clamp(dumping.Y, 0f, 1f);
        if (cameraShaker is not null)
        {
            cameraShaker.RestPosition = position;
        }
        else
        {
            Transform.Position = position;
        }
    }

    private float TargetX(float heroX) => isLeft ? heroX - offset.X : heroX + offset.X;

    // Halves go to the even neighbour, so a hero standing on x.5 does not flip the lead back and forth.
    private static int RoundToInt(float value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
