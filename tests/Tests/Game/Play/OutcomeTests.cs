/*
 * Checks what follows from a goal, a miss or an empty stock: balls, best level, medals,
 * challenges, offers and the move to another season. Each test but the grade ladder starts a
 * LevelFixture with chosen progress, waits until the ball is ready, and then scores, resets or
 * declines an offer. Whether a goal is the first on its level depends on BestLevel, which counts
 * across seasons while LoadLevelNumber counts within one: season 2, level 4 is 10 + 4 = 14. Many
 * effects come after a delay, so the tests run the host on before they assert.
 */
using System.Numerics;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Play;

public class OutcomeTests
{
    /// <summary>
    /// Places the ball 30 units into the current map and gives the goal two frames to register. A
    /// second call aims at the next map if the first goal moved MapNumber on.
    /// </summary>
    private static void Score(LevelFixture level)
    {
        var z = level.Ball.Session.MapNumber * LevelFixture.LevelLength;
        level.Ball.Transform.Position = new Vector3(0, 1, z + 30);
        level.Host.Step(2);
    }

    [Fact]
    public void A_first_time_goal_refunds_raises_the_best_level_and_is_reported()
    {
        using var level = LevelFixture.Start(p => { p.SetStock(10); p.RewardBalls = 1; });
        level.UntilReady();
        level.Ball.Session.Tap();
        Score(level);

        // The tap itself costs nothing and the goal pays RewardBalls: 10 + 1 = 11. Maps count from
        // 0 but the log counts from 1, so the goal on map 0 is logged as level 1.
        Assert.Equal(11, level.Progress.Balls);
        Assert.Equal(1, level.Progress.BestLevel);
        Assert.Equal(1, level.Ball.Session.MapNumber);
        Assert.True(level.Progress.TagsMatch());
        var lines = File.ReadAllLines(Path.Combine(level.Host.DataFolder, AnalyticsLog.FileName));
        Assert.Contains(lines, l => l.Contains("\"status\":\"start\"") && l.Contains("\"level\":\"level 1\""));
        Assert.Contains(lines, l => l.Contains("\"status\":\"complete\"") && l.Contains("\"level\":\"level 1\""));

        // MapNumber moves on with the goal, but the ball, the maps and the season dots are checked
        // after the reset and another 1.5 seconds.
        level.UntilReset();
        level.Host.RunFor(1.5f);
        var lit = level.Ball.SeasonProgressUI!.Transform.Children.Count(c => c.GameObject.Name.StartsWith("Dot") && c.GameObject.ActiveSelf);
        Assert.Equal(1, lit);
        Assert.Equal(level.Ball.Session.Starts[1].Z, level.Ball.Transform.Position.Z, 1);
        Assert.True(level.Ball.Maps[1].ActiveSelf);
        Assert.False(level.Ball.Maps[0].ActiveSelf);
    }

    [Fact]
    public void A_goal_on_a_completed_level_pays_nothing_but_still_counts_its_medal()
    {
        using var level = LevelFixture.Start(p => { p.SetStock(10); p.RewardBalls = 1; p.BestLevel = 5; });
        level.UntilReady();
        level.Ball.Session.Report(BallContact.EdgeEntered);
        Score(level);
        level.Host.RunFor(0.2f);

        Assert.Equal(10, level.Progress.Balls);
        Assert.Equal(5, level.Progress.BestLevel);
        Assert.Equal(1, level.Progress.VelkoMedal);
        // The log may not exist if nothing was written. The && then stops before the read, which
        // would throw on a missing file, and the assertion holds.
        Assert.False(File.Exists(Path.Combine(level.Host.DataFolder, AnalyticsLog.FileName))
                     && File.ReadAllText(Path.Combine(level.Host.DataFolder, AnalyticsLog.FileName)).Contains("complete"));
    }

    [Fact]
    public void A_goal_after_one_charged_miss_leaves_the_stock_where_it_was()
    {
        using var level = LevelFixture.Start(p => { p.SetStock(10); p.RewardBalls = 1; });
        level.UntilReady();
        // The reset charges one ball even without a tap, 10 - 1 = 9, and the first goal on the
        // level pays it back.
        level.Ball.Session.Reset();
        level.UntilReset();
        Assert.Equal(9, level.Progress.Balls);

        Score(level);
        Assert.Equal(10, level.Progress.Balls);
    }

