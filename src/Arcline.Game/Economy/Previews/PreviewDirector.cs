using Arcline.Game.Economy.Inventory;
using Arcline.Game.Economy.Rewards;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;

namespace Arcline.Game.Economy.Previews;

/// <summary>
/// Puts the menu into one state of the economy screens for a capture: a panel open, a weapon
/// selected, the banner playing or an advert asked for. It only presses what a player could
/// press, and never buys, so previews leave the store as they found it.
/// </summary>
public sealed class PreviewDirector : Component
{
    public string panel = "";
    public string slot = "";
    public bool banner;
    public bool advert;

    protected override void Start()
    {
        if (Named(panel) is { } opened)
        {
            opened.SetActive(true);
        }
        if (Named(slot)?.GetComponent<Toggle>() is { } toggle)
        {
            toggle.IsOn = true;
        }
        if (banner)
        {
            Notification.Purchase();
        }
        if (advert)
        {
            Scene.FindComponent<GetMoney>()?.Click();
        }
    }

    // Panels wait switched off, where finding by name does not look.
    private GameObject? Named(string name)
    {
        if (name.Length == 0)
        {
            return null;
        }
        foreach (var go in Scene.Objects)
        {
            if (go.Name == name && go.IsAlive)
            {
                return go;
            }
        }
        return null;
    }
}
