using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace ZigzagKick.Game.Platform;

/// <summary>
/// The desktop's analytics services: every event is appended as one JSON line to a file in the data
/// folder. A file that cannot be written is reported once and the game goes on.
/// </summary>
public sealed class AnalyticsLog(string path, Action<string> reportError)
{
    public const string FileName = "analytics.jsonl";

    private bool _reported;

    public string FilePath { get; } = path;

    /// <summary>An event of the first service: a name and parameters in order.</summary>
    public void Event(string name, params (string Name, object Value)[] parameters)
    {
        var values = new JsonObject();
        foreach (var (key, value) in parameters) values[key] = JsonValue.Create(value);
        Append(new JsonObject { ["service"] = "events", ["name"] = name, ["parameters"] = values });
    }

    /// <summary>A progression event of the second service.</summary>
    public void Progression(string status, string season, string level) =>
        Append(new JsonObject { ["service"] = "progression", ["status"] = status, ["season"] = season, ["level"] = level });

    /// <summary>A design event of the second service: a colon-separated path.</summary>
    public void Design(string path) => Append(new JsonObject { ["service"] = "design", ["event"] = path });

    private void Append(JsonObject line)
    {
        line["time"] = DateTimeOffset.UtcNow.ToString("O");
        try
        {
            File.AppendAllText(FilePath, line.ToJsonString(JsonOptions) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_reported) return;
            _reported = true;
            reportError($"Analytics file {FilePath} cannot be written ({e.Message}); events are dropped.");
        }
    }

    // Parameters arrive as objects, so their values are written through the reflection resolver.
    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = false, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
}
