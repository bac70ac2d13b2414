using Arcline.Game.Store;
using Arcline.Platform.Objects;

namespace Arcline.Game.Screens.Information;

/// <summary>
/// A hint at a menu element the player has not used yet. Its key in the store is its parent's
/// name, so pointers on elements of the same name go together; once tapped, it is gone for good.
/// </summary>
public sealed class Pointer : Component
{
    public const int Tapped = 1;

    /// <summary>Press handler of the element pointed at.</summary>
    public void Click()
    {
        if (!IsAlive || Key is not { } key)
        {
            return;
        }
        this.Store().SetInt(key, Tapped);
        Scene.Destroy(GameObject);
    }

    protected override void Awake()
    {
        if (Key is { } key && this.Store().HasKey(key))
        {
            Scene.Destroy(GameObject);
        }
    }

    private string? Key => Transform.Parent?.GameObject.Name;
}
