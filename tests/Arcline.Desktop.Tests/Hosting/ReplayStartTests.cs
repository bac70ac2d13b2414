/*
 * Checks which scene a replay starts in, and when it is refused. The scene named in the recording
 * wins over the default start scene, but a scene the user asked for must agree with it, and the
 * level's current fingerprint must match the recorded one.
 */
using Arcline.Desktop.Hosting;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;

namespace Arcline.Desktop.Tests.Hosting;

public sealed class ReplayStartTests
{
    private const string CurrentHash = "c0ffee";

    private static readonly SceneCatalog Scenes = CreateScenes();

    private static SceneCatalog CreateScenes()
    {
        var catalog = new SceneCatalog(new BuildList(["Menu", "Level1"]));
        catalog.Register("Menu", _ => { });
        catalog.Register("Level1", _ => { });
        return catalog;
    }

    /// <summary>
    /// Stands in for the real level fingerprint: null means that the scene has none to compare.
    /// </summary>
    private static string? Fingerprint(string scene) => scene == "Level1" ? CurrentHash : null;

    /// <summary>
    /// "C0FFEE" matches "c0ffee", so case is ignored in hashes. "Menu" is the start scene in two
    /// similar rows: with sceneGiven false the recorded "Level1" replaces it, with true the replay
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData(null, null, "Menu", false, "Menu", null)]
    [InlineData(null, null, "Level1", true, "Level1", null)]
    [InlineData("Level1", CurrentHash, "Menu", false, "Level1", null)]
    [InlineData("Level1", "C0FFEE", "Level1", true, "Level1", null)]
    [InlineData("Menu", null, "Menu", false, "Menu", null)]
    [InlineData("Level1", "0ld", "Menu", false, null, "has changed since")]
    [InlineData("Level1", CurrentHash, "Menu", true, null, "not 'Menu'")]
    [InlineData("Level7", null, "Menu", false, null, "does not have")]
    public void A_replay_opens_the_scene_it_names_and_is_refused_when_its_level_changed(
        string? recordedScene, string? recordedHash, string startScene, bool sceneGiven, string? expectedScene, string? expectedError)
    {
        var replay = new InputRecording(new ReplayHeader(1, recordedScene, recordedHash), []);

        var scene = ReplayStart.Resolve(replay, "run.txt", startScene, sceneGiven, Scenes, Fingerprint, out var error);

        Assert.Equal(expectedScene, scene);
        if (expectedError is null)
        {
            Assert.Null(error);
        }
        else
        {
            // A refusal has to name the replay file as well as the reason.
            Assert.Contains(expectedError, error);
            Assert.Contains("run.txt", error);
        }
    }
}
