using ZigzagKick.Game.Level;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Game.Modes;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Modes;

public class TutorialTapTests
{
    private static (GameHost Host, TutorialFootBallHandler Ball, TutorialMenuHandler Menu) OnLevel(int level)
    {
        var host = new GameHost(new HostOptions
        {
            Scenes = GameScenes.For(TestContent.Shipped),
            Seed = 5,
            RegisterServices = h => h.Services.Register(TestContent.Shipped),
        });
        host.StartAt(SceneNames.Tutorial);
        var ball = TutorialFootBallHandler.Of(host)!;
        var menu = TutorialMenuHandler.Of(host)!;
        Assert.True(host.RunUntil(() => ball.IsReady, 2f));
        if (level > 0)
        {
            ball.MapNumber = level;
            ball.RePosition();
            Assert.True(host.RunUntil(() => ball.IsReady && !ball.InResetWindow, 2f));
        }
        return (host, ball, menu);
    }

    /// <summary>Whether one touch on the touch panel kicks, with the ball's state set just before it.</summary>
    [Theory]
    [InlineData(0, 0, true, false, true)]    // level 0: the first tap kicks
    [InlineData(0, 1, true, false, false)]   // level 0: a second tap before the shoot zone does nothing
    [InlineData(1, 0, true, false, true)]    // level 1: a granted tap kicks
    [InlineData(1, 0, false, false, false)]  // level 1: no grant, no kick
    [InlineData(1, 0, true, true, false)]    // level 1: a tap blocked by the kick guard ...
    [InlineData(2, 3, false, false, true)]   // levels 2 to 4: any unguarded tap kicks
    [InlineData(4, 0, true, true, false)]    // ... but never while the guard is set
    public void The_tap_rules_of_each_level(int level, int touches, bool tapAllow, bool guard, bool kicks)
    {
        var (host, ball, menu) = OnLevel(level);
        using var _ = host;
        ball.TouchCounter = touches;
        ball.TapAllow = tapAllow;
        ball.EndShooting = guard;
        bool? kicked = null;
        ball.Tapped += k => kicked = k;

        menu.ShootTouch();

        Assert.Equal(kicks, kicked);
        Assert.Equal(touches + 1, ball.TouchCounter);
        if (level == 1) Assert.False(ball.TapAllow); // ... uses up the grant all the same
    }

    [Fact]
    public void A_touch_at_a_change_of_path_mark_resumes_and_kicks_in_the_same_touch()
    {
        var (host, ball, menu) = OnLevel(1);
        using var _ = host;
        host.PressPrimaryAction();
        Assert.True(host.RunUntil(() => host.Time.TimeScale == 0f, 3f));
        Assert.True(ball.PathRight!.ActiveSelf);
        Assert.True(menu.TextChangePath!.ActiveSelf);
        var zBefore = ball.Transform.Position.Z;
        bool? kicked = null;
        ball.Tapped += k => kicked = k;

        host.PressPrimaryAction();
        host.RunFor(0.3f);

        Assert.True(kicked);
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.False(ball.PathRight.ActiveSelf);
        Assert.True(ball.Transform.Position.Z > zBefore);
    }

    [Fact]
    public void A_first_kick_on_level_zero_that_misses_the_shoot_zone_can_be_tried_again()
    {
        var (host, ball, _) = OnLevel(0);
        using var __ = host;
        host.PressPrimaryAction();
        host.RunFor(0.2f);
        // The kick went wrong: the ball leaves the pitch before the shoot zone.
        ball.Transform.Position = new Vector3(30f, -3f, 0f);
        Assert.True(host.RunUntil(() => ball.IsReady && !ball.InResetWindow, 3f));
        Assert.Equal(0, ball.TouchCounter);
        bool? kicked = null;
        ball.Tapped += k => kicked = k;

        host.PressPrimaryAction();
        host.RunFor(0.1f);

        Assert.True(kicked);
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
        menu.MainMenu!.SetActive(menuShown);
        menu.ExitPanel!.SetActive(exitShown);

        host.PressBack();
        host.RunFor(0.1f);

        Assert.Equal(menuAfter, menu.MainMenu.ActiveSelf);
        Assert.Equal(exitAfter, menu.ExitPanel.ActiveSelf);
        if (!menuShown && !exitShown) Assert.Equal(0f, host.Time.TimeScale);
    }

    [Fact]
    public void The_notice_before_level_three_shows_once_per_visit()
    {
        var (host, ball, menu) = OnLevel(3);
        using var _ = host;
        Assert.True(menu.Level3Panel!.ActiveSelf);
        menu.Level3Ok();
        ball.RePosition();
        Assert.True(host.RunUntil(() => ball.IsReady && !ball.InResetWindow, 2f));
        Assert.False(menu.Level3Panel.ActiveSelf);
    }
}
