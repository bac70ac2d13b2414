/*
 * Assembles the reward button and its hidden flash label, then hands the label's clip to GetMoney,
 * which plays it when coins are paid.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Templates;
using Arcline.Platform.Animation;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Economy.Rewards;

/// <summary>Builds the reward button: a round button that plays an advert for coins, and the "+1000" that rises from it when they are paid.</summary>
public static class RewardButton
{
    public const string Name = "Reward";

    private static readonly Vector2 FlashSize = new(220f, 50f);
    private const float FlashFontSize = 38f;
    /// <summary>
    /// Negative Y is upward here, so the label climbs 90 units.
    /// </summary>
    private const float FlashRise = -90f;
    private const float FlashSeconds = 1.2f;
    /// <summary>
    /// Alpha 0 keeps the label unseen until its clip fades it in.
    /// </summary>
    private static readonly Color FlashColor = new(255, 214, 90, 0);

    public static GetMoney Build(UiFactory ui, Canvas canvas, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var button = ui.Button(Name, canvas, EconomySpriteNames.RewardButton, anchor, offset, size);
        // The text is made from GetMoney.Reward, so the amount shown follows the amount paid.
        var flash = ui.Label("Reward Flash", button, "+" + GetMoney.Reward, FlashFontSize, UiRect.Middle, Vector2.Zero, FlashSize);
        flash.Color = FlashColor;
        flash.OutlineColor = Color.Transparent;
        var anim = flash.GameObject.AddComponent<ClipAnimation>();
        // Over 1.2 seconds the label is fully visible from 0.18 to 0.84, then fades out while
        // still rising.
        anim.Clip = new AnimationClip("Reward Flash")
            .Add(InterfaceMotion.AnchoredY, new Keyframe(0f, 0f), new Keyframe(FlashSeconds, FlashRise))
            .Add(InterfaceMotion.Alpha, new Keyframe(0f, 0f), new Keyframe(FlashSeconds * 0.15f, 1f), new Keyframe(FlashSeconds * 0.7f, 1f), new Keyframe(FlashSeconds, 0f));

        var getMoney = button.GameObject.AddComponent<GetMoney>();
        getMoney.anim = anim;
        button.OnClick.AddListener(Settings.Sound.PlaySoundClick);
        button.OnClick.AddListener(getMoney.Click);
        return getMoney;
    }
}
