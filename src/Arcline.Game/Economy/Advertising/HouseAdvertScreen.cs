using Arcline.Art.Catalog;
using Arcline.Game.Store;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Economy.Advertising;

/// <summary>
/// Builds a house advert into a scene: a dark cover over everything, a card for the next
/// location the player has not reached, sliding in with a glint sweeping over it, the countdown
/// in the corner and a close button that waits for the end of the countdown.
/// </summary>
public static class HouseAdvertScreen
{
    /// <summary>Over every other interface, the save notice included: an advert owns the screen.</summary>
    public const int SortingOrder = 100;

    /// <summary>The level counts at which the second, third and fourth locations open.</summary>
    private const int SecondLocationAfter = 10;
    private const int ThirdLocationAfter = 20;

    private const float CardPixelsPerUnit = 100f;
    private const float CardLiftSeconds = 0.45f;
    private const float CardStartDrop = 90f;
    private const float CardStartScale = 0.8f;
    private const float GlintSeconds = 2.4f;
    private const float CountdownFontSize = 40f;
    private static readonly Color GlintStrength = new(255, 255, 255, 80);
    private static readonly Color Cover = new(6, 3, 14, 240);
    private static readonly Vector2 CornerSize = new(80f, 80f);
    private static readonly Vector2 CornerOffset = new(-70f, 70f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 LogoOffset = new(30f, 24f);
    private static readonly Vector2 LogoSize = new(260f, 80f);

    public static HouseAdvert Add(Scene scene, HouseRewardedAd ad, bool willLoad)
    {
        var root = new GameObject("House Advert");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var advert = root.AddComponent<HouseAdvert>();
        advert.willLoad = willLoad;

        var screen = ScreenStyle.Child(root, "Screen");
        screen.AddComponent<UiRect>().StretchToParent();
        var cover = screen.AddComponent<UiImage>();
        cover.Color = Cover;
        // The cover catches every pointer, so nothing under the advert can be pressed.
        cover.RaycastTarget = true;

        var card = ScreenStyle.Child(screen, "Card");
        var cardSize = new Vector2(EconomySpriteNames.AdvertWidth, EconomySpriteNames.AdvertHeight) * CardPixelsPerUnit;
        card.AddComponent<UiRect>().PlaceAt(UiRect.Middle, Vector2.Zero, cardSize);
        var picture = card.AddComponent<UiImage>();
        picture.Sprite = GameSprites.Get(TeaserFor(scene.Runtime.Services.Get<Platform.Storage.IKeyValueStore>().GetInt(StoreKeys.Levels, StoreKeys.LevelsAbsent)));
        picture.RaycastTarget = false;
        var lift = card.AddComponent<ClipAnimation>();
        lift.Clip = CardLift();
        lift.PlayAutomatically = true;

        var glint = ScreenStyle.Child(card, "Glint");
        var glintSize = new Vector2(EconomySpriteNames.GlintWidth, EconomySpriteNames.AdvertHeight) * CardPixelsPerUnit;
        glint.AddComponent<UiRect>().PlaceAt(UiRect.Middle, Vector2.Zero, glintSize);
        var shine = glint.AddComponent<UiImage>();
        shine.Sprite = GameSprites.Get(EconomySpriteNames.AdvertGlint);
        shine.Color = GlintStrength;
        shine.RaycastTarget = false;
        var sweep = glint.AddComponent<ClipAnimation>();
        sweep.Clip = GlintSweep((cardSize.X - glintSize.X) * 0.5f);
        sweep.PlayAutomatically = true;

        var logo = ScreenStyle.Child(card, "Logo");
        logo.AddComponent<UiRect>().PlaceAt(Vector2.Zero, LogoOffset, LogoSize);
        var logoImage = logo.AddComponent<UiImage>();
        logoImage.Sprite = GameSprites.Get(SpriteNames.Ui.Logo);
        logoImage.RaycastTarget = false;

        var corner = ScreenStyle.Child(screen, "Countdown");
        corner.AddComponent<UiRect>().PlaceAt(TopRight, CornerOffset, CornerSize);
        advert.countdown = ScreenStyle.Label(corner, "", CountdownFontSize);

        var close = ScreenStyle.Child(screen, "Close");
        close.AddComponent<UiRect>().PlaceAt(TopRight, CornerOffset, CornerSize);
        var cross = close.AddComponent<UiImage>();
        cross.Sprite = GameSprites.Get(EconomySpriteNames.CloseButton);
        var button = close.AddComponent<Button>();
        button.TargetGraphic = cross;
        button.OnClick.AddListener(Settings.Sound.PlaySoundClick);
        close.SetActive(false);
        advert.closeButton = button;

        screen.SetActive(false);
        advert.screen = screen;
        advert.Attach(ad);
        scene.Add(root);
        return advert;
    }

    /// <summary>The card of the first location still locked for a player with <paramref name="levels"/> levels open; the last one once all are open.</summary>
    public static string TeaserFor(int levels) => levels switch
    {
        <= SecondLocationAfter => EconomySpriteNames.AdvertFoundry,
        <= ThirdLocationAfter => EconomySpriteNames.AdvertGlacier,
        _ => EconomySpriteNames.AdvertOrbit,
    };

    private static AnimationClip CardLift() =>
        new AnimationClip("Card Lift")
            .Add(InterfaceMotion.AnchoredY, new Keyframe(0f, CardStartDrop), new Keyframe(CardLiftSeconds, 0f))
            .Add(AnimatedProperty.LocalScaleX, new Keyframe(0f, CardStartScale), new Keyframe(CardLiftSeconds, 1f))
            .Add(AnimatedProperty.LocalScaleY, new Keyframe(0f, CardStartScale), new Keyframe(CardLiftSeconds, 1f));

    private static AnimationClip GlintSweep(float reach) =>
        new AnimationClip("Glint Sweep", WrapMode.Loop)
            .Add(InterfaceMotion.AnchoredX, new Keyframe(0f, -reach), new Keyframe(GlintSeconds * 0.6f, reach), new Keyframe(GlintSeconds, reach));
}