    [Theory]
    [InlineData(0, 0, 4, 1)]   // the frontier: the goal counts
    [InlineData(0, 0, 2, 1)]   // and so does its edge medal
    [InlineData(3, 2, 4, 0)]   // the level just below the frontier, replayed: neither counts
    [InlineData(3, 2, 2, 0)]
    [InlineData(5, 2, 2, 0)]
    public void Only_a_first_time_goal_counts_towards_the_running_challenge(int bestLevel, int levelPlayed, int challengeKind, int passed)
    {
        using var level = LevelFixture.Start(p => { p.SetStock(10); p.BestLevel = bestLevel; p.LoadLevelNumber = levelPlayed; });
        level.Progress.ChallengeType = challengeKind;
        level.UntilReady();
        level.Ball.Session.Report(BallContact.EdgeEntered);
        Score(level);
        level.Host.RunFor(0.2f);

        // The medal is won in each row, also on replayed levels; it is the challenge count alone
        // that depends on the frontier.
        Assert.Equal(1, level.Progress.VelkoMedal);
        Assert.Equal(passed, level.Progress.ChallengeNumberPassed);
    }

    [Fact]
    public void Only_the_first_medal_in_order_is_won_and_a_fifth_reaches_the_first_grade()
    {
        using var level = LevelFixture.Start(p =>
        {
            p.SetStock(10);
            p.VelkoMedalAch = 4;
        });
        level.UntilReady();
        // Two contacts are reported but one medal is won. EdgeEntered brings the Velko medal
        // although PostHit came before it, so the order of reporting does not decide.
        level.Ball.Session.Report(BallContact.PostHit);
        level.Ball.Session.Report(BallContact.EdgeEntered);
        Score(level);
        level.Host.RunFor(0.2f);

        Assert.Equal(1, level.Progress.VelkoMedal);
        Assert.Equal(0, level.Progress.SwerveShot);
        // The count goes from 4 to 5, the first rung of the ladder, which raises the grade to 1
        // and sets the button value.
        Assert.Equal(5, level.Progress.VelkoMedalAch);
        Assert.Equal(1, level.Progress.VelkoMedalG);
        Assert.Equal(1, level.Progress.VelkoMedalBtn);
        // A won medal lengthens the wait by MedalTimer on top of the default.
        Assert.Equal(level.Ball.Session.DefaultTimer + level.Ball.Session.MedalTimer, level.Ball.Session.ReposTimer);
    }

    /// <summary>
    /// The rungs are 5, 10 and 20 for grades 0, 1 and 2. Grade 3 is the top: 20 more medals bring a
    /// reward again but no higher grade. A count of 5 lifts grade 0 but does nothing at grade 1.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true, 1)]
    [InlineData(0, 4, false, 0)]
    [InlineData(1, 10, true, 2)]
    [InlineData(2, 20, true, 3)]
    [InlineData(3, 20, true, 3)]
    [InlineData(3, 6, false, 3)]
    [InlineData(1, 5, false, 1)]
    public void The_grade_ladder(int grade, int counted, bool rewardWaits, int gradeAfter)
    {
        var reached = MedalTrack.Advance(grade, counted, out var newGrade);

        Assert.Equal(rewardWaits, reached);
        Assert.Equal(gradeAfter, newGrade);
    }

    [Fact]
    public void The_seasons_last_level_scored_first_leads_to_the_bonus_scene_when_there_is_one()
    {
        // The extra scene builds nothing; its callback just sets the flag that shows it was
        // loaded.
        var bonusLoaded = false;
        using var level = LevelFixture.Start(p => { p.SetStock(10); p.BestLevel = 9; p.LoadLevelNumber = 9; }, 1,
            new SceneDefinition("Bonus", _ => bonusLoaded = true));
        level.UntilReady();
        Score(level);
        Assert.True(level.Ball.Session.SeasonEnd);

        Assert.True(level.Host.RunUntil(() => bonusLoaded, 10f), "the bonus scene never loaded");
        Assert.Equal(2, level.Progress.Season);
        Assert.Equal(0, level.Progress.LoadLevelNumber);
    }

    [Fact]
    public void A_goal_on_the_seasons_last_level_after_its_reset_readies_no_eleventh_level_and_the_season_still_moves_on()
    {
        using var level = LevelFixture.Start(p => { p.SetStock(10); p.BestLevel = 9; p.LoadLevelNumber = 9; });
        level.UntilReady();
        var seasonEnds = 0;
        level.Session.SeasonEndShown += () => seasonEnds++;

        // The goal arrives while the reset is still pending. With index 9 the last of ten levels,
        // that reset must not ready a ball for an index 10, even when tapped, and the season end
        // must be shown once, not twice.
        level.Session.Reset();
        Score(level);
        Assert.True(level.Session.SeasonEnd);
        level.Host.RunFor(1f);

        Assert.False(level.Session.IsReady);
        level.Session.Tap();
        Assert.False(level.Session.IsReady);
        Assert.Equal(1, seasonEnds);
        Assert.True(level.Host.RunUntil(() => level.Progress.Season == 2, 5f), "the season never moved on");
    }

