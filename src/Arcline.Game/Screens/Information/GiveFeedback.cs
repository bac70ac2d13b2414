using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Objects;
using Arcline.Platform.Services;
using Arcline.Platform.Ui;

namespace Arcline.Game.Screens.Information;

/// <summary>
/// The rating request: shown by a menu after every eighth finished level, which resets the
/// count whether or not the player rates; with fewer finishes it removes itself at once.
/// </summary>
public sealed class GiveFeedback : Component
{
    /// <summary>Finished levels it takes before the request shows.</summary>
    public const int WinsBeforeAsking = 8;

    private static readonly string[] EstimateTexts = ["Estimate", "Оценить", "Schätzen", "Estimation", "आकलन", "見積もります", "估計"];
    private static readonly string[] LaterTexts = ["Later", "Позже", "Später", "Plus tard", "बाद में", "後で", "後來"];

    /// <summary>Label of the rate button.</summary>
    public UiText? estimateText;

    /// <summary>Label of the later button.</summary>
    public UiText? laterText;

    /// <summary>The rate button: opens the game's page in the app store.</summary>
    public void Estimate()
    {
        var settings = Runtime.Services.Find<BuildSettings>() ?? BuildSettings.None;
        Runtime.Services.Find<IApplicationServices>()?.OpenAddress(BuildSettings.MarketDetailsPrefix + PackageIdentifier(settings));
    }

    protected override void Awake()
    {
        var store = this.Store();
        if (store.GetInt(StoreKeys.Wins, StoreKeys.WinsAbsent) < WinsBeforeAsking)
        {
            Scene.Destroy(GameObject);
            return;
        }
        var language = store.GetInt(StoreKeys.Language, StoreKeys.LanguageAbsent);
        if (language >= 0 && language < EstimateTexts.Length)
        {
            SetLabel(estimateText, EstimateTexts[language], language);
            SetLabel(laterText, LaterTexts[language], language);
        }
        store.SetInt(StoreKeys.Wins, 0);
    }

    private string PackageIdentifier(BuildSettings settings) =>
        Runtime.Services.Find<IApplicationServices>()?.PackageIdentifier is { Length: > 0 } own ? own : settings.PackageIdentifier;

    private static void SetLabel(UiText? label, string text, int language)
    {
        if (label is null)
        {
            return;
        }
        label.Text = text;
        label.Language = language;
    }
}
