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

    /// <summary>The map's edges: the view never shows past them. An empty rectangle leaves the camera unbounded.</summary>
    public BoundingRect bounds;

    private Transform? player;
    private CameraShake? cameraShaker;
    private Camera? view;
    private Vector3 position;
    private int lastX;

    protected override void Start()
    {
        offset.X = Math.Abs(offset.X);
        player = Scene.FindWithTag(Tags.Player)?.Transform;
        cameraShaker = GetComponent<CameraShake>();
        if (cameraShaker is not null)
        {
            cameraShaker.Confine = KeptInBounds;
        }
        view = GetComponent<Camera>();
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
        position = KeptInBounds(new Vector3(TargetX(hero.X), hero.Y + offset.Y, z));
        Transform.Position = position;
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
        position = KeptInBounds(position);
        if (cameraShaker is not null)
        {
            cameraShaker.RestPosition = position;
        }
        else
        {
            Transform.Position = position;
        }
    }

    /// <summary>
    /// The smoothed position itself stays inside, so the camera leaves an edge the moment the
    /// hero's target does, instead of first working off a lead it could never show.
    /// </summary>
    private Vector3 KeptInBounds(Vector3 at)
    {
        if (view is null || bounds.Width <= 0f || bounds.Height <= 0f)
        {
            return at;
        }
        var half = new Vector2(view.OrthographicSize * view.Aspect, view.OrthographicSize);
        return new Vector3(Within(at.X, bounds.MinX, bounds.MaxX, half.X), Within(at.Y, bounds.MinY, bounds.MaxY, half.Y), at.Z);
    }

    /// <summary>A map narrower than the view is shown centred.</summary>
    private static float Within(float centre, float min, float max, float half) =>
        max - min <= 2f * half ? (min + max) / 2f : Math.Clamp(centre, min + half, max - half);

    private float TargetX(float heroX) => isLeft ? heroX - offset.X : heroX + offset.X;

    // Halves go to the even neighbour, so a hero standing on x.5 does not flip the lead back and forth.
    private static int RoundToInt(float value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
