/*
 * Builds a bare scene with a title, the caller's message and a Back button on one canvas. Two
 * routes lead on to the menu scene: a click on Back, or the ReturnToMenu timer, which starts with
 * the scene and needs no input.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Settings;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens;

/// <summary>Shown instead of a level whose file is broken: what is wrong, and the way back to the menu.</summary>
public static class LoadErrorSceneBuilder
{
    public const string Title = "This level could not be loaded";

    /// <summary>
    /// Keeps the language order of MenuPanels.BackTexts, with English first to match the Title that
    /// the label is created with.
    /// </summary>
    private static readonly string[] TitleTexts =
    [
        Title,
        "Этот уровень не удалось загрузить",
        "Dieses Level konnte nicht geladen werden",
        "Ce niveau n’a pas pu être chargé",
        "यह स्तर लोड नहीं हो सका",
        "このレベルを読み込めませんでした",
        "無法載入此關卡",
    ];
    public const float ReturnSeconds = 10f;

    public static void Build(Scene scene, GameAssets assets, string message)
    {
        SharedSceneObjects.Add(scene, assets);
        SharedSceneObjects.AddCamera(scene, Vector2.Zero, new Color(24, 18, 36));

        var ui = new UiFactory(scene);
        var canvas = ui.Canvas("Load Error", 0);
        var title = ui.Label("Title", canvas, Title, 40f, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(1100f, 60f));
        Translate.Attach(title, TitleTexts);
        // The message appears exactly as passed in; unlike the title and the button, it has no
        // translations attached.
        var detail = ui.Label("Detail", canvas, message, 24f, new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(1100f, 260f));
        detail.Bold = false;
        var back = ui.TextButton("Back", canvas, SpriteNames.Ui.Button, SceneNames.Menu, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(300f, 64f));
        Translate.Attach(back.GetComponentInChildren<UiText>(includeInactive: true)!, LevelScreens.MenuTexts);
        back.OnClick.AddListener(() => scene.Runtime.LoadScene(SceneNames.Menu));
        // The delay is set only after AddComponent has returned, so ReturnToMenu must not read it
        // before Start.
        canvas.GameObject.AddComponent<ReturnToMenu>().delay = ReturnSeconds;
    }

    /// <summary>Goes back to the menu by itself, so a broken level never strands the player.</summary>
    private sealed class ReturnToMenu : Component
    {
        public float delay;

        protected override void Start() => Invoke(() => Runtime.LoadScene(SceneNames.Menu), delay);
    }
}
