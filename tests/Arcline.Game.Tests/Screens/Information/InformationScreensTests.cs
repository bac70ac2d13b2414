/*
 * Tests the menu's smaller screens: the rating request, the social button, the pointers on buttons
 * and the information panel. Most tests fill the store, load the menu through a GameFixture and
 * read the resulting scene. Tests that follow a link first register RecordedServices, so the
 * address lands in a list instead of being opened. The test of shared pointer keys builds its own
 * small menu scene with SettingsRuntime.
 */
using Arcline.Game.Screens.Information;
using Arcline.Game.Screens.Menu;
using Arcline.Game.Store;
using Arcline.Game.Tests.Settings;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Services;
using Arcline.Platform.Ui;
using InformationText = Arcline.Game.Screens.Information.Information;

namespace Arcline.Game.Tests.Screens.Information;

public sealed class InformationScreensTests
{
    /// <summary>
    /// Records addresses instead of opening them. The fixed package identifier makes the expected
    /// store address predictable.
    /// </summary>
    private sealed class RecordedServices : IApplicationServices
    {
        public List<string> Opened { get; } = new();
        public string PackageIdentifier => "com.example.arcline";
        public bool IsFullscreen { get; private set; }
        public void OpenAddress(string address) => Opened.Add(address);
        public void RequestFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
        public void Quit() { }
    }

    /// <summary>
    /// Shown means that the panel can be found in the scene; its visibility is not examined.
    /// </summary>
    private static bool RequestShown(GameFixture game) => game.Runtime.ActiveScene.Find(RatingRequestBuilder.PanelName) is not null;

    /// <summary>
    /// The limit is eight: 7 wins show nothing and stay 7, while 8 and 20 both show the request and
    /// drop to 0, which is why the second load shows none.
    /// </summary>
    [Theory]
    [InlineData(7, false, 7)]
    [InlineData(8, true, 0)]
    [InlineData(20, true, 0)]
    public void The_rating_request_shows_from_eight_wins_and_resets_the_count(int wins, bool shown, int winsAfter)
    {
        using var game = new GameFixture();
        // With a language stored the menu skips its first-start panel, which would otherwise be
        // open as well.
        game.Store.SetInt(StoreKeys.Language, 0);
        game.Store.SetInt(StoreKeys.Wins, wins);

        game.Load(SceneNames.Menu);
        game.Frames(1);

        Assert.Equal(shown, RequestShown(game));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(winsAfter, game.Store.GetInt(StoreKeys.Wins, -1));
        game.Load(SceneNames.Menu);
        Assert.False(RequestShown(game));
    }

    [Fact]
    public void The_rating_request_speaks_the_players_language_and_opens_the_store_page()
    {
        using var game = new GameFixture();
        var services = new RecordedServices();
        // Registered before the menu loads, so the recorder is there for anything that looks the
        // service up from then on.
        game.Runtime.Services.Set<IApplicationServices>(services);
        // Language index 1 selects the Russian labels expected below.
        game.Store.SetInt(StoreKeys.Language, 1);
        game.Store.SetInt(StoreKeys.Wins, 8);
        game.Load(SceneNames.Menu);
        var feedback = game.Runtime.ActiveScene.FindComponent<GiveFeedback>()!;

        Assert.Equal("Оценить", feedback.estimateText!.Text);
        Assert.Equal("Позже", feedback.laterText!.Text);
        feedback.Estimate();

        // The address ends with the identifier that RecordedServices reports.
        Assert.Equal(["market://details?id=com.example.arcline"], services.Opened);
    }

    [Fact]
    public void The_social_button_opens_the_page_the_build_settings_give()
    {
        using var game = new GameFixture();
        var services = new RecordedServices();
        game.Runtime.Services.Set<IApplicationServices>(services);
        game.Store.SetInt(StoreKeys.Language, 0);
        game.Load(SceneNames.Menu);

        // Raises the click directly, so neither focus nor pointer position matters here.
        game.Runtime.ActiveScene.Find(MenuSceneBuilder.FacebookName)!.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal([game.Assets.BuildSettings.SocialPageAddress], services.Opened);
        Assert.StartsWith("https://", services.Opened[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Two_pointers_whose_parents_share_a_name_share_one_key()
    {
        static void BuildTwoPointers(Platform.Scenes.Scene scene)
        {
            // Creates two separate parents that are both named Shop, each with a pointer of its
            // own as a child.
            foreach (var _ in new[] { 0, 1 })
            {
                var parent = scene.CreateObject("Shop");
                scene.CreateObject("Pointer", parent.Transform).AddComponent<Pointer>();
            }
        }
        var stage = new SettingsRuntime(buildMenu: BuildTwoPointers);
        stage.Open(SettingsRuntime.Menu);
        var pointers = new List<Pointer>();
        foreach (var go in stage.Scene.Objects)
        {
            if (go.GetComponent<Pointer>() is { } pointer)
            {
                pointers.Add(pointer);
            }
        }
        Assert.Equal(2, pointers.Count);

        pointers[0].Click();
        // The clicked pointer is checked only after a frame, which gives its removal time to take
        // effect.
        stage.Step(1);

        // The key is the parent's name, so one click stores the mark for both pointers. The second
        // stays alive in the current scene and is missing only after the reload, when both find
        // the same key.
        Assert.Equal(Pointer.Tapped, stage.Store.GetInt("Shop"));
        Assert.False(pointers[0].IsAlive);
        Assert.True(pointers[1].IsAlive);
        stage.Open(SettingsRuntime.Menu);
        Assert.Null(stage.Scene.FindComponent<Pointer>());
    }

    [Fact]
    public void The_menu_buttons_lose_their_pointers_once_pressed_for_good()
    {
        using var game = new GameFixture();
        game.Store.SetInt(StoreKeys.Language, 0);
        game.Load(SceneNames.Menu);
        var settings = game.Runtime.ActiveScene.Find(MenuSceneBuilder.SettingsName)!;
        Assert.NotNull(settings.GetComponentInChildren<Pointer>());

        // The press is remembered in the store, so the reloaded menu leaves out this pointer. Play
        // has a different name and therefore keeps its own.
        settings.GetComponent<Button>()!.OnClick.Invoke();
        game.Load(SceneNames.Menu);

        Assert.Null(game.Runtime.ActiveScene.Find(MenuSceneBuilder.SettingsName)!.GetComponentInChildren<Pointer>());
        Assert.NotNull(game.Runtime.ActiveScene.Find(MenuSceneBuilder.PlayName)!.GetComponentInChildren<Pointer>());
    }

    [Fact]
    public void The_controls_text_is_invisible_each_time_the_information_panel_opens_until_revealed()
    {
        using var game = new GameFixture();
        game.Store.SetInt(StoreKeys.Language, 0);
        game.Load(SceneNames.Menu);
        var panel = game.Runtime.ActiveScene.Objects.First(go => go.Name == InformationPanelBuilder.PanelName).GetComponent<MenuPanel>()!;
        panel.Open();
        game.Frames(1);
        var information = panel.GetComponentInChildren<InformationText>()!;
        // An alpha of 0 hides the text although the panel is open; 255 after the reveal is fully
        // opaque.
        Assert.Equal(0, information.text!.Color.A);

        information.Click();
        // Sixty frames are enough for the reveal to finish.
        game.Frames(60);
        Assert.Equal(255, information.text.Color.A);

        panel.Close();
        game.Frames(30);
        panel.Open();
        game.Frames(1);
        // Reopening must undo the earlier reveal, so the same text object is back at 0.
        Assert.Equal(0, information.text.Color.A);
    }
}
