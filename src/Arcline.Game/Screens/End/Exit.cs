using Arcline.Game.Settings;
using Arcline.Platform.Objects;
using Arcline.Platform.Services;

namespace Arcline.Game.Screens.End;

/// <summary>The quit button: the host closes the game as its window would, store and all.</summary>
public sealed class Exit : Component
{
    public void Quit()
    {
        Sound.PlaySoundClick();
        Runtime.Services.Find<IApplicationServices>()?.Quit();
    }
}
