using Arcline.Platform;

namespace Arcline.Game.Economy.Advertising;

/// <summary>
/// The advertising service of a build without an advert network: its rewarded video is a house
/// advert for a part of the game still ahead of the player, drawn by the game itself.
/// </summary>
public sealed class HouseAdverts : IAdvertising
{
    private readonly HouseRewardedAd rewardedAd;

    public HouseAdverts(GameRuntime runtime, AdvertisingSettings settings)
    {
        rewardedAd = new HouseRewardedAd(runtime, settings);
    }

    /// <summary>The application identifier the service was last initialised with; a house advert needs none.</summary>
    public string? ApplicationId { get; private set; }

    public IRewardedAd RewardedAd => rewardedAd;

    public void Initialize(string applicationId) => ApplicationId = applicationId;
}
