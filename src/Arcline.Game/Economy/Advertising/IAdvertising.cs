namespace Arcline.Game.Economy.Advertising;

/// <summary>
/// The advertising service as the game uses it: initialised once with the application
/// identifier, and one shared rewarded-video advert. Its events must arrive on the update
/// thread, during a frame, because their handlers write the store and change the interface.
/// </summary>
public interface IAdvertising
{
    void Initialize(string applicationId);

    /// <summary>The one rewarded-video advert of the whole game.</summary>
    IRewardedAd RewardedAd { get; }
}
