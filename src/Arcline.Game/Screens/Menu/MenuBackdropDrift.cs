using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Menu;

/// <summary>Sways the menu's camera slowly from side to side, so the backdrop layers drift past at their own depths.</summary>
public sealed class MenuBackdropDrift : Component
{
    /// <summary>Farthest the camera swings from where it started, in world units.</summary>
    public float amplitude = 3f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float period = 40f;

    private Vector3 start;

    protected override void Awake() => start = Transform.Position;

    // Moved in the fixed step, where the parallax layers read the camera.
    protected override void FixedUpdate()
    {
        var phase = (float)(Time.Time / period) * MathHelper.TwoPi;
        Transform.Position = start + new Vector3(amplitude * MathF.Sin(phase), 0f, 0f);
    }
}
