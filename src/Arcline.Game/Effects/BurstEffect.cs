using Arcline.Platform.Objects;

namespace Arcline.Game.Effects;

/// <summary>
/// The effect a hazard carries as an inactive child and leaves behind when it goes: freed from its
/// owner where it stands, shown for a while, then removed.
/// </summary>
public static class BurstEffect
{
    public const float ShownSeconds = 3f;

    /// <summary>
    /// Detaches <paramref name="effect"/> from <paramref name="owner"/>, keeping its place, and shows it.
    /// Detaching keeps the owner's scale in the effect; dividing by the owner's horizontal scale takes it
    /// out again, so a hazard drawn twice as big still leaves a normal-size burst.
    /// </summary>
    public static void Release(Transform owner, Transform effect)
    {
        var ownerScale = owner.LocalScale.X;
        effect.DetachFromParent();
        if (ownerScale != 0f)
        {
            effect.LocalScale /= ownerScale;
        }
        Show(effect.GameObject);
    }

    /// <summary>Switches an effect on and removes it <see cref="ShownSeconds"/> later.</summary>
    public static void Show(GameObject effect)
    {
        effect.SetActive(true);
        effect.Scene?.Destroy(effect, ShownSeconds);
    }
}
