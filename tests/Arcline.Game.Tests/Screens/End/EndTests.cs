/*
 * Checks the end screen in two ways. Small scenes on a simulated stage test its labels and the
 * calls behind its buttons, and a full game run tests how the ending cutscene gives way to it. In
 * the full run the last page is turned with a press, after which the buttons ignore input for a
 * short time before the menu can be reached. A recording service stands in for the host, so
 * opening an address or quitting only leaves a trace.
 */
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Screens.End;
using Arcline.Game.Store;
using Arcline.Game.Tests.Screens.Cutscenes;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Services;
using Arcline.Platform.Ui;
using EndScreenComponent = Arcline.Game.Screens.End.End;

namespace Arcline.Game.Tests.Screens.End;

public class EndTests
{
    /// <summary>
    /// Languages 0 to 6 have texts of their own. 7 and -1 lie just outside that range and leave
    /// both labels as they were built, so an unknown language neither throws nor empties them.
    /// </summary>
    [Theory]
    [InlineData(0, "Menu", "Rate us")]
    [InlineData(1, "Меню", "Оцените нас")]
    [InlineData(2, "Speisekarte", "Bewerten Sie uns")]
    [InlineData(3, "Menu", "Évaluez nous")]
    [InlineData(4, "मेन्यू", "हमें रेटिंग दें")]
    [InlineData(5, "メニュー", "私たちを評価してください")]
    [InlineData(6, "菜單", "評價我們")]
    [InlineData(7, "as built", "as built too")]
    [InlineData(-1, "as built", "as built too")]
    public void The_labels_follow_the_stored_language(int language, string menu, string rateUs)
    {
        var stage = new CutsceneStage();
        stage.Store.SetInt(StoreKeys.Language, language);
        EndScreenComponent? end = null;
        stage.AddObject(scene =>
        {
            // The labels are assigned inside the callback that builds the scene, so they are in
            // place when the component starts and looks up the language.
            end = scene.CreateObject("End").AddComponent<EndScreenComponent>();
            end.menu = scene.CreateObject("Menu").AddComponent<UiText>();
            end.menu.Text = "as built";
            end.rateUs = scene.CreateObject("Rate").AddComponent<UiText>();
            end.rateUs.Text = "as built too";
        });
        stage.Open();

        Assert.Equal((menu, rateUs), (end!.menu!.Text, end.rateUs!.Text));
    }

    [Fact]
    public void The_ending_shows_the_end_screen_on_its_last_picture_and_the_cutscene_stops_answering()
    {
        using var game = new GameFixture();
        game.Store.SetInt(StoreKeys.Language, 2);
        game.Load(SceneNames.Ending);
        // Eight seconds at 60 frames per second let the page finish typing, because a press before
        // that would be ignored.
        game.Frames(60 * 8);
        game.Frames(1, _ => game.Input.PointerDown(0, Microsoft.Xna.Framework.Vector2.Zero));
        game.Frames(2);

        var end = game.Runtime.ActiveScene.FindComponent<EndScreenComponent>();
        Assert.NotNull(end);
        Assert.Equal("Speisekarte", end.menu!.Text);
        // The cutscene has to be gone as well: if it still answered, the key presses below would
        // go to it and not to the buttons.
        Assert.Null(game.Runtime.ActiveScene.FindComponent<Cutscene>());
        Assert.Equal(SceneNames.Ending, game.Runtime.ActiveScene.Name);

        // The key that turned the last page lands on no button; one pressed once they wait no more does.
        game.Hold(Platform.Input.GameAction.Submit, true);
        // This press comes within the waiting time and must have no effect, so the scene is still
        // the ending two frames later.
        game.Frames(1);
        game.Hold(Platform.Input.GameAction.Submit, false);
        game.Frames(2);
        Assert.Equal(SceneNames.Ending, game.Runtime.ActiveScene.Name);
        // Waits the full button delay on top of the frames already spent, so the menu button has
        // the focus and the same key now leaves the scene.
        game.Frames((int)(EndScreenComponent.ButtonsWaitSeconds * 60));
        Assert.Equal(EndTexts.Menu[0], game.Ui.Focused?.GameObject.Name);
        game.Hold(Platform.Input.GameAction.Submit, true);
        game.Frames(1);
        game.Hold(Platform.Input.GameAction.Submit, false);
        game.Frames(2);
        Assert.Equal(SceneNames.Menu, game.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void Rate_us_opens_the_store_page_and_quit_asks_the_host_to_close()
    {
        var stage = new CutsceneStage();
        var application = new RecordedApplication();
        // Registered before the scene opens, so that both components find the recorder and not a
        // real host.
        stage.Runtime.Services.Set<IApplicationServices>(application);
        EndScreenComponent? end = null;
        Exit? exit = null;
        stage.AddObject(scene =>
        {
            end = scene.CreateObject("End").AddComponent<EndScreenComponent>();
            exit = scene.CreateObject("Exit").AddComponent<Exit>();
        });
        stage.Open();

        end!.RateUs();
        exit!.Quit();

        // The opened address ends in the recorder's package identifier, which shows that it is put
        // together from the running application and not fixed.
        Assert.Equal(["market://details?id=test.package"], application.Opened);
        Assert.Equal(1, application.Quits);
    }

    /// <summary>
    /// Keeps each opened address in order and counts the quit requests. Requests for fullscreen are
    /// dropped, as no test here looks at them.
    /// </summary>
    private sealed class RecordedApplication : IApplicationServices
    {
        public List<string> Opened { get; } = new();

        public int Quits { get; private set; }

        public string PackageIdentifier => "test.package";

        public bool IsFullscreen => false;

        public void OpenAddress(string address) => Opened.Add(address);

        public void RequestFullscreen(bool fullscreen)
        {
        }

        public void Quit() => Quits++;
    }
}
