using Arcline.Game.Economy.Advertising;
using Arcline.Game.Store;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Economy.Rewards;

/// <summary>
/// The reward button: asks for a rewarded advert, shows it once it loads and pays 1000 coins
/// into the store when the service says the player earned them. The button locks from a press
/// until the reward, the advert's closing or 10 seconds later, whichever comes first, so a
/// request that never loads cannot lock it for good.
/// </summary>
public sealed class GetMoney : Component
{
    /// <summary>Coins for one watched advert, whatever the service reports.</summary>
    public const int Reward = 1000;

    /// <summary>Seconds of game time the button stays locked after a press at most.</summary>
    public const float LockSeconds = 10f;

    public ClipAnimation? anim;

    [NotCopied] public IRewardedAd? adReward;
    [NotCopied] public Button? button;
    [NotCopied] public string idReward = "";

    protected override void Start()
    {
        button = GetComponent<Button>();
        idReward = AdvertisingSettings.Of(Runtime).RewardedUnitId;
        adReward = Advertising.Advertising.Of(Runtime).RewardedAd;
    }

    public void Click()
    {
        RequestRewardAd();
        if (button is not null)
        {
            button.Interactable = false;
        }
        // A press after an early unlock starts its own lock; the last press's timer must not end it.
        CancelInvoke();
        Invoke(TurnOnButton, LockSeconds);
    }

    public void RequestRewardAd()
    {
        if (adReward is null)
        {
            return;
        }
        adReward.LoadAd(new AdRequest(), idReward);
        // A request that never loaded keeps its subscriptions; taking them off first keeps one
        // of each, so the next advert pays once, not once per press.
        Unsubscribe();
        adReward.OnAdLoaded += HandleOnRewardedAdLoaded;
        adReward.OnAdRewarded += HandleOnAdRewarded;
        adReward.OnAdClosed += HandleOnRewardedAdClosed;
    }

    public void ShowRewardAd()
    {
        if (adReward is not null && adReward.IsLoaded())
        {
            adReward.Show();
        }
    }

    public void HandleOnRewardedAdLoaded(object? sender, EventArgs args) => ShowRewardAd();

    public void HandleOnAdRewarded(object? sender, AdRewardEventArgs args)
    {
        var store = this.Store();
        store.SetInt(StoreKeys.Money, store.GetInt(StoreKeys.Money, StoreKeys.MoneyAbsent) + Reward);
        anim?.Play();
        TurnOnButton();
    }

    public void HandleOnRewardedAdClosed(object? sender, EventArgs args)
    {
        Unsubscribe();
        TurnOnButton();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (adReward is null)
        {
            return;
        }
        adReward.OnAdLoaded -= HandleOnRewardedAdLoaded;
        adReward.OnAdRewarded -= HandleOnAdRewarded;
        adReward.OnAdClosed -= HandleOnRewardedAdClosed;
    }

    private void TurnOnButton()
    {
        if (button is not null)
        {
            button.Interactable = true;
        }
    }
}