    [Fact]
    public void Without_a_bonus_scene_the_next_season_opens_and_the_log_says_why()
    {
        using var level = LevelFixture.Start(p => { p.SetStock(10); p.BestLevel = 9; p.LoadLevelNumber = 9; });
        level.UntilReady();
        Score(level);

        // Scenes are named after their season, so "2" being active means that season 2 has opened.
        Assert.True(level.Host.RunUntil(() => level.Host.Scenes.ActiveSceneName == "2", 10f));
        Assert.True(level.Host.Log.Contains(ZigzagKick.Engine.Diagnostics.LogLevel.Info, "\"Bonus\" is not in this build"));
    }

    [Fact]
    public void Finishing_the_last_season_restarts_at_season_one()
    {
        // BestLevel 19 is season 2's last level: 10 + 9. No third season follows, so play goes
        // back to season 1, level 0.
        using var level = LevelFixture.Start(p => { p.SetStock(10); p.BestLevel = 19; p.LoadLevelNumber = 9; }, season: 2);
        level.UntilReady();
        Score(level);

        Assert.True(level.Host.RunUntil(() => level.Host.Scenes.ActiveSceneName == "1", 15f));
        Assert.Equal(1, level.Progress.Season);
        Assert.Equal(0, level.Progress.LoadLevelNumber);
    }

    [Fact]
    public void Running_dry_on_the_first_level_offers_a_fresh_start_and_elsewhere_the_zero_balls_flow()
    {
        // The block disposes the first host before the second level is started.
        using (var first = LevelFixture.Start(p => { p.SetStock(0); }))
        {
            first.UntilReady();
            Assert.True(first.Hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject!.ActiveSelf);
        }

        // One ball is left on level 3, so the charged reset empties the stock and leads to the
        // Continue offer.
        using var later = LevelFixture.Start(p => { p.SetStock(1); p.BestLevel = 3; p.LoadLevelNumber = 3; });
        later.UntilReady();
        later.Ball.Session.Reset();
        later.UntilReset();
        Assert.Equal(0, later.Progress.Balls);
        Assert.True(later.Hub.GetComponent<LevelOffers>()!.Continue!.GameObject!.ActiveSelf);
        Assert.Equal(1, later.Progress.ZeroBall);
    }

    [Fact]
    public void A_goal_starts_the_continue_offers_afresh()
    {
        using var level = LevelFixture.Start(p => { p.SetStock(1); p.BestLevel = 3; p.LoadLevelNumber = 3; });
        level.UntilReady();
        level.Ball.Session.Reset();
        level.UntilReset();
        var offer = level.Hub.GetComponent<LevelOffers>()!.Continue!;
        Assert.Equal(1, offer.OffersShown);

        // The offer is closed and the stock refilled so that play can go on to a goal. Running dry
        // again on level 4 must then show 1 offer, not 2, because the goal cleared the count.
        offer.Close();
        level.Progress.SetStock(5);
        Score(level);
        level.UntilReset();
        level.UntilReady();
        level.Progress.SetStock(1);
        level.Ball.Session.Reset();
        level.UntilReset();

        Assert.Equal(4, level.Progress.BestLevel);
        Assert.True(offer.IsOpen);
        Assert.Equal(1, offer.OffersShown);
    }

    [Fact]
    public void Declining_every_offer_sends_the_season_back_to_its_start()
    {
        using var level = LevelFixture.Start(p => { p.SetStock(0); p.BestLevel = 14; p.LoadLevelNumber = 4; }, season: 2);
        level.UntilReady();

        // Refusing drops BestLevel from 14 to 10, the first level of season 2, and about a second
        // later the stock is back at 5.
        level.Hub.GetComponent<LevelOffers>()!.Continue!.NoThanks();
        Assert.Equal(10, level.Progress.BestLevel);
        Assert.True(level.Progress.TagsMatch());
        level.Host.RunFor(1.1f);
        Assert.Equal(5, level.Progress.Balls);
        // Scene "2" was active all along, so its name alone proves nothing; map 0 in place of map
        // 4 shows that the season has started over.
        Assert.True(level.Host.RunUntil(() => level.Host.Scenes.ActiveSceneName == "2" && level.Host.Time.FrameCount > 0 && level.Ball.Session.MapNumber == 0, 5f));
    }
}
