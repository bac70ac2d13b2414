/*
 * Loads the menu scene for one frame, collects its pointer arrows by object name, and checks that
 * each one's rectangle, grown by the bob distance, lies inside the full-screen canvas.
 */
using Arcline.Game.Screens.Information;
using Arcline.Game.Store;
using Arcline.Game.Tests.Support;
using Arcline.Platform.Ui;

namespace Arcline.Game.Tests.Screens.Menu;

public sealed class MenuHintPlacementTests
{
    [Fact]
    public void Every_hint_arrow_stays_on_screen_through_its_bob()
    {
        using var game = new GameFixture();
        game.Store.SetInt(StoreKeys.Language, 0);
        game.Load(SceneNames.Menu);
        game.Frames(1);
        var scene = game.Runtime.ActiveScene;
        var screen = Canvas.FullScreen;

        var arrows = scene.Objects.Where(go => go.Name == Pointers.ObjectName && go.GetComponent<UiRect>() is not null).ToList();

        // Assert.All passes on an empty list, so without this check a renamed arrow object would
        // go unnoticed.
        Assert.NotEmpty(arrows);
        Assert.All(arrows, arrow =>
        {
            // Growing the rectangle by the bob distance stands in for the motion, so one frame is
            // enough.
            var rect = arrow.GetComponent<UiRect>()!.ScreenRect.Grown(Pointers.BobDistance);
            Assert.True(rect.Left >= screen.Left && rect.Right <= screen.Right && rect.Top >= screen.Top && rect.Bottom <= screen.Bottom,
                $"the hint beside '{arrow.Transform.Parent!.GameObject.Name}' reaches {rect} outside {screen}");
        });
    }
}
