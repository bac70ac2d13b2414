using Arcline.Platform.Objects;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Presses;

/// <summary>
/// Keeps the press head its own size at the piston's lower end while the piston (its parent)
/// stretches: only the shaft should grow with the drive.
/// </summary>
public sealed class PressHead : Component
{
    /// <summary>The head's height, world units; its bottom stays on the piston's bottom.</summary>
    public float height;

    /// <summary>The piston's bottom in its own units (its shaft spans this to minus this).</summary>
    public float pistonHalf;

    /// <summary>Below this vertical scale the piston is retracted into its mount and the head rests there.</summary>
    private const float SmallestScale = 0.01f;

    protected override void LateUpdate()
    {
        if (Transform.Parent is not { } piston)
        {
            return;
        }
        var scaleY = Math.Max(Math.Abs(piston.LocalScale.Y), SmallestScale);
        Transform.LocalScale = new Vector3(1f, 1f / scaleY, 1f);
        Transform.LocalPosition = new Vector3(0f, -pistonHalf + height / 2f / scaleY, 0f);
    }
}
