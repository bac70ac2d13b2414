/*
 * Builds the whole menu scene in one Build call, with the shared objects, camera and backdrop
 * first, then the canvas, the panels, the buttons that open them, and the overlays. Nothing is
 * kept between calls except the assets given to the constructor; everything made belongs to the
 * scene passed in. Order matters, because panels must exist before a button can bind to their Open
 * methods, and the music source is made early so that the first-start panel can take it at the
 * end. Labels are created with their first, English text and handed to Translate with the full
 * language array.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Economy;
using Arcline.Game.Levels;
using Arcline.Game.Screens.Information;
using Arcline.Game.Screens.LevelSelect;
using Arcline.Game.Settings;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Scenes;
using Arcline.Platform.Services;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Menu;

/// <summary>
/// The menu, the game's front door: the logo over the drifting outpost backdrop, Play, Settings,
/// Information, Exit and the social link, the first-start language panel and the rating
/// request. Arriving here forgets any level checkpoint (the first-start panel sees to it).
/// </summary>
public sealed class MenuSceneBuilder
{
    /// <summary>A panel of this name in the menu scene is what Play opens; without one, Play lists the build list's levels.</summary>

    public const string CanvasName = "Menu";
    public const string PlayName = "Play";
    public const string SettingsName = "Settings";
    public const string InformationName = "Information";
    public const string ExitName = "Exit";
    public const string FacebookName = "Facebook";
    public const string MusicName = "Menu Music";

    private static readonly Vector2 TopMiddle = new(0.5f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 1f);
    private static readonly Vector2 LogoOffset = new(0f, 40f);
    private static readonly Vector2 LogoSize = new(520f, 150f);
    private static readonly Vector2 ButtonSize = new(320f, 64f);
    private const float FirstButtonTop = 240f;
    private const float ButtonSpacing = 84f;
    private static readonly Vector2 FacebookOffset = new(-32f, -32f);
    private static readonly Vector2 FacebookSize = new(260f, 56f);

    private const float MenuGroundLine = 3f;
    private static readonly Vector2 CameraTarget = new(16f, 8f);
    private static readonly Color MenuBackground = new(20, 16, 32);
    private const float LogoBobPixels = 8f;
    private const float LogoBobSeconds = 4f;

    private readonly GameAssets assets;

    public MenuSceneBuilder(GameAssets assets)
    {
        this.assets = assets;
    }

    public void Build(Scene scene)
    {
        // Registered before the panels are built, because FirstChoiceOfLanguage looks these
        // settings up in its Awake and falls back to BuildSettings.None, with an empty advertising
        // identifier, when it finds none.
        scene.Runtime.Services.Set(assets.BuildSettings);
        SharedSceneObjects.Add(scene, assets);

        SharedSceneObjects.AddCamera(scene, CameraTarget, MenuBackground).GameObject.AddComponent<MenuBackdropDrift>();
        Backdrops.Add(scene, levelWidth: 0, groundLine: MenuGroundLine);
        // The source is kept in a local because the first-start panel plays it from its OnDestroy.
        var music = SharedSceneObjects.AddMusic(scene, MusicName, assets.Sounds.Get(SoundNames.MenuMusic));
        // The first-start panel starts it as it goes, at once when it is not needed.
        music.PlayOnAwake = false;

        var ui = new UiFactory(scene);
        var canvas = ui.Canvas(CanvasName, MenuOrders.Menu);
        AddLogo(ui, canvas);

        var settingsPanel = SettingsPanelBuilder.Build(scene);
        var informationPanel = InformationPanelBuilder.Build(scene);
        var levelSelect = LevelSelectPanel.Build(scene, assets);

        var play = MenuButton(ui, canvas, PlayName, MenuTexts.Play, 0);
        play.OnClick.AddListener(levelSelect.Open);
        var settings = MenuButton(ui, canvas, SettingsName, MenuTexts.Settings, 1);
        settings.OnClick.AddListener(settingsPanel.Open);
        var information = MenuButton(ui, canvas, InformationName, MenuTexts.Information, 2);
        information.OnClick.AddListener(informationPanel.Open);
        var exit = MenuButton(ui, canvas, ExitName, MenuTexts.Exit, 3);
        // The click sounds either way; where no application service is registered, the lookup
        // gives null and nothing quits.
        exit.OnClick.AddListener(() =>
        {
            Sound.PlaySoundClick();
            scene.Runtime.Services.Find<IApplicationServices>()?.Quit();
        });

        // Anchored to the bottom right corner, so the negative offsets move the button inwards by
        // 32 on each axis.
        var facebook = ui.TextButton(FacebookName, canvas, SpriteNames.Ui.Button, MenuTexts.FollowUs[0], BottomRight, FacebookOffset, FacebookSize);
        Translate.Attach(facebook.GetComponentInChildren<UiText>(includeInactive: true)!, MenuTexts.FollowUs);
        facebook.OnClick.AddListener(facebook.GameObject.AddComponent<Facebook>().OpenLink);

        foreach (var button in new[] { play, settings, information })
        {
            Pointers.Add(button);
        }
        Pointers.Add(facebook, Pointers.Side.Left);

        // After the menu's own buttons, so the keys start on Play and the shop's panels draw over them.
        EconomyMenu.Add(ui, canvas);

        RatingRequestBuilder.Build(scene);
        // Needs the music source made above. When the player has had to choose a language, the
        // panel refreshes the scene's active Translate labels as it goes, which is how the buttons
        // built here leave their English text.
        FirstChoicePanelBuilder.Build(scene, music);
    }

    /// <summary>
    /// Rows count from 0 and set only the vertical offset: row 0 sits at 240, row 1 at 240 + 84 =
    /// 324 and row 3 at 492. With buttons 64 high, a spacing of 84 leaves a gap of 20.
    /// </summary>
    private static Button MenuButton(UiFactory ui, Canvas canvas, string name, string[] texts, int row)
    {
        var button = ui.TextButton(name, canvas, SpriteNames.Ui.Button, texts[0], TopMiddle,
            new Vector2(0f, FirstButtonTop + row * ButtonSpacing), ButtonSize);
        // The lookup includes inactive children, and the result is taken as present, so the button
        // must carry a UiText.
        Translate.Attach(button.GetComponentInChildren<UiText>(includeInactive: true)!, texts);
        return button;
    }

    private static void AddLogo(UiFactory ui, Canvas canvas)
    {
        var logo = ui.Image("Logo", canvas, SpriteNames.Ui.Logo, TopMiddle, LogoOffset, LogoSize);
        var anim = logo.GameObject.AddComponent<ClipAnimation>();
        // One loop runs from offset 40 to 48 at two seconds and back to 40 at four. The first and
        // last keys must stay equal, or the logo would jump each time the clip wraps.
        anim.AddClip(new AnimationClip("Float", WrapMode.Loop).Add(LogoOffsetY,
            new Keyframe(0f, LogoOffset.Y), new Keyframe(LogoBobSeconds / 2f, LogoOffset.Y + LogoBobPixels), new Keyframe(LogoBobSeconds, LogoOffset.Y)));
        anim.PlayAutomatically = true;
    }

    /// <summary>
    /// Writes only the vertical part and reads X back from the rect, so the horizontal position
    /// survives the animation. An object without a UiRect is left alone.
    /// </summary>
    private static readonly AnimatedProperty LogoOffsetY = AnimatedProperty.Of("anchoredPosition.y", static (go, y) =>
    {
        if (go.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        }
    });
}
