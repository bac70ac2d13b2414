namespace Arcline.Game.Economy.Advertising;

/// <summary>A rewarded video: load it, show it once it has loaded, and hear when it pays and when it closes.</summary>
public interface IRewardedAd
{
    event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>The player watched enough to earn the reward.</summary>
    event EventHandler<AdRewardEventArgs>? OnAdRewarded;

    event EventHandler<EventArgs>? OnAdClosed;

    void LoadAd(AdRequest request, string adUnitId);

    bool IsLoaded();

    /// <summary>Shows the loaded advert over the whole screen; does nothing when none has loaded.</summary>
    void Show();
}
