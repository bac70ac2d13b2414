/*
 * Lays out the upgrade screen and wires it to an Upgrade component, which does the selling. Build
 * makes a cover with a plate on it, calls Row once for health and once for shield, then passes the
 * labels, marks and price table to Upgrade and its two methods to the buttons. Row places a kind's
 * icon, sockets, marks, price and button on one line. Marks start switched off with a clip that
 * plays by itself, so Upgrade only has to activate one to make it pop in.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Economy.Upgrades;

/// <summary>
/// Builds the upgrade panel into a menu canvas, hidden until the menu opens it: a row of five
/// level marks per kind, the next level's price and the button that buys it.
/// </summary>
public static class UpgradePanel
{
    public const string Name = "Upgrades";

    private static readonly Vector2 PanelSize = new(860f, 500f);
    /// <summary>
    /// Offsets are from the plate's middle with Y growing downward, so the money stands above both
    /// rows and the shield row below the health row.
    /// </summary>
    private static readonly Vector2 MoneyOffset = new(0f, -170f);
    private static readonly Vector2 MoneySize = new(300f, 60f);
    private const float MoneyFontSize = 36f;
    private static readonly Vector2 CoinSize = new(48f, 48f);
    private static readonly Vector2 CloseOffset = new(-30f, 30f);
    private static readonly Vector2 CloseSize = new(80f, 80f);
    private const float HealthRowY = -30f;
    private const float ShieldRowY = 120f;
    private const float FirstMarkX = -330f;
    /// <summary>
    /// Marks stand at X -330, -258, -186, -114 and -42, which leaves the right half of the plate to
    /// the price and the button.
    /// </summary>
    private const float MarkStep = 72f;
    private static readonly Vector2 MarkSize = new Vector2(EconomySpriteNames.MarkWidth, EconomySpriteNames.MarkHeight) * 120f;
    private static readonly Vector2 KindIconSize = new(64f, 64f);
    private const float KindIconX = -400f;
    /// <summary>
    /// Only X is used, here and in ButtonOffset; Row supplies the Y.
    /// </summary>
    private static readonly Vector2 PriceOffset = new(110f, 0f);
    private static readonly Vector2 PriceSize = new(180f, 50f);
    private const float PriceFontSize = 32f;
    private static readonly Vector2 ButtonOffset = new(290f, 0f);
    private static readonly Vector2 ButtonSize = new(110f, 110f);
    // Health marks glow red, shield marks blue, like the hero's bars.
    private static readonly Color HealthMark = new(255, 96, 110);
    private static readonly Color ShieldMark = new(96, 200, 255);
    private const float AppearSeconds = 0.35f;
    /// <summary>
    /// The scale peaks at 1.3 after 0.21 seconds, 60% of AppearSeconds, then settles at 1.
    /// </summary>
    private const float AppearOvershoot = 1.3f;

    /// <summary>Adds the panel (inactive) under <paramref name="canvas"/>; switch the returned cover on to open it.</summary>
    public static GameObject Build(UiFactory ui, Canvas canvas)
    {
        var cover = ui.Panel(Name, canvas, EconomyMenu.Cover);
        var plate = ScreenStyle.Panel(cover.GameObject, "Upgrade Panel", PanelSize);
        // Lets the plate itself take presses, so those that miss its buttons land on it.
        plate.GetComponent<UiImage>()!.RaycastTarget = true;
        var rect = plate.GetComponent<UiRect>()!;

        var box = ui.Element("Money", rect, UiRect.Middle, MoneyOffset, MoneySize);
        ui.Image("Coin", box, SpriteNames.Ui.CoinIcon, new Vector2(0f, 0.5f), new Vector2(CoinSize.X * 0.5f, 0f), CoinSize);
        // Moved right by half the coin's width, 24 units, to make room for the coin at the box's
        // left edge.
        var money = ui.Label("Amount", box, "0", MoneyFontSize, UiRect.Middle, new Vector2(CoinSize.X * 0.5f, 0f), MoneySize);

        var (healthMarks, healthPrice, healthButton) = Row(ui, rect, "Health", HealthMark, EconomySpriteNames.UpgradeHealth, HealthRowY);
        var (shieldMarks, shieldPrice, shieldButton) = Row(ui, rect, "Shield", ShieldMark, EconomySpriteNames.UpgradeShield, ShieldRowY);

        var upgrade = plate.AddComponent<Upgrade>();
        upgrade.money = money;
        upgrade.healthPrice = healthPrice;
        upgrade.shieldPrice = shieldPrice;
        // The table has one row for each of the Upgrade.Levels marks; a change to the number of
        // levels has to be made in both places.
        upgrade.price = UpgradePrices.Table();
        upgrade.healthElements = healthMarks;
        upgrade.shieldElements = shieldMarks;
        // The click sounds on every press, even when Upgrade then refuses for lack of money or
        // because no level is left.
        healthButton.OnClick.AddListener(Settings.Sound.PlaySoundClick);
        healthButton.OnClick.AddListener(upgrade.UpgradeHealth);
        shieldButton.OnClick.AddListener(Settings.Sound.PlaySoundClick);
        shieldButton.OnClick.AddListener(upgrade.UpgradeShield);

        var close = ui.Button("Close", rect, EconomySpriteNames.CloseButton, new Vector2(1f, 0f), CloseOffset, CloseSize);
        close.OnClick.AddListener(() =>
        {
            Settings.Sound.PlaySoundClick();
            // Hides the cover and the plate with it but destroys neither, so the same panel can be
            // opened again.
            cover.GameObject.SetActive(false);
        });

        // Hidden only once everything is built and wired; opening it later is a single SetActive
        // on the returned object.
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    /// <summary>
    /// Builds one kind's line at height y. The marks come back in level order, because Upgrade uses
    /// the level as their index.
    /// </summary>
    private static (GameObject[] Marks, UiText Price, Button Button) Row(UiFactory ui, UiRect plate, string kind, Color markTint, string buttonSprite, float y)
    {
        ui.Image($"{kind} Icon", plate, buttonSprite, UiRect.Middle, new Vector2(KindIconX, y), KindIconSize);
        var marks = new GameObject[Upgrade.Levels];
        // One clip serves all marks of the row, so a change to it alters each of them; every mark
        // has its own ClipAnimation to play it.
        var appearance = Appearance();
        for (var level = 0; level < Upgrade.Levels; level++)
        {
            var offset = new Vector2(FirstMarkX + level * MarkStep, y);
            var socket = ui.Image($"{kind} Socket {level + 1}", plate, EconomySpriteNames.UpgradeSocket, UiRect.Middle, offset, MarkSize);
            // The mark is a child of its socket, centred on it. The socket stays visible while the
            // mark is off and so shows a level not yet bought.
            var mark = ui.Image($"{kind} Mark {level + 1}", socket, EconomySpriteNames.UpgradeMark, UiRect.Middle, Vector2.Zero, MarkSize);
            mark.Color = markTint;
            var clip = mark.GameObject.AddComponent<ClipAnimation>();
            clip.Clip = appearance;
            // Together with the inactive start this delays the pop-in until the mark is switched
            // on. For levels bought earlier Upgrade removes the ClipAnimation first, so those
            // marks stand still.
            clip.PlayAutomatically = true;
            mark.GameObject.SetActive(false);
            marks[level] = mark.GameObject;
        }

        var priceBox = ui.Element($"{kind} Price", plate, UiRect.Middle, new Vector2(PriceOffset.X, y), PriceSize);
        ui.Image("Coin", priceBox, SpriteNames.Ui.CoinIcon, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(36f, 36f));
        // Empty until Upgrade writes the next level's price here.
        var price = ui.Label("Amount", priceBox, "", PriceFontSize, UiRect.Middle, new Vector2(24f, 0f), PriceSize);
        var button = ui.Button($"Upgrade {kind}", plate, buttonSprite, UiRect.Middle, new Vector2(ButtonOffset.X, y), ButtonSize);
        return (marks, price, button);
    }

    /// <summary>A mark pops in: from nothing, past its size, and back.</summary>
    private static AnimationClip Appearance() =>
        new AnimationClip("Mark Appearance")
            .Add(AnimatedProperty.LocalScaleX, new Keyframe(0f, 0f), new Keyframe(AppearSeconds * 0.6f, AppearOvershoot), new Keyframe(AppearSeconds, 1f))
            .Add(AnimatedProperty.LocalScaleY, new Keyframe(0f, 0f), new Keyframe(AppearSeconds * 0.6f, AppearOvershoot), new Keyframe(AppearSeconds, 1f));
}
