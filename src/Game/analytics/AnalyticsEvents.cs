using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Analytics;

/// <summary>The event sender on "gamemanager": every report of the game goes through here to the analytics services.</summary>
public sealed class AnalyticsEvents : Component
{
    private AnalyticsLog? _log;

    public AnalyticsLog Log => _log ??= new AnalyticsLog(Path.Combine(Host.DataFolder, AnalyticsLog.FileName), Host.Log.Error);

    private gamemanager Progress => GameObject.GetComponent<gamemanager>()!;

    /// <summary>The first kick of an attempt on the frontier level.</summary>
    public void LevelStart()
    {
        var level = Progress.BestLevel + 1;
        Log.Progression("start", "Season " + Progress.Season, "level " + level);
        Log.Event("level_start", ("currency", Progress.Balls), ("level", level));
    }

    /// <summary>Leaving a finished bonus wheel; <paramref name="replay"/> is how many kicks it granted.</summary>
    public void ChanceWheel(string eventName, string designPath, int replay)
    {
        Log.Event(eventName, ("level", Progress.BestLevel), ("currency", Progress.Balls), ("Player_Choice", replay));
        Log.Design(designPath + replay);
    }

    /// <summary>A goal that raised the best level.</summary>
    public void LevelComplete()
    {
        var level = Progress.BestLevel;
        Log.Progression("complete", "Season " + Progress.Season, "level " + level);
        Log.Event("level_end", ("currency", Progress.Balls), ("level", level));
    }
}
