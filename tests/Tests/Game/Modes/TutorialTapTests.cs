/*
 * Checks which touches kick in the tutorial, and how its pauses, notices and back key behave.
 * OnLevel brings the real tutorial scene to a ready ball on the wanted level, and the tests then
 * act through the menu's methods or the host's keys. Results are read from the session's Kicked
 * event, the touch count and grant in the lesson rules, the time scale and the active panels.
 * Handlers are attached to Kicked only after the setup taps, so a flag reports just the touch
 * under test.
 */
using ZigzagKick.Game.Level;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Game.Modes;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Modes;

public class TutorialTapTests
{
    /// <summary>
    /// Level 0 is where the scene starts, so only higher levels need PlayLevel, Reset and a second
    /// wait. The caller must dispose the host.
    /// </summary>
    private static (GameHost Host, TutorialLessons Lessons, TutorialMenuHandler Menu) OnLevel(int level)
    {
        var host = new GameHost(new HostOptions
        {
            Scenes = GameScenes.For(TestContent.Shipped),
            Seed = 5,
            RegisterServices = h => h.Services.Register(TestContent.Shipped),
        });
        host.StartAt(SceneNames.Tutorial);
        var lessons = TutorialLessons.Of(host)!;
        var menu = TutorialMenuHandler.Of(host)!;
        Assert.True(host.RunUntil(() => lessons.Session.IsReady, 2f));
        if (level > 0)
        {
            lessons.Session.PlayLevel(level);
            lessons.Session.Reset();
            Assert.True(host.RunUntil(() => lessons.Session.IsReady, 2f));
        }
        return (host, lessons, menu);
    }

    /// <summary>Whether one touch on the touch panel kicks, after the taps (and a lesson's grant) just before it.</summary>
    [Theory]
    [InlineData(0, 0, 0f, false, true)]     // level 0: the first tap kicks
    [InlineData(0, 1, 0.2f, false, false)]  // level 0: a second tap before the shoot zone does nothing
    [InlineData(1, 0, 0f, false, true)]     // level 1: the tap granted as the ball is ready kicks
    [InlineData(1, 1, 0.2f, false, false)]  // level 1: that kick used the grant, so the next tap does nothing
    [InlineData(1, 1, 0f, true, false)]     // level 1: a granted tap right after a kick is held back by the guard ...
    [InlineData(2, 1, 0.2f, false, true)]   // levels 2 to 4: any unguarded tap kicks
    [InlineData(4, 1, 0f, false, false)]    // ... but never within the guard
    public void The_tap_rules_of_each_level(int level, int earlierTaps, float wait, bool grant, bool kicks)
    {
        var (host, lessons, menu) = OnLevel(level);
        using var _ = host;
        for (var i = 0; i < earlierTaps; i++)
        {
            menu.ShootTouch();
            // A wait of 0 runs no frame, so the next tap falls at the same moment as the previous
            // one and meets the guard.
            if (wait > 0f) host.RunFor(wait);
        }
        // Granted after the earlier taps, so that they cannot use it up. In the row (1, 1, 0,
        // true) only the guard is left to stop the kick.
        if (grant) lessons.Rules.GrantTap();
        var kicked = false;
        lessons.Session.Kicked += _ => kicked = true;

        menu.ShootTouch();

        Assert.Equal(kicks, kicked);
        // Touches that do not kick are counted too: level 0 with one earlier tap ends at 2
        // although the second tap did nothing.
        Assert.Equal(earlierTaps + 1, lessons.Rules.Touches);
        if (level == 1) Assert.False(lessons.Rules.TapGranted); // ... and uses up the grant all the same
    }

    [Fact]
    public void A_touch_at_a_change_of_path_mark_resumes_and_kicks_in_the_same_touch()
    {
        var (host, lessons, menu) = OnLevel(1);
        using var _ = host;
        host.PressPrimaryAction();
        // The ball is left to roll until the lesson itself stops time at the mark; a time scale of
        // 0 is the sign that it got there.
        Assert.True(host.RunUntil(() => host.Time.TimeScale == 0f, 3f));
        Assert.True(lessons.PathRight!.ActiveSelf);
        Assert.True(menu.TextChangePath!.ActiveSelf);
        // The lessons component sits on the ball, so its transform gives the ball's position.
        var ball = lessons.Transform;
        var zBefore = ball.Position.Z;
        var kicked = false;
        lessons.Session.Kicked += _ => kicked = true;

        host.PressPrimaryAction();
        host.RunFor(0.3f);

        Assert.True(kicked);
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.False(lessons.PathRight.ActiveSelf);
        // Gaining Z shows that the ball really moves again, which the event and the time scale
        // alone would not prove.
        Assert.True(ball.Position.Z > zBefore);
    }

