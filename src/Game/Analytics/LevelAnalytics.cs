using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Analytics;

/// <summary>Reports a level's start (its first kick on the frontier) and its first completion, beside the session.</summary>
public sealed class LevelAnalytics : Component
{
    protected override void Start()
    {
        if (GetComponent<LevelSession>() is not { } session) return;
        var progress = GameManagerObject.Ensure(Host);
        var events = new AnalyticsEvents(Host.Analytics(), progress);
        session.Kicked += kick =>
        {
            if (kick.FirstOfAttempt && !session.Bonus && kick.OnFrontier) events.LevelStart();
        };
        session.Scored += goal =>
        {
            if (goal.FirstTime) events.LevelComplete();
        };
    }
}
