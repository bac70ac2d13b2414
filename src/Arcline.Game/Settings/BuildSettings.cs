using System.Text.Json;
using System.Text.Json.Serialization;

namespace Arcline.Game.Settings;

/// <summary>
/// What changes from one build of the game to another (content/build-settings.json): the
/// package identifier, the app store page and the social page, and the advertising identifiers.
/// Missing entries, or a missing file, read as empty: the links and adverts then do nothing.
/// </summary>
public sealed record BuildSettings
{
    public const string FileName = "build-settings.json";

    /// <summary>Prefix of the app's own store page as a phone opens it.</summary>
    public const string MarketDetailsPrefix = "market://details?id=";

    private static readonly JsonSerializerOptions Reading = new()
    {
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static BuildSettings None { get; } = new();

    [JsonPropertyName("packageIdentifier")]
    public string PackageIdentifier { get; init; } = "";

    /// <summary>The https page of the app in its store, for platforms that cannot open a market: address.</summary>
    [JsonPropertyName("storePageAddress")]
    public string StorePageAddress { get; init; } = "";

    [JsonPropertyName("socialPageAddress")]
    public string SocialPageAddress { get; init; } = "";

    [JsonPropertyName("advertisingApplicationIdentifier")]
    public string AdvertisingApplicationIdentifier { get; init; } = "";

    [JsonPropertyName("rewardedAdvertUnitIdentifier")]
    public string RewardedAdvertUnitIdentifier { get; init; } = "";

    /// <summary>The store page of this app as the rating request opens it.</summary>
    public string MarketAddress => MarketDetailsPrefix + PackageIdentifier;

    /// <summary>Reads the settings beside the build list; a file that is there but broken is an error naming it.</summary>
    public static BuildSettings Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, FileName);
        if (!File.Exists(path))
        {
            return None;
        }
        try
        {
            return JsonSerializer.Deserialize<BuildSettings>(File.ReadAllText(path), Reading) ?? None;
        }
        catch (JsonException e)
        {
            throw new FormatException($"{path}: {e.Message}", e);
        }
    }
}
