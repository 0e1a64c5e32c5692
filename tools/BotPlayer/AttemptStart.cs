using ZigzagKick.Engine;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Play;

namespace ZigzagKick.BotPlayer;

/// <summary>How a bot gets the ball ready for its next attempt, as a player would.</summary>
internal static class AttemptStart
{
    /// <summary>Closes a break between kicks if one is open, then waits for the ball on its spot; restarts the level when it never comes.</summary>
    public static bool Ready(GameHost host, FootBallHandler ball, float timeout)
    {
        bool Ready() => ball.IsReady && !ball.InResetWindow;
        TakeBreak(host, timeout);
        if (host.RunUntil(Ready, timeout)) return true;
        // The game resets the ball after a miss; a ball that stopped short of its next turn it never resets.
        ball.RePosition();
        return host.RunUntil(Ready, timeout);
    }

    // A break between kicks is closed as a player closes it, once it takes taps, and so is the menu it leaves open.
    private static void TakeBreak(GameHost host, float timeout)
    {
        if (InterstitialAdManager.Of(host) is not { BreakOpen: true } pacing) return;
        if (!host.RunUntil(() => pacing.InterstitialBreak!.ActiveSelf && !pacing.PanelNoTouch!.ActiveSelf, timeout)) return;
        pacing.ResetTimer();
        MainMenuHandler.Of(host)?.CloseMainMenuPanel();
    }
}
