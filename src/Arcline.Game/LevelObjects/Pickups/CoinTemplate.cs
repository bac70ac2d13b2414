/*
 * Builds the coin and the clip it plays when collected. PickupBody supplies the body and its two
 * boxes; Build adds the sound, the clip, a nested label and Money, which drives the rest. On the
 * hero's touch Money writes the amount into the label and calls PickupBody.Collect, which starts
 * the clip. The clip's setters then change the coin directly and reach the label's text through
 * Money.Label, so the label's nesting must match the path that property walks.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Sounds;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Audio;
using Arcline.Platform.Drawing;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.LevelObjects.Pickups;

/// <summary>A gold coin that hops out, rests, and on pickup spins up and away under a rising "+N".</summary>
public static class CoinTemplate
{
    public const string ClassName = "Coin";

    public const float Force = 260f;
    /// <summary>
    /// Only the starting amount: DropMoney overwrites it on the coins it creates with a number
    /// drawn from its own bounds.
    /// </summary>
    public const int Count = 5;

    /// <summary>The solid box the coin rests on; the pickup area around it is wider so the hero reaches it first.</summary>
    private static readonly Vector2 RestingBox = new(0.36f, 0.36f);
    /// <summary>
    /// Leaves 0.27 units beyond the resting box on each side.
    /// </summary>
    private static readonly Vector2 PickupArea = new(0.9f, 0.9f);

    private const float LabelHeight = 0.5f;
    private const float LabelRise = 60f;
    private const float LabelFontSize = 30f;
    private static readonly Vector2 LabelSize = new(160f, 48f);
    /// <summary>
    /// Time of the clip's last label keys. It must stay below Money.CollectedLife, now 2 seconds,
    /// or the coin is destroyed before the label has faded.
    /// </summary>
    private const float PickupSeconds = 0.9f;

    [MapTemplate(ClassName, SpawnOffsetY = 0.2f)]
    public static GameObject Build(TemplateContext context)
    {
        var go = PickupBody.Build(ClassName, SpriteNames.LevelObjects.Coin, RestingBox, PickupArea);
        var sound = go.AddComponent<AudioSource>();
        sound.Clip = context.Sounds.Get(SoundNames.CoinPickup);
        var animation = go.AddComponent<ClipAnimation>();
        animation.Clip = PickupClip();

        // Money.Label looks for the text at first child of first child of first child: Label,
        // Anchor, Amount. Another level, or a sibling placed ahead of one of these, would make it
        // miss the text, and the pickup would show no amount.
        var label = new GameObject("Label");
        label.Transform.SetParent(go.Transform, keepWorldPlacement: false);
        label.AddComponent<Canvas>().SortingOrder = ScreenOrders.Hud - 1;
        label.AddComponent<WorldLabel>().height = LabelHeight;
        // WorldLabel rewrites this rectangle's position in every LateUpdate to keep it over the
        // coin. The rise is therefore animated on the child, Amount, where it adds to that
        // position instead of being overwritten.
        var anchor = new GameObject("Anchor");
        anchor.Transform.SetParent(label.Transform, keepWorldPlacement: false);
        anchor.AddComponent<UiRect>().PlaceAt(Vector2.Zero, Vector2.Zero, LabelSize);
        var amount = new GameObject("Amount");
        amount.Transform.SetParent(anchor.Transform, keepWorldPlacement: false);
        amount.AddComponent<UiRect>().StretchToParent();
        var text = amount.AddComponent<UiText>();
        text.FontSize = LabelFontSize;
        text.Bold = true;
        text.Color = new Color(255, 226, 110);
        text.OutlineWidth = 3f;
        text.OutlineColor = new Color(60, 30, 10);
        text.RaycastTarget = false;

        var money = go.AddComponent<Money>();
        money.force = Force;
        money.count = Count;
        return go;
    }

    private static readonly AnimatedProperty CoinAlpha = AnimatedProperty.Of("coin.alpha", static (go, a) =>
    {
        if (go.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Color = new Color(Color.White, a);
        }
    });

    /// <summary>
    /// A negative value mirrors the picture, so going from 1 to -1 and back reads as a coin turning
    /// about its upright axis.
    /// </summary>
    private static readonly AnimatedProperty CoinSpin = AnimatedProperty.Of("coin.spin", static (go, s) =>
        go.Transform.LocalScale = new Vector3(s, 1f, 1f));

    /// <summary>
    /// Screen positions grow downward here, as WorldLabel's 1 - viewport.Y shows, so the rise is
    /// negated: a value of 60 is written as -60 and lifts the text.
    /// </summary>
    private static readonly AnimatedProperty LabelOffset = AnimatedProperty.Of("label.rise", static (go, y) =>
    {
        if (Amount(go)?.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(0f, -y);
        }
    });

    private static readonly AnimatedProperty LabelAlpha = AnimatedProperty.Of("label.alpha", static (go, a) =>
    {
        if (Amount(go)?.GetComponent<UiText>() is { } text)
        {
            text.Color = new Color(text.Color, a);
        }
    });

    /// <summary>
    /// Gives null when the coin has no Money or the label chain is broken; the two label setters
    /// then do nothing.
    /// </summary>
    private static GameObject? Amount(GameObject coin) =>
        coin.GetComponent<Money>()?.Label?.GameObject;

    /// <summary>Spin (a flipping horizontal scale), fade, and the label rising and fading after it.</summary>
    private static AnimationClip PickupClip() => new AnimationClip("pickup", WrapMode.ClampForever)
        .Add(CoinSpin, new Keyframe(0f, 1f), new Keyframe(0.15f, -1f), new Keyframe(0.3f, 1f), new Keyframe(0.45f, -1f))
        .Add(CoinAlpha, new Keyframe(0f, 1f), new Keyframe(0.2f, 1f), new Keyframe(0.45f, 0f))
        .Add(LabelOffset, new Keyframe(0f, 0f), new Keyframe(PickupSeconds, LabelRise))
        .Add(LabelAlpha, new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(PickupSeconds, 0f));
}
