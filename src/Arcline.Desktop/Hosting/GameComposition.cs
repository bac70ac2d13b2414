using Arcline.Game;
using Arcline.Game.Sounds;
using Arcline.Platform.Scenes;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// The one place where the host learns which scenes exist: the game's catalogue (its build list,
/// menu first, and a builder per scene).
/// Builders find the host's services (store, input, interface, audio, sounds) in
/// <c>scene.Runtime.Services</c>.
/// </summary>
public static class GameComposition
{
    public static SceneCatalog CreateScenes(SoundLibrary sounds, Action<string> log)
    {
        return GameScenes.Create(new GameAssets(sounds, GameAssets.ShippedContentRoot), log);
    }
}
