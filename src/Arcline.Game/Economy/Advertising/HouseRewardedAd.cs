using Arcline.Platform;

namespace Arcline.Game.Economy.Advertising;

/// <summary>
/// A rewarded video played by the game itself. A load puts a <see cref="HouseAdvert"/> into the
/// running scene, which raises every event from its own frame, so handlers run on the update
/// thread as they would with a network that marshals its callbacks.
/// </summary>
public sealed class HouseRewardedAd : IRewardedAd
{
    public const string RewardType = "coins";

    /// <summary>What the house advert says it pays; the game pays its own amount whatever this is.</summary>
    public const double RewardAmount = 1;

    private readonly GameRuntime runtime;
    private readonly AdvertisingSettings settings;
    private HouseAdvert? advert;

    public HouseRewardedAd(GameRuntime runtime, AdvertisingSettings settings)
    {
        this.runtime = runtime;
        this.settings = settings;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdRewardEventArgs>? OnAdRewarded;

    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>The advert loading, loaded or showing in the running scene, if any.</summary>
    public HouseAdvert? Advert => advert is { IsAlive: true } ? advert : null;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (Advert is { IsShowing: true })
        {
            return;
        }
        if (Advert is { } stale)
        {
            stale.Scene.Destroy(stale.GameObject);
        }
        advert = HouseAdvertScreen.Add(runtime.ActiveScene, this, settings.HouseAdvertsLoad);
    }

    public bool IsLoaded() => Advert is { IsLoaded: true };

    public void Show()
    {
        if (Advert is { IsLoaded: true } loaded)
        {
            loaded.Begin();
        }
    }

    internal void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    internal void RaiseRewarded() => OnAdRewarded?.Invoke(this, new AdRewardEventArgs(RewardType, RewardAmount));

    internal void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
