/*
 * Tests what loading the menu does to the stored language, the labels, the music, the checkpoint
 * and the advertiser. An empty store counts as a first start and brings up the language panel,
 * while a stored language index skips it. The same index picks the entry in LanguageNames.OwnNames
 * and in MenuTexts, so tests find a toggle by its language's own name and read the result from a
 * button's label. Labels take their language when they are shown, which explains why several tests
 * reload the menu or reopen a panel before reading.
 */
using Arcline.Game.Economy.Advertising;
using Arcline.Game.Screens.LevelSelect;
using Arcline.Game.Screens.Menu;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Audio;
using Arcline.Platform.Input;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Screens.Menu;

/// <summary>What arriving in the menu does: the first-start language panel, the music, the checkpoint and the advertiser.</summary>
public sealed class MenuArrivalTests
{
    /// <summary>
    /// Frames to run after Continue before the language panel is expected to be gone.
    /// </summary>
    private const int FadeFrames = 70;

    private static bool PanelShown(GameFixture game) => game.Runtime.ActiveScene.Find(FirstChoicePanelBuilder.PanelName) is not null;

    private static AudioSource Music(GameFixture game) => game.Runtime.ActiveScene.Find(MenuSceneBuilder.MusicName)!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Reads the text component found under the button, so the button must exist and have one.
    /// </summary>
    private static string LabelOf(GameFixture game, string buttonName) =>
        game.Runtime.ActiveScene.Find(buttonName)!.GetComponentInChildren<UiText>()!.Text;

