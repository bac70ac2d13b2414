using Arcline.Game.Settings;
using Arcline.Platform.Objects;
using Arcline.Platform.Services;

namespace Arcline.Game.Screens.Information;

/// <summary>The social link button: opens the game's social page, an address set per build.</summary>
public sealed class Facebook : Component
{
    public void OpenLink()
    {
        var settings = Runtime.Services.Find<BuildSettings>() ?? BuildSettings.None;
        Runtime.Services.Find<IApplicationServices>()?.OpenAddress(settings.SocialPageAddress);
    }
}
