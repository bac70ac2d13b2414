/*
 * Puts a logo and a panel with two buttons under a given parent and ties the buttons to an End
 * component that also holds the cutscene. AddToLastPicture finds the parent, the last child of the
 * cutscene's pictures, and passes it to Build, which also accepts a null cutscene. The labels are
 * created from index 0 of their text arrays, and End keeps both text objects in its fields.
 */
using Arcline.Art.Catalog;
using Arcline.Game.Screens.Cutscenes;
using Arcline.Game.Templates;
using Arcline.Platform.Objects;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.End;

/// <summary>
/// The end screen as the last picture's overlay of the story's final cutscene: it wakes when the
/// cutscene reaches that picture, and takes the cutscene's taps away for good.
/// </summary>
public static class EndScreen
{
    public const string Name = "End Screen";
    private static readonly Vector2 PanelSize = new(560f, 300f);
    private static readonly Vector2 ButtonSize = new(380f, 64f);
    private const float FirstButtonY = -40f;
    private const float ButtonSpacing = 90f;
    private const float LogoWidth = 520f;
    private const float LogoHeight = 160f;
    private const float LogoTop = 70f;

    public static End AddToLastPicture(Cutscene cutscene)
    {
        // A cutscene without its picture object is refused here; one with zero children is not,
        // and gives the index -1 on the next line.
        var pictures = cutscene.sprites ?? throw new ArgumentException("the cutscene has no pictures", nameof(cutscene));
        var last = pictures.Transform.GetChild(pictures.Transform.ChildCount - 1).GameObject;
        return Build(last, cutscene);
    }

    public static End Build(GameObject parent, Cutscene? cutscene)
    {
        var root = ScreenStyle.Child(parent, Name);
        root.AddComponent<UiRect>().StretchToParent();
        var logo = ScreenStyle.Child(root, "Logo");
        logo.AddComponent<UiRect>().PlaceAt(new Vector2(0.5f, 0f), new Vector2(0f, LogoTop), new Vector2(LogoWidth, LogoHeight));
        var logoImage = logo.AddComponent<UiImage>();
        logoImage.Sprite = GameSprites.Get(SpriteNames.Ui.Logo);
        logoImage.RaycastTarget = false;

        var panel = ScreenStyle.Panel(root, "Panel", PanelSize);
        panel.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, 110f);
        var end = root.AddComponent<End>();
        end.cutscene = cutscene;
        // Y grows downward: this button sits at -40 and the next at -40 + 90 = 50, which leaves 26
        // between two buttons 64 high.
        var menu = ScreenStyle.Button(panel, EndTexts.Menu[0], new Vector2(0f, FirstButtonY), ButtonSize);
        menu.OnClick.AddListener(end.Menu);
        var rate = ScreenStyle.Button(panel, EndTexts.RateUs[0], new Vector2(0f, FirstButtonY + ButtonSpacing), ButtonSize);
        rate.OnClick.AddListener(end.RateUs);
        // The search includes inactive objects, so the label is found even while the picture above
        // it is switched off.
        end.menu = menu.GetComponentInChildren<UiText>(includeInactive: true);
        end.rateUs = rate.GetComponentInChildren<UiText>(includeInactive: true);
        return end;
    }
}