    [Fact]
    public void The_first_start_asks_for_the_language_with_english_stored_and_keeps_it_when_closed_without_a_choice()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Menu);

        Assert.True(PanelShown(game));
        // English is stored as soon as the panel appears, before any choice; the fallback of -1
        // shows that the 0 was really written.
        Assert.Equal(0, game.Store.GetInt(StoreKeys.Language, -1));
        Assert.True(game.Runtime.ActiveScene.Find(LanguageNames.OwnNames[0])!.GetComponent<Toggle>()!.IsOn, "English is kept but not shown as chosen");
        // The music waits for the panel and starts only once it has gone.
        Assert.False(Music(game).IsPlaying);
        Assert.Equal(FirstChoicePanelBuilder.PanelName, game.Ui.FocusScope?.GameObject.Name);

        // Continues without selecting anything, so the English stored on arrival has to remain.
        game.Runtime.ActiveScene.FindComponent<FirstChoiceOfLanguage>()!.Continue();
        game.Frames(FadeFrames);

        Assert.False(PanelShown(game));
        Assert.True(Music(game).IsPlaying);
        Assert.Equal(0, game.Store.GetInt(StoreKeys.Language, -1));
        Assert.Equal("Play", LabelOf(game, MenuSceneBuilder.PlayName));
    }

    [Fact]
    public void A_stored_language_skips_the_panel_starts_the_music_at_once_and_labels_the_menu_in_it()
    {
        using var game = new GameFixture();
        // Language index 3 selects the French labels checked below.
        game.Store.SetInt(StoreKeys.Language, 3);
        game.Load(SceneNames.Menu);
        game.Frames(1);

        Assert.False(PanelShown(game));
        Assert.True(Music(game).IsPlaying);
        Assert.Equal("Jouer", LabelOf(game, MenuSceneBuilder.PlayName));
        Assert.Equal("Paramètres", LabelOf(game, MenuSceneBuilder.SettingsName));
        Assert.Equal("Quitter", LabelOf(game, MenuSceneBuilder.ExitName));
        Assert.Equal(3, game.Runtime.ActiveScene.Find(MenuSceneBuilder.PlayName)!.GetComponentInChildren<UiText>()!.Language);
    }

    [Fact]
    public void Choosing_a_language_on_the_first_start_panel_stores_it_and_the_menu_shows_it_next_time()
    {
        using var game = new GameFixture();
        game.Load(SceneNames.Menu);
        var japanese = game.Runtime.ActiveScene.Find(LanguageNames.OwnNames[5])!.GetComponent<Toggle>()!;

        // Switching the toggle on stores the language at once. Continue is never called here, so
        // the reload proves that the choice alone is enough.
        japanese.IsOn = true;

        Assert.Equal(5, game.Store.GetInt(StoreKeys.Language, -1));
        game.Load(SceneNames.Menu);
        Assert.False(PanelShown(game));
        Assert.Equal("プレイ", LabelOf(game, MenuSceneBuilder.PlayName));
    }

    [Fact]
    public void The_menu_behind_the_first_start_panel_speaks_the_chosen_language_once_the_panel_goes()
    {
        const int German = 2;
        using var game = new GameFixture();
        game.Load(SceneNames.Menu);
        var panel = game.Runtime.ActiveScene.FindComponent<FirstChoiceOfLanguage>()!;
        // The menu was labelled while English was the stored language, so the labels behind the
        // panel start out in English.
        Assert.Equal(MenuTexts.Play[0], LabelOf(game, MenuSceneBuilder.PlayName));

        // Select only picks the language; the menu's label is read after Continue and the fade,
        // when the panel has been removed.
        panel.Select(German);
        panel.Continue();
        game.Frames(70);

        Assert.Null(game.Runtime.ActiveScene.FindComponent<FirstChoiceOfLanguage>());
        Assert.Equal(MenuTexts.Play[German], LabelOf(game, MenuSceneBuilder.PlayName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_arrival_forgets_the_checkpoint_and_starts_the_advertiser(bool firstStart)
    {
        using var game = new GameFixture();
        // Wraps the advertiser the runtime already has, so calls are noted and still reach it. It
        // must be registered before the menu loads to see the first arrival.
        var advertiser = new RecordedAdvertising(Advertising.Of(game.Runtime));
        game.Runtime.Services.Set<IAdvertising>(advertiser);
        if (!firstStart)
        {
            game.Store.SetInt(StoreKeys.Language, 2);
        }
        // Only the presence of the key is tested, not its text.
        game.Store.SetString(StoreKeys.Checkpoint, "Checkpoint 12 3");

        game.Load(SceneNames.Menu);
        // In the first-start case the first load stores English, so this second arrival is an
        // ordinary one; both have to initialize the advertiser.
        game.Load(SceneNames.Menu);

        Assert.False(game.Store.HasKey(StoreKeys.Checkpoint));
        Assert.Equal([game.Assets.BuildSettings.AdvertisingApplicationIdentifier, game.Assets.BuildSettings.AdvertisingApplicationIdentifier], advertiser.Initializations);
    }

    [Fact]
    public void A_label_already_shown_keeps_its_language_until_its_panel_opens_again()
    {
        using var game = new GameFixture();
        game.Store.SetInt(StoreKeys.Language, 0);
        game.Load(SceneNames.Menu);
        var scene = game.Runtime.ActiveScene;
        var panel = scene.Objects.First(go => go.Name == SettingsPanelBuilder.PanelName).GetComponent<MenuPanel>()!;
        panel.Open();
        game.Frames(30);
        var title = panel.GetComponentInChildren<UiText>()!;
        Assert.Equal("Settings", title.Text);

        scene.Find(LanguageNames.OwnNames[2])!.GetComponent<Toggle>()!.IsOn = true;
        // Even after a frame, neither the open panel's title nor the menu's label follows the new
        // language.
        game.Frames(1);

        Assert.Equal(2, game.Store.GetInt(StoreKeys.Language, -1));
        Assert.Equal("Settings", title.Text);
        Assert.Equal("Play", LabelOf(game, MenuSceneBuilder.PlayName));

        game.Hold(GameAction.Cancel, true);
        // The cancel action stays held through these frames, and the panel must still close and
        // remain closed.
        game.Frames(30);
        Assert.False(panel.GameObject.ActiveSelf);
        panel.Open();
        // Opening the panel shows its labels afresh, and this time they read the stored German.
        game.Frames(1);

        Assert.Equal("Einstellungen", title.Text);
    }

    [Fact]
    public void Play_opens_the_level_select()
    {
        using var game = new GameFixture();
        game.Store.SetInt(StoreKeys.Language, 0);
        game.Load(SceneNames.Menu);
        // Takes the object without a parent, in case another one shares the name. Single fails the
        // test if there is none or more than one.
        var levels = game.Runtime.ActiveScene.Objects.Single(o => o.Name == LevelSelectPanel.Name && o.Transform.Parent is null);

        game.Runtime.ActiveScene.Find(MenuSceneBuilder.PlayName)!.GetComponent<Button>()!.OnClick.Invoke();
        game.Frames(1);

        Assert.True(levels.ActiveSelf);
    }

    /// <summary>
    /// Keeps the identifiers passed to Initialize in call order and leaves the rest to the wrapped
    /// advertiser, including the rewarded ad.
    /// </summary>
    private sealed class RecordedAdvertising(IAdvertising inner) : IAdvertising
    {
        public List<string> Initializations { get; } = new();

        public IRewardedAd RewardedAd => inner.RewardedAd;

        public void Initialize(string applicationId)
        {
            // Noted before the call is passed on, so it counts even if the wrapped advertiser
            // throws.
            Initializations.Add(applicationId);
            inner.Initialize(applicationId);
        }
    }
}
