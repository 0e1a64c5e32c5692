/*
 * Plays the three special balls (slow motion, shield and balloon) on a ready season scene, through
 * the button, the panel and the kicks a player would use. Activating a ball spends one use and
 * moves its state from Ready to Active; the end of its effect brings it back to Ready, or to Spent
 * when it helped to pass a new level. The tests follow that state together with what hangs on it:
 * time scale, use count, markers and the effect object in the level. Kicks go through KickAndMiss,
 * which waits until the ball is ready again, so values read after it are settled.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;
using static ZigzagKick.Tests.Game.Menus.SpecialBallScene;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

public class SpecialBallTests
{
    [Theory]
    // best level, uses before, tutorial done, locked, tutorial shown, uses after
    [InlineData(19, 0, false, true, false, 0)]
    [InlineData(20, 0, false, false, true, 3)]
    [InlineData(20, 5, false, false, true, 5)]
    [InlineData(20, 1, false, false, true, 3)]
    [InlineData(25, 0, true, false, false, 0)]
    public void From_best_level_20_the_button_offers_three_ready_balls_and_the_first_time_brings_the_tutorial_with_at_least_three_uses(
        int bestLevel, int usesBefore, bool tutorialDone, bool locked, bool tutorialShown, int usesAfter)
    {
        // The tutorial tops the uses up to three instead of adding three: 0 and 1 become 3, while
        // 5 stays 5. A player who has finished it gets nothing, so 0 stays 0, and below level 20
        // neither happens.
        using var scene = Start(bestLevel, usesBefore, tutorialDone: tutorialDone);
        var widgets = scene.Widgets;
        var progress = scene.Progress;

        Assert.True(Shown(widgets.Button));
        Assert.Equal(locked, Shown(widgets.Locked));
        var expected = locked ? SpecialBallState.Locked : SpecialBallState.Ready;
        Assert.Equal([expected, expected, expected], new[] { progress.SpecialBall01, progress.SpecialBall02, progress.SpecialBall03 });
        Assert.Equal(tutorialShown, Shown(widgets.Tutorial));
        Assert.Equal(usesAfter, progress.SpecialBallNum);
        // The count is hidden while locked, so its text is compared only in the unlocked cases.
        Assert.Equal(!locked, Shown(widgets.Uses!.GameObject));
        if (!locked) Assert.Equal(usesAfter.ToString(), widgets.Uses.Value);
    }

    [Fact]
    public void Finishing_the_tutorial_is_stored_and_the_free_uses_are_not_granted_again()
    {
        // As on the first screen of a run: the ball put the menu up as it started, and play goes on behind it.
        using var scene = Start(20, uses: 0, tutorialDone: false, beforeReady: s =>
        {
            // One frame runs first so that the scene has started before the menu is put up; the
            // tutorial then has an open menu to deal with when the ball becomes ready.
            s.Host.Step();
            s.Hub.MainMenuPanel!.SetActive(true);
        });
        Assert.False(Shown(scene.Hub.MainMenuPanel), "the tutorial comes over a closed menu");
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.True(Shown(scene.Widgets.Tutorial));
        var tutorial = scene.Widgets.Tutorial!.GetComponent<SpecialBallTutorial>()!;
        Assert.Equal(3, scene.Progress.SpecialBallNum);

        // A tap beside the card kicks nothing while the tutorial is up.
        scene.Host.PressPrimaryAction();
        scene.Host.Step();
        Assert.True(scene.Ball.Session.IsReady);

        // Tap fails on an element that is not shown, so this loop also proves that the pages come
        // up one after another in list order. The last one closes the tutorial and stores it as
        // done.
        foreach (var page in tutorial.Pages) scene.Tap(Descendant(page, "NextBtn"));
        Assert.False(Shown(scene.Widgets.Tutorial));
        Assert.Equal(1, scene.Progress.SpecialBallInGameTutorial);
        Assert.True(Shown(scene.Widgets.Button), "the button the tutorial told of is on screen");

        scene.Activate(scene.Widgets.SlowMoBtn);
        Assert.Equal(2, scene.Progress.SpecialBallNum);
        // Two uses are below the tutorial's three. A second grant at the next ready ball would
        // lift the count back to 3, so an unchanged 2 shows that the stored flag is respected.
        scene.KickAndMiss();
        Assert.False(Shown(scene.Widgets.Tutorial));
        Assert.Equal(2, scene.Progress.SpecialBallNum);
    }

    [Fact]
    public void Slow_motion_runs_the_kick_at_half_speed_with_its_cue_and_is_ready_again_one_use_later()
    {
        using var scene = Start(uses: 4);
        var widgets = scene.Widgets;

        scene.Tap(widgets.Button);
        Assert.True(Shown(widgets.BallsPanel));
        // The panel takes the button's place while it is open.
        Assert.False(Shown(widgets.Button));
        scene.Tap(widgets.SlowMoBtn);

        Assert.Equal(SpecialBallState.Active, scene.Progress.SpecialBall01);
        // Half speed starts with the activation, before any kick, and the use is spent at the same
        // moment.
        Assert.Equal(0.5f, scene.Host.Time.TimeScale);
        Assert.Equal(3, scene.Progress.SpecialBallNum);
        Assert.Equal("3", widgets.Uses!.Value);
        Assert.True(Shown(widgets.SlowMoMarker));
        Assert.False(Shown(widgets.BallsPanel));
        Assert.True(scene.Effect("SlowMoEffect").Exists());

        // The effect keeps with the ball as it goes.
        scene.Host.PressPrimaryAction();
        scene.Host.RunFor(0.4f);
        // Measured in mid-flight, where an effect left on the spot would be well over a centimetre
        // away.
        Assert.True(System.Numerics.Vector3.Distance(scene.Ball.Transform.Position, scene.Effect("SlowMoEffect")!.Transform.Position) < 0.01f);
        Assert.Equal(0.5f, scene.Host.Time.TimeScale);

        // Ends the attempt. The reset has to undo all parts of the effect: time scale, state,
        // marker and glow, while the use stays spent.
        scene.Ball.Session.ResetIfNotDue();
        scene.UntilReady();
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.Equal(SpecialBallState.Ready, scene.Progress.SpecialBall01);
        Assert.Equal(3, scene.Progress.SpecialBallNum);
        Assert.False(Shown(widgets.SlowMoMarker));
        Assert.False(scene.Effect("SlowMoEffect").Exists(), "the glow outlived its kick");
    }

    [Fact]
    public void The_shields_count_goes_on_down_through_a_break_panel_and_the_menu_after_it_and_offers_no_other_ball()
    {
        using var scene = Start(uses: 2, balls: 10);
        var widgets = scene.Widgets;
        var pacing = InterstitialAdManager.Of(scene.Host)!;
        scene.Activate(widgets.ShieldBtn);
        // Six misses bring the shield's count from 10 to 4. The seventh, below, makes it 3 and is
        // the one that the break interrupts.
        for (var kick = 1; kick <= 6; kick++) scene.KickAndMiss();
        // Cuts the pacing time short and runs past it, so that the next miss brings the break
        // panel.
        pacing.TimePass = 0.01f;
        scene.Host.RunFor(0.1f);

        scene.KickAndMiss();
        scene.Host.RunFor(2f);
        Assert.True(Shown(pacing.InterstitialBreak));
        // Closing the break leads to the main menu, which must be closed too before the ball can
        // be kicked again.
        scene.Tap(Descendant(pacing.InterstitialBreak!, "CloseBtn"));
        Assert.True(Shown(scene.Hub.MainMenuPanel));
        scene.Hub.CloseMainMenuPanel();
        // First read only now, after break and menu: 3 shows that the interruption neither ended
        // the shield nor used up a kick.
        var counts = new List<string> { widgets.ShieldCount!.Value };
        Assert.False(Shown(widgets.Button), "no other ball is offered while the shield is up");
        for (var kick = 1; kick <= 2; kick++)
        {
            scene.KickAndMiss();
            Assert.True(Shown(widgets.ShieldMarker));
            counts.Add(widgets.ShieldCount.Value);
        }

        Assert.Equal(["3", "2", "1"], counts);
        // Nine misses in all (six, one and two) and the starting ten balls are untouched.
        Assert.Equal(10, scene.Progress.Balls);
    }

    [Fact]
    public void The_shield_counts_ten_kicks_down_from_10_to_1_and_no_miss_under_it_costs_a_ball()
    {
        using var scene = Start(uses: 2, balls: 10);
        var widgets = scene.Widgets;

        scene.Activate(widgets.ShieldBtn);
        Assert.Equal(SpecialBallState.Active, scene.Progress.SpecialBall02);
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        // Starts with the value before the first kick, so nine kicks give ten entries, 10 down to
        // 1.
        var counts = new List<string> { widgets.ShieldCount!.Value };
        Assert.True(Shown(widgets.ShieldMarker));

        for (var kick = 1; kick <= 9; kick++)
        {
            scene.KickAndMiss();
            Assert.Equal(SpecialBallState.Active, scene.Progress.SpecialBall02);
            Assert.True(Shown(widgets.ShieldMarker), $"the shield's count is off the screen after kick {kick}");
            Assert.False(Shown(widgets.Button), "no other ball is offered while the shield is up");
            counts.Add(widgets.ShieldCount.Value);
        }
        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1"], counts);
        Assert.True(scene.Effect("ShieldEffect").Exists());

        // The tenth kick ends the shield and is itself still covered: the balls stay at 10 and one
        // use is gone from the two.
        scene.KickAndMiss();
        Assert.Equal(SpecialBallState.Ready, scene.Progress.SpecialBall02);
        Assert.Equal(0, scene.SpecialBalls.ShieldKicksUsed);
        Assert.False(scene.Effect("ShieldEffect").Exists());
        Assert.False(Shown(widgets.ShieldMarker));
        Assert.Equal(10, scene.Progress.Balls);
        Assert.Equal(1, scene.Progress.SpecialBallNum);

        // The shield is over, so this miss costs a ball again and takes 10 to 9.
        scene.KickAndMiss();
        Assert.Equal(9, scene.Progress.Balls);
    }

    [Fact]
    public void The_balloon_floats_the_ball_over_the_defenders_for_four_and_a_half_seconds_with_slow_motion_held_back()
    {
        using var scene = Start(uses: 1);
        var widgets = scene.Widgets;
        var ball = scene.Ball;
        // Heights and distances below are measured from here, which keeps the test free of where
        // the level puts the ball.
        var spot = ball.Transform.Position;

        scene.Activate(widgets.BalloonBtn);
        Assert.Equal(SpecialBallState.Active, scene.Progress.SpecialBall03);
        Assert.True(ball.BalloonMood);
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.True(Shown(widgets.BalloonMarker));
        // Slow motion would stretch the balloon's time, so its button is disabled until the ball
        // comes down.
        Assert.False(widgets.SlowMoBtn!.GetComponent<Button>()!.Interactable);
        Assert.True(scene.Effect("BalloonEffect").Exists());

        // Gives the ball time to rise. Measuring from the start would record the ground as the
        // lowest point.
        scene.Host.RunFor(1.5f);
        // Clear of a defender's head (1.8 tall) with the whole ball.
        var lowest = float.MaxValue;
        scene.Host.PressPrimaryAction();
        var flown = scene.Host.RunUntil(() =>
        {
            // Sampled before the mood is checked, so the frame in which the balloon ends counts as
            // well.
            lowest = MathF.Min(lowest, ball.Transform.Position.Y - spot.Y);
            return !ball.BalloonMood;
        }, 4f);
        // With 1.5 of the 4.5 seconds gone about 3 remain, so the limit of 4 leaves room without
        // hiding a balloon that stays up.
        Assert.True(flown, "the balloon never came down");
        Assert.True(lowest > 1.8f, $"the ball sank to {lowest} over its spot while the balloon held it");
        Assert.True(ball.Transform.Position.Z > spot.Z + 1f, "the kick did not carry the floating ball forward");
        Assert.True(widgets.SlowMoBtn.GetComponent<Button>()!.Interactable);
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.False(scene.Effect("BalloonEffect").Exists(), "the balloon is still drawn over a ball that came down");

        // The balloon has only let go at this point; the ball still has to fall back to about its
        // spot's height.
        scene.Host.RunFor(1.5f);
        Assert.True(ball.Transform.Position.Y < spot.Y + 0.5f, "the ball stayed up after the balloon's time");
    }

    [Fact]
    public void A_ball_that_helped_pass_a_new_level_is_spent_and_pressing_it_shows_the_notice_and_spends_nothing()
    {
        using var scene = Start(uses: 3);
        var widgets = scene.Widgets;
        scene.Activate(widgets.ShieldBtn);
        Assert.Equal(2, scene.Progress.SpecialBallNum);

        // Straight into the goal of the level: a first-time goal.
        scene.Host.PressPrimaryAction();
        // The ball is kicked first so that the attempt is under way, then moved into the current
        // map's goal. This scores without depending on the aim.
        scene.Host.Step();
        var goal = scene.Ball.Maps[scene.Ball.Session.MapNumber].Transform.Children.First(c => c.GameObject.Name == "Goal");
        scene.Ball.Transform.Position = goal.Position;
        // Passing level 20 for the first time raises the best level to 21, and that makes the
        // active shield Spent instead of Ready.
        Assert.True(scene.Host.RunUntil(() => scene.Progress.BestLevel == 21, 1f), "the goal was not scored");
        Assert.Equal(SpecialBallState.Spent, scene.Progress.SpecialBall02);
        scene.UntilReady();
        // The shield is cut off after one kick, so its counter must be cleared here too and not
        // only after the tenth.
        Assert.Equal(0, scene.SpecialBalls.ShieldKicksUsed);
        Assert.False(scene.Effect("ShieldEffect").Exists());
        // Its dimmed icon in the panel, the others bright.
        Assert.True(widgets.ShieldIconOff!.ActiveSelf);
        Assert.False(widgets.ShieldIcon!.ActiveSelf);
        Assert.True(widgets.SlowMoIcon!.ActiveSelf);

        // Pressing a spent ball takes another path: the notice opens, the state stays and the uses
        // remain at 2.
        scene.Activate(widgets.ShieldBtn);
        Assert.True(Shown(widgets.SpentNotice));
        Assert.Equal(SpecialBallState.Spent, scene.Progress.SpecialBall02);
        Assert.Equal(2, scene.Progress.SpecialBallNum);
        scene.Tap(Descendant(widgets.SpentNotice!, "OkBtn"));
        Assert.False(Shown(widgets.SpentNotice));
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("in flight")]
    [InlineData("no uses")]
    public void The_special_button_leads_elsewhere_when_no_ball_can_be_activated(string situation)
    {
        // Level 12 lies below the 20 that unlocks the balls. Each of the other two situations
        // keeps level 20 and breaks one other condition: uses left, or a ball on its spot.
        using var scene = Start(bestLevel: situation == "locked" ? 12 : 20, uses: situation == "no uses" ? 0 : 3);
        var hub = scene.Hub;
        var widgets = scene.Widgets;
        if (situation == "in flight")
        {
            // The button is off the play screen mid-kick; the menu's home page still has it.
            scene.Host.PressPrimaryAction();
            scene.Host.Step();
            hub.OpenMainMenuPanelBtn();
            scene.Host.Step();
        }

        scene.Tap(widgets.Button);

        Assert.Equal(situation == "locked", Shown(widgets.LockedInfo));
        // Locked players get the explanation; the other two are led to the shop. In no case does
        // the panel open or a use go.
        Assert.Equal(situation != "locked", Shown(hub.ShopPanel));
        Assert.False(Shown(widgets.BallsPanel));
        Assert.Equal(situation == "no uses" ? 0 : 3, scene.Progress.SpecialBallNum);
        var expected = situation == "locked" ? SpecialBallState.Locked : SpecialBallState.Ready;
        Assert.Equal([expected, expected, expected], new[] { scene.Progress.SpecialBall01, scene.Progress.SpecialBall02, scene.Progress.SpecialBall03 });
    }

    [Theory]
    [InlineData("zero balls")]
    [InlineData("start again")]
    public void The_special_button_stays_off_while_an_out_of_balls_choice_is_open(string choice)
    {
        using var scene = Start(uses: 3);
        var canvas = scene.Hub.GameObject;
        // The choices are closed at this point, so the search has to include inactive objects to
        // find them.
        HubPanel panel = choice == "zero balls"
            ? canvas.GetComponentInChildren<ZeroBallsChoice>(includeInactive: true)!
            : canvas.GetComponentInChildren<StartAgainOffer>(includeInactive: true)!;

        panel.Open();
        // Called directly, so the check does not depend on when the scene next refreshes the
        // button itself.
        scene.SpecialBalls.RefreshButton();
        Assert.False(Shown(scene.Widgets.Button));

        panel.Close();
        scene.SpecialBalls.RefreshButton();
        Assert.True(Shown(scene.Widgets.Button));
    }

    [Fact]
    public void Choosing_another_ball_puts_the_active_one_back_and_a_kick_puts_the_panel_away()
    {
        using var scene = Start(uses: 3);
        var widgets = scene.Widgets;
        scene.Activate(widgets.SlowMoBtn);
        // Only one ball is active at a time. Slow motion goes back to Ready with its effect and
        // half speed removed, but its use is not refunded: 3 becomes 2, then 1.
        scene.Activate(widgets.BalloonBtn);

        Assert.Equal(SpecialBallState.Ready, scene.Progress.SpecialBall01);
        Assert.Equal(SpecialBallState.Active, scene.Progress.SpecialBall03);
        Assert.False(scene.Effect("SlowMoEffect").Exists());
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.Equal(1, scene.Progress.SpecialBallNum);

        scene.Tap(widgets.Button);
        Assert.True(Shown(widgets.BallsPanel));
        // The kick works although the panel is open, and it hides both the panel and the button
        // while the ball flies.
        scene.Host.PressPrimaryAction();
        scene.Host.Step();
        Assert.False(Shown(widgets.BallsPanel));
        Assert.False(Shown(widgets.Button));
    }

    [Theory]
    [InlineData(720f, 1280f)]
    [InlineData(1280f, 720f)]
    public void The_three_balls_open_on_screen_on_a_tall_and_a_wide_canvas(float width, float height)
    {
        using var scene = Start(uses: 3, canvasSize: new System.Numerics.Vector2(width, height));
        var widgets = scene.Widgets;
        scene.Tap(widgets.Button);

        foreach (var button in new[] { widgets.SlowMoBtn!, widgets.ShieldBtn!, widgets.BalloonBtn! })
        {
            var rect = button.GetComponent<RectTransform>()!.Rect;
            // All four edges are checked, because a layout made for one orientation could push a
            // button out at the side or at the bottom in the other.
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= width && rect.Y + rect.Height <= height,
                $"{button.Name} lies at {rect} outside the {width}x{height} canvas");
        }
        // Lying inside the canvas is not enough: the tap shows that the button also receives input
        // there.
        scene.Tap(widgets.BalloonBtn);
        Assert.Equal(SpecialBallState.Active, scene.Progress.SpecialBall03);
    }
}
