using Arcline.Platform;

namespace Arcline.Game.Economy.Advertising;

/// <summary>
/// Where the game finds its advertising service: whatever the host plugged in (an advert
/// network), or else the local house adverts, made on first use and kept for the runtime's life.
/// </summary>
public static class Advertising
{
    public static IAdvertising Of(GameRuntime runtime)
    {
        if (runtime.Services.Find<IAdvertising>() is { } plugged)
        {
            return plugged;
        }
        var local = new HouseAdverts(runtime, AdvertisingSettings.Of(runtime));
        runtime.Services.Set<IAdvertising>(local);
        return local;
    }
}
