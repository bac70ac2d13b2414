/*
 * Checks the reward button's side of the contract with an advert network: request on press, show
 * on load, pay on reward, and unlock on reward, on close or after a timeout. ScriptedRewardedAd
 * takes the network's place, so each test raises the events itself and picks their order. The
 * store starts with a known balance, which makes a missing, doubled or unwanted payment visible.
 */
using Arcline.Game.Economy.Advertising;
using Arcline.Game.Economy.Rewards;
using Arcline.Game.Store;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Storage;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Economy.Rewards;

/// <summary>The reward button against an advert network the test drives.</summary>
[Collection(SoundPlayerCollection.Name)]
public class GetMoneyTests
{
    /// <summary>
    /// Not zero, so a reward that replaced the balance instead of adding to it would be noticed.
    /// </summary>
    private const int Saved = 250;

    /// <summary>
    /// The network is registered before the menu loads, so the button finds it there. The tuple
    /// cannot be disposed itself, so each test puts the stage under a using declaration.
    /// </summary>
    private static (MenuStage Stage, ScriptedRewardedAd Ads) Menu()
    {
        var ads = new ScriptedRewardedAd();
        var store = new InMemoryKeyValueStore();
        store.SetInt(StoreKeys.Money, Saved);
        var stage = new MenuStage(store, game => game.Runtime.Services.Set<IAdvertising>(ads));
        return (stage, ads);
    }

    private static Button Button(MenuStage stage) => stage.Component<Button>(RewardButton.Name);

    /// <summary>
    /// Amounts below and above the usual, and zero: the payment comes from GetMoney.Reward and the
    /// reported figure must not influence it.
    /// </summary>
    [Theory]
    [InlineData(10.0)]
    [InlineData(0.0)]
    [InlineData(5000.0)]
    public void A_reward_pays_exactly_1000_whatever_the_network_reports(double reported)
    {
        var (stage, ads) = Menu();
        using var _ = stage;
        stage.Tap(RewardButton.Name);
        // The press only asks for an advert, with the unit id from the settings; showing waits for
        // the loaded event.
        Assert.Equal([AdvertisingSettings.Of(stage.Game.Runtime).RewardedUnitId], ads.Loads);
        Assert.False(Button(stage).Interactable);

        ads.Load();
        Assert.Equal(1, ads.Shows);
        ads.Reward(reported);

        Assert.Equal(Saved + GetMoney.Reward, stage.Store.GetInt(StoreKeys.Money));
        Assert.True(Button(stage).Interactable);
        Assert.True(stage.Component<GetMoney>(RewardButton.Name).anim!.IsPlaying);
    }

    [Fact]
    public void Closing_before_the_reward_pays_nothing_unlocks_the_button_and_stops_listening()
    {
        var (stage, ads) = Menu();
        using var _ = stage;
        stage.Tap(RewardButton.Name);
        ads.Load();

        ads.Close();
        Assert.True(Button(stage).Interactable);
        // A reward raised after the close must find no listener, or the balance would rise above
        // 250.
        ads.Reward(1);

        Assert.Equal(Saved, stage.Store.GetInt(StoreKeys.Money));
    }

    [Fact]
    public void An_advert_that_never_loads_locks_the_button_for_ten_seconds_and_shows_nothing()
    {
        var (stage, ads) = Menu();
        using var _ = stage;
        stage.Tap(RewardButton.Name);

        stage.Seconds(GetMoney.LockSeconds - 0.5f);
        Assert.False(Button(stage).Interactable);
        // Together 0.1 s past the lock: with ten seconds, still locked at 9.5 and free at 10.1.
        stage.Seconds(0.6f);

        Assert.True(Button(stage).Interactable);
        Assert.Equal(0, ads.Shows);
        Assert.Equal(Saved, stage.Store.GetInt(StoreKeys.Money));
    }

    [Fact]
    public void Pressing_again_after_a_request_that_never_loaded_still_pays_one_reward_per_advert()
    {
        var (stage, ads) = Menu();
        using var _ = stage;
        stage.Tap(RewardButton.Name);
        stage.Seconds(GetMoney.LockSeconds + 0.1f);
        // The second press makes a second request while the first is unanswered. Handlers left
        // over from the first press would make the single reward below pay twice.
        stage.Tap(RewardButton.Name);

        ads.Load();
        ads.Reward(1);

        Assert.Equal(2, ads.Loads.Count);
        Assert.Equal(Saved + GetMoney.Reward, stage.Store.GetInt(StoreKeys.Money));
    }

    [Fact]
    public void Leaving_the_menu_stops_the_button_listening()
    {
        var (stage, ads) = Menu();
        using var _ = stage;
        stage.Tap(RewardButton.Name);
        // The button goes with the menu, but the network object lives on and still raises events,
        // so the handlers must be gone by now.
        stage.Game.Load("Level1");

        ads.Load();
        ads.Reward(1);

        Assert.Equal(0, ads.Shows);
        Assert.Equal(Saved, stage.Store.GetInt(StoreKeys.Money));
    }
}
