namespace Arcline.Game.Economy.Advertising;

/// <summary>
/// The build's advertising settings. A desktop build has no advert network; <see cref="HouseAdvertsLoad"/>
/// false makes the local service's requests never load, to try the no-advert path.
/// </summary>
public sealed record AdvertisingSettings(string ApplicationId, string RewardedUnitId, bool HouseAdvertsLoad)
{
    public static AdvertisingSettings Desktop { get; } = new("arcline-desktop", "arcline-desktop-rewarded", HouseAdvertsLoad: true);

    /// <summary>The settings the host plugged in, else the build settings' identifiers, else the desktop build's.</summary>
    public static AdvertisingSettings Of(Platform.GameRuntime runtime)
    {
        if (runtime.Services.Find<AdvertisingSettings>() is { } plugged)
        {
            return plugged;
        }
        return runtime.Services.Find<Settings.BuildSettings>() is { AdvertisingApplicationIdentifier.Length: > 0 } build
            ? Desktop with { ApplicationId = build.AdvertisingApplicationIdentifier, RewardedUnitId = build.RewardedAdvertUnitIdentifier }
            : Desktop;
    }
}
