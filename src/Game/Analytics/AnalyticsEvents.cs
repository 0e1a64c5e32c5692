using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Analytics;

/// <summary>The game's reports of play, made from the player's progress and sent to the host's analytics services.</summary>
public sealed partial class AnalyticsEvents(IAnalytics log, GameManager progress)
{
    /// <summary>The first kick of an attempt on the frontier level.</summary>
    public void LevelStart()
    {
        var level = progress.BestLevel + 1;
        log.Progression("start", "Season " + progress.Season, "level " + level);
        log.Event("level_start", ("currency", progress.Balls), ("level", level));
    }

    /// <summary>Leaving a finished bonus wheel; <paramref name="replay"/> is how many kicks it granted.</summary>
    public void ChanceWheel(string eventName, string designPath, int replay)
    {
        log.Event(eventName, ("level", progress.BestLevel), ("currency", progress.Balls), ("Player_Choice", replay));
        log.Design(designPath + replay);
    }

    /// <summary>A goal that raised the best level.</summary>
    public void LevelComplete()
    {
        var level = progress.BestLevel;
        log.Progression("complete", "Season " + progress.Season, "level " + level);
        log.Event("level_end", ("currency", progress.Balls), ("level", level));
    }

    /// <summary>The challenge offer was accepted ("AcceptPopUp") or refused ("NoThanks").</summary>
    public void ChallengePopup(string choice) => Popup("Popup_Challenge", choice);

    /// <summary>The medal claims counted so far, on the claims worth reporting.</summary>
    public void MedalClaimed(int claims) => log.Design("Medal:Claimed:" + claims);
}
