/*
 * Builds the menu scene in one pass. It clears the saved checkpoint, adds the shared objects,
 * camera, backdrop and looping music, then lays out a canvas with the logo and one button for each
 * build-list entry after the first. A button plays the click and loads the scene at its own index.
 */
using Arcline.Art;
using Arcline.Game.Content.Sounds;
using Arcline.Game.Content.Templates;
using Arcline.Game.Store;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Content.Scenes;

/// <summary>
/// The menu until the full one arrives: the logo over the outpost backdrop and a button per
/// level in the build list. Arriving here forgets any level checkpoint.
/// </summary>
public sealed class MenuSceneBuilder
{
    private static readonly Vector2 ButtonSize = new(300f, 64f);
    private const float ButtonSpacing = 80f;
    private const float MenuGroundLine = 3f;

    private readonly GameAssets assets;

    public MenuSceneBuilder(GameAssets assets)
    {
        this.assets = assets;
    }

    public void Build(Scene scene)
    {
        // Runs as the scene is built, before the buttons exist, so a level started from here finds
        // no checkpoint under this key.
        scene.Runtime.Services.Get<Platform.Storage.IKeyValueStore>().DeleteKey(StoreKeys.Checkpoint);
        SharedSceneObjects.Add(scene, assets);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Tags.MainCamera;
        cameraObject.Transform.Position = new Vector3(16f, 8f, LevelSceneBuilder.CameraDepth);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = LevelSceneBuilder.CameraHalfHeight;
        Backdrops.Add(scene, levelWidth: 0, groundLine: MenuGroundLine);

        var music = scene.CreateObject("Menu Music");
        var source = music.AddComponent<AudioSource>();
        source.Clip = assets.Sounds.Get(SoundNames.MenuMusic);
        source.Loop = true;
        source.OutputGroup = MixerGroup.Music;
        source.PlayOnAwake = true;

        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("Menu", 0);
        ui.Image("Logo", canvas, SpriteNames.Ui.Logo, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(520f, 150f));
        var names = scene.Runtime.Scenes.BuildList.Names;
        // Starts at 1, leaving entry 0 without a button; with one name or none, no button is made.
        for (var index = 1; index < names.Count; index++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy, four names
            // would make every button load index 4, the loop's final value.
            var buildIndex = index;
            // Offsets run 250, 330, 410 and so on; buttons 64 high at a spacing of 80 leave a gap
            // of 16.
            var button = ui.TextButton($"Level {index}", canvas, SpriteNames.Ui.Button, $"Level {index}",
                new Vector2(0.5f, 0f), new Vector2(0f, 250f + (index - 1) * ButtonSpacing), ButtonSize);
            button.OnClick.AddListener(() =>
            {
                Settings.Sound.PlaySoundClick();
                scene.Runtime.LoadScene(buildIndex);
            });
        }
    }
}
