/*
 * Builds the rating window with its two buttons and hands their labels to GiveFeedback. Switching
 * the panel on comes last: GiveFeedback.Awake then either fills the labels or, below eight wins,
 * destroys the panel.
 */
using Arcline.Game.Screens.Menu;
using Arcline.Game.Templates;
using Arcline.Platform.Scenes;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Arcline.Game.Screens.Information;

/// <summary>The rating request over the menu, open from the start; it removes itself unless enough levels were finished.</summary>
public static class RatingRequestBuilder
{
    public const string PanelName = "Rating Request";
    private static readonly Vector2 WindowSize = new(640f, 340f);
    private static readonly Vector2 ButtonSize = new(240f, 60f);

    public static GiveFeedback Build(Scene scene)
    {
        var panel = MenuPanels.Create(scene, PanelName, MenuOrders.RatingRequest, WindowSize, InformationTexts.RatingQuestion);
        var window = MenuPanels.Window(panel);
        var feedback = panel.GameObject.AddComponent<GiveFeedback>();
        var estimate = ScreenStyle.Button(window, "Estimate", new Vector2(-135f, 60f), ButtonSize);
        var later = ScreenStyle.Button(window, "Later", new Vector2(135f, 60f), ButtonSize);
        feedback.estimateText = estimate.GetComponentInChildren<UiText>(includeInactive: true);
        feedback.laterText = later.GetComponentInChildren<UiText>(includeInactive: true);
        // Two listeners share this button: one opens the store address, the other closes the
        // panel.
        estimate.OnClick.AddListener(feedback.Estimate);
        estimate.OnClick.AddListener(panel.Close);
        later.OnClick.AddListener(panel.Close);
        // The label fields must be set by now, since Awake skips a null label without complaint.
        panel.GameObject.SetActive(true);
        return feedback;
    }
}
