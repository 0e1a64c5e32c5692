using System.Text.Json;
using ZigzagKick.Engine;

namespace ZigzagKick.Game.Platform.Mediation;

/// <summary>
/// How the game's own mediation network behaves, read from "ads.json" in the data folder so that every answer an ads
/// network can give (a video, none, a late one, a failed show, a video gone stale) can be had on purpose.
/// Missing members keep their defaults: everything fills, after a short load.
/// </summary>
public sealed record AdNetworkSettings
{
    public const string FileName = "ads.json";

    /// <summary>Share of loads (videos, interstitials, banners) that come back with an ad, 0 to 1.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Real seconds from asking for an ad to having it (or being told there is none and trying again).</summary>
    public double LoadDelaySeconds { get; init; } = 1.5;

    /// <summary>Length of a rewarded video; its reward is earned when it has played through.</summary>
    public double VideoSeconds { get; init; } = 5.0;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public double InterstitialSeconds { get; init; } = 3.0;

    /// <summary>Share of rewarded-video shows that fail at once, 0 to 1.</summary>
    public double ShowFailureRate { get; init; }

    /// <summary>No rewarded video is ever ready.</summary>
    public bool NeverReady { get; init; }

    /// <summary>A loaded video goes stale this long after loading, without the network saying so; 0 for never.</summary>
    public double VideoExpirySeconds { get; init; }

    /// <summary>Seed of the network's own dice, kept apart from the game's random source.</summary>
    public int Seed { get; init; } = 1;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings in the host's data folder; the defaults when there is no file, and also, reported, when it is unusable.</summary>
    public static AdNetworkSettings InDataFolder(GameHost host) => Load(Path.Combine(host.DataFolder, FileName), host.Log.Error);

    public static AdNetworkSettings Load(string path, Action<string> reportError)
    {
        if (!File.Exists(path)) return new AdNetworkSettings();
        try
        {
            return FromJson(File.ReadAllText(path), "Ads settings " + path, reportError);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reportError($"Ads settings {path} could not be read ({e.Message}); using the defaults.");
            return new AdNetworkSettings();
        }
    }

    /// <summary>Settings from their JSON text; <paramref name="source"/> names where it came from in a report.</summary>
    public static AdNetworkSettings FromJson(string json, string source, Action<string> reportError)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<AdNetworkSettings>(json, Json) ?? throw new JsonException("the text holds null");
            var problem = settings.Problem();
            if (problem is null) return settings;
            reportError($"{source}: {problem}; using the defaults.");
        }
        catch (JsonException e)
        {
            reportError($"{source} could not be read ({e.Message}); using the defaults.");
        }
        return new AdNetworkSettings();
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    private string? Problem()
    {
        if (FillRate is < 0 or > 1 || double.IsNaN(FillRate)) return "fillRate must lie between 0 and 1";
        if (ShowFailureRate is < 0 or > 1 || double.IsNaN(ShowFailureRate)) return "showFailureRate must lie between 0 and 1";
        if (!(LoadDelaySeconds >= 0) || !(VideoExpirySeconds >= 0)) return "loadDelaySeconds and videoExpirySeconds must not be negative";
        if (!(VideoSeconds > 0) || !(InterstitialSeconds > 0)) return "videoSeconds and interstitialSeconds must be above 0";
        return null;
    }
}
