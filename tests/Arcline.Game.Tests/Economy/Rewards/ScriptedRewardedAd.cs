/*
 * Plays both the advertising service and its rewarded advert, so one object can be registered and
 * then driven. Calls from the game are only recorded, and nothing happens until the test calls
 * Load, Reward or Close, which raise the matching events at once.
 */
using Arcline.Game.Economy.Advertising;

namespace Arcline.Game.Tests.Economy.Rewards;

/// <summary>An advert network the test drives: it records what the game asks and raises the events when told.</summary>
internal sealed class ScriptedRewardedAd : IRewardedAd, IAdvertising
{
    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdRewardEventArgs>? OnAdRewarded;

    public event EventHandler<EventArgs>? OnAdClosed;

    public List<string> Loads { get; } = new();

    public int Shows { get; private set; }

    /// <summary>
    /// Load sets it and neither Show nor Close clears it; a test may also set it directly.
    /// </summary>
    public bool Ready { get; set; }

    public IRewardedAd RewardedAd => this;

    public void Initialize(string applicationId)
    {
    }

    public void LoadAd(AdRequest request, string adUnitId) => Loads.Add(adUnitId);

    public bool IsLoaded() => Ready;

    public void Show() => Shows++;

    public void Load()
    {
        // Set before the event, so a handler that asks IsLoaded gets true.
        Ready = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public void Reward(double amount) => OnAdRewarded?.Invoke(this, new AdRewardEventArgs("coins", amount));

    public void Close() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
