using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Economy.Inventory;

/// <summary>
/// Builds the purchase banner: invisible until a purchase, then it drops in at the top of the
/// screen, holds and fades. It stays switched on so that its <see cref="Notification"/> is
/// created with the scene, before any purchase.
/// </summary>
public static class PurchaseBanner
{
    public const string Name = "Notification";

    private const float UiUnit = 100f;
    private static readonly Vector2 Size = new Vector2(EconomySpriteNames.BannerWidth, EconomySpriteNames.BannerHeight) * UiUnit;
    private const float RestY = 30f;
    private const float StartY = -40f;
    private const float FontSize = 40f;
    private const float InSeconds = 0.25f;
    private const float HoldUntil = 1.6f;
    private const float OutSeconds = 2.1f;

    public static Notification Build(UiFactory ui, Canvas canvas)
    {
        var banner = ui.Image(Name, canvas, EconomySpriteNames.Banner, new Vector2(0.5f, 0f), new Vector2(0f, RestY), Size, ImageType.Sliced);
        // The first child carries the text the notification writes.
        var text = ui.Label("Text", banner, Notification.PurchaseTexts[0], FontSize, UiRect.Middle, Vector2.Zero, Size);
        var anim = banner.GameObject.AddComponent<ClipAnimation>();
        anim.Clip = new AnimationClip("Purchase Banner")
            .Add(InterfaceMotion.AnchoredY, new Keyframe(0f, StartY), new Keyframe(InSeconds, RestY))
            .Add(InterfaceMotion.Alpha, new Keyframe(0f, 0f), new Keyframe(InSeconds, 1f), new Keyframe(HoldUntil, 1f), new Keyframe(OutSeconds, 0f));
        Hide(banner);
        Hide(text);
        return banner.GameObject.AddComponent<Notification>();
    }

    private static void Hide(UiGraphic graphic) => graphic.Color = graphic.Color with { A = 0 };
}
