using ZigzagKick.Game.Platform;

namespace ZigzagKick.Game.Modes;

/// <summary>The tutorial's level reports: its own season name, and levels counted so that its last level is 0 (−4 to 0).</summary>
public static class TutorialAnalytics
{
    public const string SeasonName = "Season Tutorial";

    public static int ReportedLevel(int mapNumber) => mapNumber - TutorialRules.LastLevel;

    public static void LevelStart(IAnalytics log, int mapNumber)
    {
        log.Progression("start", SeasonName, "level " + mapNumber);
        log.Event("level_start", ("currency", "Balls"), ("level", ReportedLevel(mapNumber)));
    }

    public static void LevelComplete(IAnalytics log, int mapNumber)
    {
        log.Progression("complete", SeasonName, "level " + mapNumber);
        log.Event("level_end", ("currency", "Balls"), ("level", ReportedLevel(mapNumber)));
    }
}
