using Arcline.Game;
using Arcline.Platform.Input;

namespace Arcline.Desktop.Hosting;

/// <summary>The hash a replay keeps of the level file its scene is built from; null for a scene without one (the menu, a cutscene).</summary>
public static class LevelFingerprint
{
    public static string? Of(string scene, string contentRoot)
    {
        var path = GameAssets.LevelPathIn(contentRoot, scene);
        return File.Exists(path) ? InputRecording.LevelHashOf(path) : null;
    }

    public static string? Of(string scene) => Of(scene, GameAssets.ShippedContentRoot);
}
