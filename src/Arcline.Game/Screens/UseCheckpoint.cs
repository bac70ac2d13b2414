using Arcline.Game.Settings;
using Arcline.Platform.Objects;

namespace Arcline.Game.Screens;

/// <summary>The defeat screen's continue button: back to the last checkpoint at once, for free.</summary>
public sealed class UseCheckpoint : Component
{
    public void Click()
    {
        Sound.PlaySoundClick();
        GetComponent<Losing>()?.UseCheckpoint();
    }
}
