using Arcline.Game.Store;
using Arcline.Platform.Animation;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Economy.Inventory;

/// <summary>The purchase banner, shared by every caller through two class-wide references set when the banner is created.</summary>
public sealed class Notification : Component
{
    /// <summary>The purchase banner's text by language index.</summary>
    public static readonly IReadOnlyList<string> PurchaseTexts =
    [
        "Successful purchase",
        "Успешная покупка",
        "Erfolgreicher Kauf",
        "Achat réussi",
        "सफल खरीद",
        "購入成功",
        "成功購買",
    ];

    public static UiText? text;
    public static ClipAnimation? anim;

    /// <summary>Sets the banner text for the saved language and plays the banner's clip.</summary>
    public static void Purchase()
    {
        if (text is not { IsAlive: true } label)
        {
            return;
        }
        var language = label.Store().GetInt(StoreKeys.Language, StoreKeys.LanguageAbsent);
        if (language >= 0 && language < PurchaseTexts.Count)
        {
            label.Text = PurchaseTexts[language];
            label.Language = language;
        }
        anim?.Play();
    }

    protected override void Awake()
    {
        text = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<UiText>() : null;
        anim = GetComponent<ClipAnimation>();
    }
}
