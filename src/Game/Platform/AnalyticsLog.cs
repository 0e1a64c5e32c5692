using System.Text.Json.Nodes;
using ZigzagKick.Engine;

namespace ZigzagKick.Game.Platform;

/// <summary>
/// The desktop's analytics services: every event is appended as one JSON line to a file in the data
/// folder, stamped with the wall clock's time. A file that cannot be written is reported once and the game goes on.
/// </summary>
public sealed class AnalyticsLog(string path, Action<string> reportError, Func<DateTimeOffset> now) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private bool _reported;

    public string FilePath { get; } = path;

    /// <summary>The log in <paramref name="host"/>'s data folder, reporting to its log and dated by its wall clock.</summary>
    public static AnalyticsLog InDataFolder(GameHost host) =>
        new(Path.Combine(host.DataFolder, FileName), host.Log.Error, () => host.Clock().Now);

    public void Event(string name, params (string Name, object Value)[] parameters)
    {
        var values = new JsonObject();
        foreach (var (key, value) in parameters) values[key] = ToJson(value);
        Append(new JsonObject { ["service"] = "events", ["name"] = name, ["parameters"] = values });
    }

    public void Progression(string status, string season, string level) =>
        Append(new JsonObject { ["service"] = "progression", ["status"] = status, ["season"] = season, ["level"] = level });

    public void Design(string path) => Append(new JsonObject { ["service"] = "design", ["event"] = path });

    private void Append(JsonObject line)
    {
        line["time"] = now().ToString("O");
        try
        {
            File.AppendAllText(FilePath, line.ToJsonString() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_reported) return;
            _reported = true;
            reportError($"Analytics file {FilePath} cannot be written ({e.Message}); events are dropped.");
        }
    }

    private static JsonNode? ToJson(object value) => value switch
    {
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        double d => JsonValue.Create(d),
        float f => JsonValue.Create(f),
        bool b => JsonValue.Create(b),
        _ => JsonValue.Create(value.ToString()),
    };
}
