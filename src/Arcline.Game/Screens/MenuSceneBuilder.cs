/*
 * Builds a plain menu scene in which each level button loads its scene directly by build index,
 * with no panels between. Build clears the stored checkpoint itself, then adds the shared objects,
 * camera, backdrop, music and canvas, and finally one button per entry of the runtime's build list
 * after the first.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Economy;
using Arcline.Game.Levels;
using Arcline.Game.Sounds;
using Arcline.Game.Store;
using Arcline.Game.Templates;
using Arcline.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens;

/// <summary>
/// The menu until the full one arrives: the logo over the outpost backdrop and a button per
/// level in the build list. Arriving here forgets any level checkpoint.
/// </summary>
public sealed class MenuSceneBuilder
{
    private static readonly Vector2 ButtonSize = new(300f, 64f);
    private const float ButtonSpacing = 80f;
    private const float MenuGroundLine = 3f;
    private static readonly Vector2 CameraTarget = new(16f, 8f);
    private static readonly Color MenuBackground = new(20, 16, 32);

    private readonly GameAssets assets;

    public MenuSceneBuilder(GameAssets assets)
    {
        this.assets = assets;
    }

    public void Build(Scene scene)
    {
        scene.Runtime.Services.Get<Platform.Storage.IKeyValueStore>().DeleteKey(StoreKeys.Checkpoint);
        SharedSceneObjects.Add(scene, assets);

        SharedSceneObjects.AddCamera(scene, CameraTarget, MenuBackground);
        Backdrops.Add(scene, levelWidth: 0, groundLine: MenuGroundLine);

        SharedSceneObjects.AddMusic(scene, "Menu Music", assets.Sounds.Get(SoundNames.MenuMusic));

        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("Menu", 0);
        ui.Image("Logo", canvas, SpriteNames.Ui.Logo, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(520f, 150f));
        var names = scene.Runtime.Scenes.BuildList.Names;
        // Starts at 1, so entry 0 gets no button, and a list with one entry gives none at all.
        for (var index = 1; index < names.Count; index++)
        {
            // The handler needs its own copy: a for loop shares one variable between its closures,
            // so using index would make every button load names.Count, past the end of the list.
            var buildIndex = index;
            // Button 1 sits at 250 and button 2 at 330, 16 apart as each is 64 high.
            var button = ui.TextButton($"Level {index}", canvas, SpriteNames.Ui.Button, $"Level {index}",
                new Vector2(0.5f, 0f), new Vector2(0f, 250f + (index - 1) * ButtonSpacing), ButtonSize);
            button.OnClick.AddListener(() =>
            {
                Settings.Sound.PlaySoundClick();
                scene.Runtime.LoadScene(buildIndex);
            });
        }
        EconomyMenu.Add(ui, canvas);
    }
}
