using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Level;

namespace ZigzagKick.BotPlayer;

/// <summary>How a bot gets the ball ready for its next attempt, as a player would.</summary>
internal static class AttemptStart
{
    private const int MostOffersInARow = 4;
    private const string DeclineButton = "NoThanksBtn";

    /// <summary>
    /// Waits for the ball on its spot, declining any offer that comes up between shots (restarting the level when
    /// the ball never comes), then closes a break between kicks that the reset opened, as a player would, and waits
    /// for the ball again.
    /// </summary>
    public static bool Ready(GameHost host, LevelSession session, float timeout)
    {
        bool Ready() => session.IsReady && !session.InResetWindow;
        if (!ReadyDecliningOffers(host, Ready, timeout))
        {
            // The game resets the ball after a miss; a ball that stopped short of its next turn it never resets.
            session.Reset();
            if (!ReadyDecliningOffers(host, Ready, timeout)) return false;
        }
        return !TakeBreak(host, timeout) || host.RunUntil(Ready, timeout);
    }

    // Skip, more balls and special balls are offered on panels that wait for an answer: the bot says no thanks.
    // The panels are part of the scene, so their buttons are looked up once, not every frame of the wait.
    private static bool ReadyDecliningOffers(GameHost host, Func<bool> ready, float timeout)
    {
        var declines = new List<RectTransform>();
        foreach (var o in host.Objects)
            if (o.Name == DeclineButton && o.GetComponent<RectTransform>() is { } rect) declines.Add(rect);
        RectTransform? OpenOffer() => declines.Find(d => d.GameObject.ActiveInHierarchy);

        for (var offers = 0; offers <= MostOffersInARow; offers++)
        {
            if (!host.RunUntil(() => ready() || OpenOffer() is not null, timeout)) return false;
            if (OpenOffer() is not { } decline) return true;
            var rect = decline.Rect;
            host.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
            host.Step();
        }
        return false;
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
