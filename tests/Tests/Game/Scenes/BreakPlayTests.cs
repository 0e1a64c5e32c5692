/*
 * Lets a bot play season 1 until the interstitial break opens, giving it at most 40 attempts, then
 * checks that the break waited for a pause between kicks and shows the same kicks and goals the
 * test counted from the session's events.
 */
using ZigzagKick.BotPlayer;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Scenes;

public class BreakPlayTests
{
    [Fact]
    public void A_season_played_past_twenty_seconds_breaks_at_a_reset_with_the_kicks_and_goals_it_counted()
    {
        using var host = SeasonHosts.Started(season: 1, level: 0, balls: 30, bestLevel: 0);
        host.Services.Register<IReachability>(new FixedReachability(true));
        var data = TestContent.Shipped.Season(1);
        var origins = SeasonLayout.Of(data).Origins;
        var ball = SeasonHosts.Ball(host);
        var pacing = InterstitialAdManager.Of(host)!;
        var kicks = 0;
        var goals = 0;
        // A later kick within the same attempt adds nothing, so this counts attempts that were
        // kicked.
        ball.Session.Kicked += kick => kicks += kick.FirstOfAttempt ? 1 : 0;
        ball.Session.Scored += _ => goals++;
        var kickingWhenTheBreakOpened = false;

        for (var attempt = 0; attempt < 40 && !pacing.BreakOpen; attempt++)
        {
            var level = ball.Session.MapNumber;
            new LevelBot(host, data.Levels[level], origins[level], seed: attempt).Play();
            // Once true, the flag stays true. It is read right after Play returns, before the wait
            // below can carry the session on to its reset.
            kickingWhenTheBreakOpened |= pacing.BreakOpen && !ball.Session.InResetWindow && !ball.Session.IsReady;
            host.RunUntil(() => pacing.BreakOpen || (ball.Session.IsReady && !ball.Session.InResetWindow), 5f);
        }

        Assert.True(pacing.BreakOpen, "no break in 40 attempts");
        Assert.True(host.Time.UnscaledTime >= InterstitialAdManager.Pause);
        Assert.False(kickingWhenTheBreakOpened);
        Assert.True(host.RunUntil(() => pacing.InterstitialBreak!.ActiveSelf, 1f));
        Assert.True(kicks > 0);
        Assert.Equal(kicks.ToString(System.Globalization.CultureInfo.InvariantCulture), pacing.TextTotalShotsNumber!.Value);
        Assert.Equal(goals.ToString(System.Globalization.CultureInfo.InvariantCulture), pacing.TextGoalNumber!.Value);
        // Integer division rounds down: 3 goals from 7 kicks give 42, so 42 to 51 pass. The
        // earlier kicks > 0 check keeps the divisor from being zero.
        Assert.InRange(pacing.ShownAccuracy, goals * 100 / kicks, goals * 100 / kicks + 9);
    }
}
