using System.Text.Json;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Platform;

namespace LapMerge.Game.Services;

/// <summary>
/// The account values of the outside services: app ids, ad units, placement ids, the tracking app
/// keys, salt and server address. They come from a configuration file, never from the code, and
/// are never written to the log or shown; <see cref="ToString"/> names no value.
/// </summary>
public sealed class AccountValues
{
    public const string FileName = "accounts.json";
    public const string Folder = "config";

    private static readonly Lazy<AccountValues> s_shipped = new(LoadShipped);

    public static AccountValues Empty { get; } = new();

    /// <summary>The shipped file, read once.</summary>
    public static AccountValues Shipped => s_shipped.Value;

    public string NetworkBAppId { get; init; } = "";
    public string NetworkBRewardedVideoUnit { get; init; } = "";
    public string NetworkBInterstitialUnit { get; init; } = "";
    public string NetworkAPlacementId { get; init; } = "";
    public string NetworkCGameId { get; init; } = "";
    public string OfferwallActionId { get; init; } = "";
    public string TrackingAppKeyAndroid { get; init; } = "";
    public string TrackingAppKeyIos { get; init; } = "";
    public string TrackingSalt { get; init; } = "";
    public string TrackingServerAddress { get; init; } = "";

    /// <summary>The shipped file in the assets.</summary>
    public static AccountValues LoadShipped() => Load(AssetFolder.PathOf(Folder, FileName));

    /// <summary>
    /// Reads <paramref name="path"/>. A missing or unreadable file, or a value that is not text,
    /// leaves that value empty and logs the file and the key (never a value): without account
    /// values the services simply find nothing to show, and the game goes on.
    /// </summary>
    public static AccountValues Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"account values: cannot read {path} ({e.GetType().Name}); the outside services run without them");
            return Empty;
        }
        return Parse(json, path);
    }

    public static AccountValues Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException)
        {
            Log.Error($"account values: {source} is not JSON; the outside services run without them");
            return Empty;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"account values: {source} does not hold an object; the outside services run without them");
                return Empty;
            }
            var root = document.RootElement;
            string Read(string key)
            {
                if (!root.TryGetProperty(key, out var value))
                    return "";
                if (value.ValueKind == JsonValueKind.String)
                    return value.GetString() ?? "";
                Log.Error($"account values: \"{key}\" in {source} is not text; it is left empty");
                return "";
            }
            return new AccountValues
            {
                NetworkBAppId = Read("networkBAppId"),
                NetworkBRewardedVideoUnit = Read("networkBRewardedVideoUnit"),
                NetworkBInterstitialUnit = Read("networkBInterstitialUnit"),
                NetworkAPlacementId = Read("networkAPlacementId"),
                NetworkCGameId = Read("networkCGameId"),
                OfferwallActionId = Read("offerwallActionId"),
                TrackingAppKeyAndroid = Read("trackingAppKeyAndroid"),
                TrackingAppKeyIos = Read("trackingAppKeyIos"),
                TrackingSalt = Read("trackingSalt"),
                TrackingServerAddress = Read("trackingServerAddress"),
            };
        }
    }

    public override string ToString() => "account values (not shown)";
}