    [Fact]
    public void A_first_kick_on_level_zero_that_misses_the_shoot_zone_can_be_tried_again()
    {
        var (host, lessons, _) = OnLevel(0);
        using var __ = host;
        host.PressPrimaryAction();
        host.RunFor(0.2f);
        // The kick went wrong: the ball leaves the pitch before the shoot zone.
        lessons.Transform.Position = new Vector3(30f, -3f, 0f);
        Assert.True(host.RunUntil(() => lessons.Session.IsReady, 3f));
        // Level 0 lets only the first touch kick, so the count must return to 0 on a reset or the
        // learner could not try again.
        Assert.Equal(0, lessons.Rules.Touches);
        var kicked = false;
        lessons.Session.Kicked += _ => kicked = true;

        host.PressPrimaryAction();
        host.RunFor(0.1f);

        Assert.True(kicked);
    }

    [Fact]
    public void The_reset_after_a_fall_comes_in_real_time_while_the_pause_menu_holds_play()
    {
        var (host, lessons, menu) = OnLevel(0);
        using var _ = host;
        host.PressPrimaryAction();
        host.RunFor(0.2f);
        lessons.Transform.Position = new Vector3(30f, -3f, 0f);
        host.Step(2);
        Assert.True(lessons.Session.AttemptEnded);

        // Opened once the attempt has ended but before the reset has come, so the reset's delay
        // has to pass while the menu holds play.
        menu.OpenMainMenu();

        Assert.True(host.RunUntil(() => lessons.Session.IsReady, 3f));
        // Time is still stopped although the ball is ready again, so the delay cannot have been
        // counted in scaled time.
        Assert.Equal(0f, host.Time.TimeScale);
    }

    [Theory]
    [InlineData(false, false, true, false)]  // nothing shown: the back key opens the pause menu
    [InlineData(true, false, false, false)]  // the pause menu alone: it closes
    [InlineData(false, true, false, false)]  // the quit panel alone: it closes
    [InlineData(true, true, true, true)]     // both: nothing changes
    public void The_back_key_in_the_tutorial(bool menuShown, bool exitShown, bool menuAfter, bool exitAfter)
    {
        var (host, _, menu) = OnLevel(0);
        using var __ = host;
        // The panels are switched on directly, not through the menu's open methods, so time was
        // not stopped for them; the time scale is therefore checked only in the row where the back
        // key opens the pause menu.
        menu.MainMenu!.SetActive(menuShown);
        menu.ExitPanel!.SetActive(exitShown);

        host.PressBack();
        host.RunFor(0.1f);

        Assert.Equal(menuAfter, menu.MainMenu.ActiveSelf);
        Assert.Equal(exitAfter, menu.ExitPanel.ActiveSelf);
        if (!menuShown && !exitShown) Assert.Equal(0f, host.Time.TimeScale);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_back_key_on_the_tutorials_notices_does_what_their_close_does_and_the_claim_has_none(int level)
    {
        var (host, _, menu) = OnLevel(level);
        using var __ = host;
        var notice = level == 2 ? menu.WallsPanel! : menu.Level3Panel!;
        // The notice is already up when the level is ready, so the back key has something to
        // close.
        Assert.True(notice.ActiveSelf);

        host.PressBack();
        host.RunFor(0.1f);
        Assert.False(notice.ActiveSelf);
        Assert.True(menu.TextTapToKick!.ActiveSelf, "GOT IT's lesson text is up");
        Assert.False(menu.MainMenu!.ActiveSelf);

        // The claim panel must ignore the back key: it stays up, and the pause menu does not open
        // over it.
        menu.ShowFinalPanel();
        host.PressBack();
        host.RunFor(0.1f);
        Assert.True(menu.FinalPanel!.ActiveSelf);
        Assert.False(menu.MainMenu.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "WallsPanel")]
    [InlineData(3, "Level3Panel")]
    public void The_notice_before_the_walls_and_the_defender_shows_once_per_visit(int level, string notice)
    {
        var (host, lessons, menu) = OnLevel(level);
        using var _ = host;
        var panel = notice == "WallsPanel" ? menu.WallsPanel! : menu.Level3Panel!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(notice, panel.Name);
        if (notice == "WallsPanel") menu.WallsOk();
        else menu.Level3Ok();
        Assert.True(menu.TextTapToKick!.ActiveSelf);
        // The same session is reset, which stands for another attempt within one visit, so the
        // notice must stay away once it has been closed.
        lessons.Session.Reset();
        Assert.True(host.RunUntil(() => lessons.Session.IsReady, 2f));
        Assert.False(panel.ActiveSelf);
    }
}
