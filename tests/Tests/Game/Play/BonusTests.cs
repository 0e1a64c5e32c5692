/*
 * Checks the rules of the bonus scene: when a kick may be taken at once, when it waits behind the
 * video offer, and what a kick or leaving does to the progress store. The tests start the
 * fixture's "Bonus" scene with three balls, wait until the ball is ready, then drive the session,
 * the panels or the back key by hand. The daily flag decides whether play opens on the shoot touch
 * or on the offer.
 */
using ZigzagKick.Game.Level;
namespace ZigzagKick.Tests.Game.Play;

public class BonusTests
{
    [Fact]
    public void The_daily_bonus_grants_its_first_kick_at_once_and_takes_no_ball()
    {
        using var level = LevelFixture.StartBonus(daily: true, p => p.SetStock(3));
        level.UntilReady();

        Assert.True(level.Hub.ShootTouch!.ActiveSelf);
        Assert.False(level.Ball.ContinueBonusPanel!.ActiveSelf);
        Assert.Equal(2, level.Ball.BonusCounter);

        level.Ball.Session.Tap();
        // The attempt is ended by hand, so the test does not depend on where the kick would have
        // sent the ball.
        level.Ball.Session.Reset();
        level.UntilReset();
        Assert.Equal(3, level.Progress.Balls);
        Assert.True(level.Ball.ContinueBonusPanel.ActiveSelf, "the second kick is offered for a video");
        Assert.Equal(3, level.Ball.BonusCounter);
    }

    [Fact]
    public void The_season_end_bonus_opens_with_the_offer_and_leaves_after_its_kicks()
    {
        using var level = LevelFixture.StartBonus(daily: false, p => { p.SetStock(3); p.Season = 2; });
        level.UntilReady();
        Assert.True(level.Ball.ContinueBonusPanel!.ActiveSelf);
        Assert.False(level.Hub.ShootTouch!.ActiveSelf);

        level.Ball.ContinueBonusVideoResult();
        Assert.True(level.Hub.ShootTouch.ActiveSelf);
        level.Ball.Session.Tap();
        level.Ball.Session.Reset();
        level.UntilReset();
        Assert.True(level.Ball.ContinueBonusPanel.ActiveSelf, "one kick taken, one left for a video");
        level.Ball.ContinueBonusVideoResult();
        level.Ball.Session.Tap();
        level.Ball.Session.Reset();

        // UntilReset would not fit here: the second reset leads out of the bonus to scene "2", the
        // season stored at the start.
        Assert.True(level.Host.RunUntil(() => level.Host.Scenes.ActiveSceneName == "2", 3f));
        Assert.Equal(3, level.Progress.Balls);
    }

    [Fact]
    public void A_final_kick_at_the_wheel_leaves_nothing_for_the_next_start_to_charge()
    {
        using var level = LevelFixture.StartBonus(daily: true, p => p.SetStock(3));
        level.UntilReady();
        // Reported without moving the ball, so the next tap counts as the final kick.
        level.Ball.Session.Report(BallContact.ShootZoneEntered);

        level.Ball.Session.Tap();
        level.Host.Step(1);

        Assert.True(level.Ball.Session.KicksLocked);
        Assert.Equal(0, level.Progress.LostBall);
    }

    [Fact]
    public void The_back_key_leaves_the_bonus_only_while_the_rating_panel_is_shown()
    {
        using var level = LevelFixture.StartBonus(daily: true, p => p.SetStock(3));
        level.UntilReady();

        level.Host.PressBack();
        level.Host.Step(2);
        Assert.Equal("Bonus", level.Host.Scenes.ActiveSceneName);

        level.Ball.RatePanel!.SetActive(true);
        level.Host.PressBack();
        level.Host.Step(2);
        Assert.Equal("1", level.Host.Scenes.ActiveSceneName);
        // StartBonus had set this to 1, so 0 shows that leaving used up the daily bonus.
        Assert.Equal(0, level.Progress.BonusDaily);
    }
}
