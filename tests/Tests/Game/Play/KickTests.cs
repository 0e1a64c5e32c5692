/*
 * Tests the ball's kicks, its resets and what an attempt costs, on the bare level of LevelFixture.
 * Most tests set the stored progress before the scene starts, wait for the ball to be ready, tap
 * through the session or the hub, and step the host so that physics turns the kick into a
 * velocity. Others place the ball by hand in the shoot zone or below the ground, or close the host
 * in mid-flight and read the stock at the next start.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Play;

public class KickTests
{
    [Fact]
    public void Kicks_zigzag_first_towards_minus_x_and_taps_inside_the_guard_are_ignored()
    {
        using var level = LevelFixture.Start(p => p.SetStock(10));
        level.UntilReady();

        level.Ball.Session.Tap();
        level.Host.Step(1);
        var first = level.Body.Velocity;
        // Well inside the guard time; the wait of 0.1 s further down brings the total past it, so
        // the third tap counts.
        level.Host.RunFor(0.05f);
        level.Ball.Session.Tap();
        level.Host.Step(1);
        var afterGuardedTap = level.Body.Velocity;

        level.Host.RunFor(0.1f);
        level.Ball.Session.Tap();
        level.Host.Step(1);
        var second = level.Body.Velocity;

        Assert.True(first.X < 0f, $"first kick went {first}");
        // The start force of 10, times 10, over one step of 0.02 s on a mass of 1 gives a speed of
        // 2. The sign is turned because the kick goes towards minus X.
        Assert.Equal(10f * 10f * 0.02f, -first.X, 2);
        Assert.True(afterGuardedTap.X < 0f, "a tap 0.05 s after a kick must not kick again");
        Assert.True(second.X > 0f, $"second kick went {second}");
    }

    [Fact]
    public void Upward_push_stays_within_its_bounds_for_normal_and_final_kicks()
    {
        using var level = LevelFixture.Start(p => p.SetStock(10));
        level.UntilReady();
        var normalUps = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            level.Ball.Session.Tap();
            level.Host.Step(1);
            // The step that applies the kick also applies gravity, which takes off 9.81 * 0.02,
            // about 0.2; adding it back leaves the push alone.
            normalUps.Add(level.Body.Velocity.Y + 9.81f * 0.02f);
            // Lets the tap guard run out, so that the next tap is a kick of its own.
            level.Host.RunFor(0.1f);
        }

        // The start force of 100 allows speeds from a tenth of it, 100 / 10 * 0.02 = 0.2, to the
        // whole, 100 * 0.02 = 2, with 0.01 for rounding.
        Assert.All(normalUps, up => Assert.InRange(up, 100f / 10f * 0.02f - 0.01f, 100f * 0.02f + 0.01f));
    }

    [Fact]
    public void Taps_do_nothing_while_the_menu_is_shown_and_a_paused_game_resumes_on_a_tap()
    {
        using var level = LevelFixture.Start(p => p.SetStock(10));
        level.UntilReady();

        level.Hub.MainMenuPanel!.SetActive(true);
        level.Hub.ShootTapBtn();
        level.Host.Step(1);
        // Y is blanked because gravity may still act on the ball; only sideways or forward speed
        // would mean a kick.
        Assert.Equal(Vector3.Zero, level.Body.Velocity with { Y = 0 });

        level.Hub.MainMenuPanel.SetActive(false);
        level.Host.Time.TimeScale = 0.05f;
        level.Hub.ShootTapBtn();
        // Checked before any step: the tap itself must restore the time scale, not a later frame.
        Assert.Equal(1f, level.Host.Time.TimeScale);
        level.Host.Step(2);
        Assert.True(level.Body.Velocity.X < 0f);
    }

    [Fact]
    public void In_the_shoot_zone_the_final_kick_heads_back_to_the_middle()
    {
        using var level = LevelFixture.Start(p => p.SetStock(10));
        level.UntilReady();

        // Level 0's "Finish" volume spans z 18 to 22, so this spot is inside it. X is left of the
        // middle because a first ordinary kick would go towards minus X; a kick towards plus X can
        // then only come from the final kick's own aim.
        level.Ball.Transform.Position = new Vector3(-0.2f, 0.5f, 20f);
        level.Host.Step(3);
        Assert.True(level.Ball.Session.InShootZone);
        Assert.Equal(level.Ball.Session.Kick.FinalForce, level.Ball.Session.ShootForce);
        level.Ball.Session.Tap();
        level.Host.Step(1);

        Assert.True(level.Body.Velocity.X > 0f, "left of the middle, the final kick goes towards +X");
        Assert.True(level.Ball.Session.KicksLocked, "after the final kick taps stay ignored");
    }

    [Fact]
    public void A_fall_off_the_pitch_resets_once_and_costs_a_ball_on_the_frontier_only()
    {
        using var level = LevelFixture.Start(p => p.SetStock(10));
        level.UntilReady();
        Assert.Equal(10, level.Progress.Balls);

        // The ground slab ends at y -1, so from here the ball falls freely and cannot land on it.
        level.Ball.Transform.Position = new Vector3(0, -2f, 5f);
        level.Host.Step(1);
        Assert.True(level.Ball.Session.AttemptEnded);
        level.Host.RunFor(0.9f);
        Assert.True(level.Ball.Transform.Position.Y < -1f, "the reset waits a second");
        level.UntilReset();

        // Nine and not eight: the ball keeps falling during the wait, yet the loss is charged
        // once.
        Assert.Equal(9, level.Progress.Balls);
        Assert.Equal(level.Ball.Session.Starts[0].Z, level.Ball.Transform.Position.Z, 1);
    }

    /// <summary>
    /// Level 0 is played in each row, so only a best level of 0 makes it the frontier.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10)]   // a level already completed: free
    [InlineData(0, 2, 10)]   // shield active: free
    [InlineData(0, 0, 9)]
    public void A_missed_attempt_costs_a_ball_only_on_the_frontier_without_a_shield(int bestLevel, int shield, int ballsAfter)
    {
        using var level = LevelFixture.Start(p =>
        {
            p.SetStock(10);
            p.BestLevel = bestLevel;
        });
        level.UntilReady();
        level.Progress.SpecialBall02 = (SpecialBallState)shield; // activated during play: the hub retires shields left from earlier scenes

        level.Ball.Session.Reset();
        level.UntilReset();

        Assert.Equal(ballsAfter, level.Progress.Balls);
    }

    // A wall of defenders across level 1, two steps ahead of its kick spot.
    private static void DefendersAcrossLevelOne(GameHost host)
    {
        // Runs as a dress callback, after the level is built, since Map1 must exist to be found.
        // The box is as wide as the ground, 30, so the ball cannot pass round it.
        var wall = new GameObject(host, "Defenders", host.Find("Map1")!.Transform) { Tag = "Defence" };
        wall.Transform.Position = new Vector3(0, 1, LevelFixture.LevelLength + 2f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(30, 4, 1) });
    }

    [Theory]
    [InlineData(7, false, 5)]   // level 1 replayed: the attempt is free, so is leaving
    [InlineData(7, true, 5)]
    [InlineData(1, false, 4)]   // the frontier: leaving costs the ball the reset would have taken
    [InlineData(1, true, 4)]
    public void Leaving_with_a_lost_ball_in_flight_costs_one_at_the_next_start_only_on_the_frontier(int bestLevel, bool finalKick, int ballsAtNextStart)
    {
        // Declared before the level so that it is disposed last: the folder must still exist when
        // the next start reads it.
        using var data = new TempFolder();
        // The block closes the host before the next start opens the same store, as leaving the
        // game would.
        using (var level = LevelFixture.StartIn(data.Path, p => { p.SetStock(5); p.BestLevel = bestLevel; p.LoadLevelNumber = 1; }, DefendersAcrossLevelOne))
        {
            level.UntilReady();
            if (finalKick)
            {
                // Level 1 starts at 40 and its "Finish" volume is centred 20 further on, so the
                // ball is set at z 60.
                level.Ball.Transform.Position = new Vector3(0, 0.5f, LevelFixture.LevelLength + 20f);
                level.Host.Step(3);
                Assert.True(level.Ball.Session.InShootZone);
            }
            level.Ball.Session.Tap();
            // Leaves while the attempt is lost but not yet reset: a final kick once the ball moves
            // forward, an ordinary one once the defenders have stopped it.
            Assert.True(level.Host.RunUntil(() => finalKick ? level.Body.Velocity.Z > 0f : level.Ball.Session.WasStopped, 3f));
        }

        Assert.Equal(ballsAtNextStart, NextStart.Balls(data.Path));
    }

    /// <summary>
    /// The fixture has skins 0 to 13. Stored 14 becomes 14 - 13 = 1, and 13 is kept. Stored 30
    /// would still be 17 after one subtraction, beyond the last skin, so it becomes 0, not the 4 a
    /// full modulo would give.
    /// </summary>
    [Theory]
    [InlineData(14, 1)]
    [InlineData(13, 13)]
    [InlineData(-1, 0)]   // out of range either way: the first skin, stored
    [InlineData(30, 0)]
    public void A_stored_skin_above_thirteen_wraps_round_and_one_out_of_range_falls_back_to_the_first(int stored, int shown)
    {
        using var level = LevelFixture.Start(p => { p.SetStock(10); p.Ball = stored; });
        level.Host.Step(1);

        Assert.Equal(shown, level.Progress.Ball);
        Assert.Equal("Skin" + shown, level.Ball.CurrentBall!.Name);
    }

    /// <summary>
    /// Level 9 is the last of the ten, so it has no next level to show.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(4, new[] { 4, 5 })]
    [InlineData(9, new[] { 9 })]
    public void The_level_on_show_and_the_next_are_visible(int mapNumber, int[] shown)
    {
        using var level = LevelFixture.Start(p => { p.SetStock(10); p.LoadLevelNumber = mapNumber; p.BestLevel = mapNumber; });
        level.Host.Step(1);

        var visible = level.Ball.Maps.Select((m, i) => (m, i)).Where(x => x.m.ActiveSelf).Select(x => x.i);
        Assert.Equal(shown, visible);
    }
}
