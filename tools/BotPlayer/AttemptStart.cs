using ZigzagKick.Engine;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Play;

namespace ZigzagKick.BotPlayer;

/// <summary>How a bot gets the ball ready for its next attempt, as a player would.</summary>
internal static class AttemptStart
{
    /// <summary>
    /// Waits for the ball on its spot (restarting the level when it never comes), then closes a break between kicks
    /// that the reset opened, as a player would, and waits for the ball again.
    /// </summary>
    public static bool Ready(GameHost host, FootBallHandler ball, float timeout)
    {
        bool Ready() => ball.IsReady && !ball.InResetWindow;
        if (!host.RunUntil(Ready, timeout))
        {
            // The game resets the ball after a miss; a ball that stopped short of its next turn it never resets.
            ball.RePosition();
            if (!host.RunUntil(Ready, timeout)) return false;
        }
        return !TakeBreak(host, timeout) || host.RunUntil(Ready, timeout);
    }

    // A break between kicks is closed as a player closes it, once it takes taps, and so is the menu it leaves open.
    private static bool TakeBreak(GameHost host, float timeout)
    {
        if (InterstitialAdManager.Of(host) is not { BreakOpen: true } pacing) return false;
        if (!host.RunUntil(() => pacing.InterstitialBreak!.ActiveSelf && !pacing.PanelNoTouch!.ActiveSelf, timeout)) return false;
        pacing.ResetTimer();
        MainMenuHandler.Of(host)?.CloseMainMenuPanel();
        return true;
    }
}
