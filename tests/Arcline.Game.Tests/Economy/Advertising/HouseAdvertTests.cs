/*
 * Drives the built-in rewarded advert through the real menu: a tap on the reward button requests
 * it, simulated seconds carry it through loading and countdown, and the money in the store shows
 * whether it paid. The game's audio must be paused while the advert shows and must resume however
 * it ends, by the close button or by a change of scene. A last test checks which teaser card
 * belongs to which number of finished levels.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Economy.Advertising;
using Arcline.Game.Economy.Rewards;
using Arcline.Game.Store;
using Arcline.Game.Tests.Settings;
using Arcline.Platform.Audio;
using Arcline.Platform.Storage;

namespace Arcline.Game.Tests.Economy.Advertising;

/// <summary>The local advertising service behind the real reward button: load, show, countdown, reward, close.</summary>
[Collection(SoundPlayerCollection.Name)]
public class HouseAdvertTests
{
    /// <summary>
    /// The settings are registered in the callback that MenuStage runs before it loads the menu, so
    /// the advert's outcome is settled before the button can ask for it.
    /// </summary>
    private static MenuStage Menu(bool advertsLoad = true) =>
        new(new InMemoryKeyValueStore(), game =>
            game.Runtime.Services.Set(AdvertisingSettings.Desktop with { HouseAdvertsLoad = advertsLoad }));

    /// <summary>
    /// The cast also checks that the menu really got the house service; with another implementation
    /// it throws.
    /// </summary>
    private static HouseRewardedAd Service(MenuStage stage) =>
        (HouseRewardedAd)Game.Economy.Advertising.Advertising.Of(stage.Game.Runtime).RewardedAd;

    [Fact]
    public void A_pressed_reward_button_shows_the_advert_counts_down_pays_then_offers_close()
    {
        using var stage = Menu();
        var audio = AudioSystem.Of(stage.Game.Runtime);
        stage.Tap(RewardButton.Name);
        // The extra 0.1 s carries the run just past the end of loading, so only a few frames of
        // the countdown have gone by.
        stage.Seconds(HouseAdvert.DefaultLoadSeconds + 0.1f);

        var advert = Service(stage).Advert!;
        Assert.True(advert.IsShowing, "the advert shows as soon as it has loaded");
        Assert.True(advert.screen!.ActiveSelf);
        Assert.True(audio.Paused, "the game's own audio waits while the advert plays");
        Assert.False(advert.closeButton!.GameObject.ActiveSelf);
        Assert.Equal(((int)HouseAdvert.DefaultWatchSeconds).ToString(), advert.countdown!.Text);

        // A little under a second is now left, and the label must still read 1 with nothing paid:
        // the countdown rounds up and the reward waits for its end.
        stage.Seconds(HouseAdvert.DefaultWatchSeconds - 1f);
        Assert.Equal("1", advert.countdown.Text);
        Assert.Equal(0, stage.Store.GetInt(StoreKeys.Money));

        stage.Seconds(1f);
        Assert.Equal(GetMoney.Reward, stage.Store.GetInt(StoreKeys.Money));
        Assert.True(advert.closeButton.GameObject.ActiveInHierarchy);

        stage.Tap(advert.closeButton.GameObject);
        Assert.False(advert.IsAlive);
        Assert.False(audio.Paused);
        Assert.Null(Service(stage).Advert);
        // The reward came at the end of the countdown, before the tap on close, so closing must
        // not pay a second time.
        Assert.Equal(GetMoney.Reward, stage.Store.GetInt(StoreKeys.Money));
    }

    [Fact]
    public void When_the_build_says_adverts_fail_nothing_shows_and_the_button_unlocks_after_its_lock()
    {
        using var stage = Menu(advertsLoad: false);
        stage.Tap(RewardButton.Name);
        stage.Seconds(GetMoney.LockSeconds + 0.1f);

        Assert.False(Service(stage).IsLoaded());
        // The Advert object exists even after a failed load; only its showing is ruled out.
        Assert.False(Service(stage).Advert!.IsShowing);
        Assert.False(AudioSystem.Of(stage.Game.Runtime).Paused);
        Assert.True(stage.Component<Platform.Ui.Button>(RewardButton.Name).Interactable);
        Assert.Equal(0, stage.Store.GetInt(StoreKeys.Money));
    }

    [Fact]
    public void Leaving_the_scene_during_an_advert_gives_the_audio_back()
    {
        using var stage = Menu();
        stage.Tap(RewardButton.Name);
        stage.Seconds(HouseAdvert.DefaultLoadSeconds + 0.1f);
        Assert.True(AudioSystem.Of(stage.Game.Runtime).Paused);

        // The scene changes while the countdown is still running, so the audio must resume without
        // the close button and no reward is due.
        stage.Game.Load("Level1");

        Assert.False(AudioSystem.Of(stage.Game.Runtime).Paused);
        Assert.Equal(0, stage.Store.GetInt(StoreKeys.Money));
    }

    /// <summary>
    /// Both sides of each boundary: 10 still gives the first card and 11 the second, 20 the second
    /// and 21 the third, which 40 keeps.
    /// </summary>
    [Theory]
    [InlineData(0, EconomySpriteNames.AdvertFoundry)]
    [InlineData(10, EconomySpriteNames.AdvertFoundry)]
    [InlineData(11, EconomySpriteNames.AdvertGlacier)]
    [InlineData(20, EconomySpriteNames.AdvertGlacier)]
    [InlineData(21, EconomySpriteNames.AdvertOrbit)]
    [InlineData(40, EconomySpriteNames.AdvertOrbit)]
    public void The_card_shows_the_first_location_still_locked(int levels, string card)
    {
        Assert.Equal(card, HouseAdvertScreen.TeaserFor(levels));
    }
}
