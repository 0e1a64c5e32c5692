/*
 * Plays the offers a player meets when balls run out or a level is missed too often, and checks
 * stock, level progress, panels and analytics after each choice. A scene is started with a chosen
 * season, level, stock and continue mode; Miss triggers the offer, WatchVia taps a video button
 * and completes the video, and the assertions read the result. The steps share one running scene,
 * so stock and recorded events carry over between them. Several rewards arrive after a delay,
 * which makes the simulated run times part of the checks.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Game.Menus;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Ads;

/// <summary>The out-of-balls offers played through their buttons, with the video completed by the network.</summary>
public class OutOfBallsVideoTests
{
    /// <summary>
    /// Starts on the furthest level reached, so loaded level and best level agree. Best level
    /// counts ten per season: season 2, level 3 gives (2 - 1) * 10 + 3 = 13.
    /// </summary>
    private static AdScene FrontierLevel(int season, int level, int balls, string continueMode = "") => AdScene.Start(p =>
    {
        p.Season = season;
        p.BestLevel = (season - 1) * 10 + level;
        p.LoadLevelNumber = level;
        p.SetStock(balls);
        p.Host.Preferences.Set(Keys.ContinueLevel, continueMode);
    }, scene: "2");

    private static void Miss(AdScene ads)
    {
        // Moving the ball to y = -2 stands in for a failed shot. The 1.6 s let the miss be charged
        // and the reset bring up its offer before the caller looks.
        ads.Scene.Ball.Transform.Position = new Vector3(0f, -2f, 0f);
        ads.Scene.Host.RunFor(1.6f);
    }

    // Taps the button, then the network finishes the video it was asked for.
    private static void WatchVia(AdScene ads, GameObject panel, string button)
    {
        // Counted before the tap so that a button that starts no video fails here, and not later
        // as a puzzling missing reward. It also allows several videos in one test.
        var shown = ads.Network.VideosShown.Count;
        ads.Scene.Tap(ads.Scene.Child(panel, button));
        Assert.Equal(shown + 1, ads.Network.VideosShown.Count);
        ads.Network.Reward();
    }

    [Fact]
    public void Each_of_the_three_continue_videos_sets_the_stock_to_its_offer_and_the_fourth_empty_stock_opens_the_zero_balls_panel()
    {
        using var ads = FrontierLevel(2, 3, 1);
        var hub = ads.Scene.Hub;
        // Every round begins with one ball, which the miss uses up. The offers then rise from 8 to
        // 12 to 15, and the video sets the stock to that amount.
        foreach (var offer in new[] { 8, 12, 15 })
        {
            Miss(ads);
            Assert.True(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
            Assert.Equal(offer.ToString(), HubScene.Panel<ContinueOffer>(hub.GetComponent<LevelOffers>()!.Continue!.GameObject).BallNumber!.Value);

            WatchVia(ads, hub.GetComponent<LevelOffers>()!.Continue!.GameObject!, "Card/ContinueBtn");

            Assert.Equal(offer, ads.Progress.Balls);
            Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
            Assert.False(ads.Scene.Shown(hub.VideoLoadingPanel));
            Assert.Equal(1f, ads.Scene.Host.Time.TimeScale);
            // The menu counter reads one below the stock: 8 balls show as 7.
            Assert.Equal((offer - 1).ToString(), hub.Counter.MainMenuBallNumber!.Value);
            // Earlier rounds leave their own events in the log, so the last one is the one to
            // check.
            Assert.Equal("WatchVideo", ads.Analytics.Events.Last(e => e.Name == "Popup_ContinueByVideo").Parameters[1].Value);
            // Leaves a single ball, so the next miss empties the stock again.
            ads.Progress.SetStock(1);
        }

        // The three video continues are used up, so this empty stock must lead to the other panel.
        Miss(ads);

        Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
        Assert.True(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject));
    }

    [Theory]
    [InlineData(2, 3, 12)]
    [InlineData(30, 4, 20)]
    public void The_zero_balls_videos_continue_in_place_or_return_to_the_season_start_with_the_seasons_amount(
        int season, int continueBalls, int returnBalls)
    {
        // In this mode the first empty stock goes straight to the zero-balls panel, without a
        // continue offer. The two rows show that both amounts depend on the season: 3 and 12 in
        // season 2, 4 and 20 in season 30.
        using var ads = FrontierLevel(season, 4, 1, "ReturnToStart");
        var hub = ads.Scene.Hub;
        Miss(ads);
        ads.Scene.Tap(ads.Scene.Child(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject!, "Card/VideoOptionsBtn"));
        Assert.True(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBallsVideos!.GameObject));
        Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject));
        var manager = hub.GetComponent<LevelOffers>()!.ZeroBallsVideos!.GameObject!.GetComponent<NoBallAdManager>()!;
        Assert.Equal(continueBalls.ToString(), manager.RewardBallContinueText!.Value);
        Assert.Equal(returnBalls.ToString(), manager.RewardBallReturnText!.Value);

        WatchVia(ads, hub.GetComponent<LevelOffers>()!.ZeroBallsVideos!.GameObject, "Card/AdContinueBtn");

        // Continuing fills the empty stock with the smaller amount and keeps the level, so season
        // 2 stays at best level 14.
        Assert.Equal(continueBalls, ads.Progress.Balls);
        Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBallsVideos!.GameObject));
        Assert.True(ads.Scene.Shown(hub.ShootTouch));
        Assert.True(ads.Scene.Shown(hub.GetComponent<BallsRewardBanner>()!.Display));
        Assert.Equal((season - 1) * 10 + 4, ads.Progress.BestLevel);
        // The reward banner takes itself down after about a second, with no tap.
        ads.Scene.Host.RunFor(1.1f);
        Assert.False(ads.Scene.Shown(hub.GetComponent<BallsRewardBanner>()!.Display));

        // Empties the stock once more in the same scene, so the return choice is tested after a
        // continue has been used.
        ads.Progress.SetStock(1);
        Miss(ads);
        ads.Scene.Tap(ads.Scene.Child(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject!, "Card/VideoOptionsBtn"));
        WatchVia(ads, hub.GetComponent<LevelOffers>()!.ZeroBallsVideos!.GameObject, "Card/AdReturnBtn");

        // Returning leaves one ball more than the amount offered, and the counter shows the
        // offered amount: in season 2 the stock is 13 and the counter reads 12.
        Assert.Equal(returnBalls + 1, ads.Progress.Balls);
        Assert.Equal(returnBalls.ToString(), hub.Counter.MainMenuBallNumber!.Value);
        // The price of returning is the season's progress: best level falls from 14 to 10 in
        // season 2, and the level to load becomes 0.
        Assert.Equal((season - 1) * 10, ads.Progress.BestLevel);
        Assert.Equal(0, ads.Progress.LoadLevelNumber);
        Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBallsVideos!.GameObject));
        Assert.True(ads.Progress.TagsMatch());
        // Both choices log under the same event name and differ in the first parameter, so the
        // order of the values mirrors the order of the taps.
        Assert.Equal(["Continue_with_Ad", "Return_with_Ad"],
            ads.Analytics.Events.Where(e => e.Name == "Popup_LoseOptions_WithAd").Select(e => e.Parameters[0].Value));
    }

    [Fact]
    public void The_free_return_on_the_video_panel_gives_the_seasons_free_amount_at_once()
    {
        using var ads = FrontierLevel(3, 4, 1, "ReturnToStart");
        var hub = ads.Scene.Hub;
        Miss(ads);
        // Opens the video panel by calling the method directly; the button that leads there is
        // covered by the test above.
        hub.GetComponent<LevelOffers>()!.ZeroBalls!.ShowVideoOffers();

        ads.Scene.Tap(ads.Scene.Child(hub.GetComponent<LevelOffers>()!.ZeroBallsVideos!.GameObject!, "Card/NoAdReturnBtn"));

        // No video is involved, so the stock must change on the tap itself. Season 3 gives 6
        // balls, shown as 5, and best level drops from 24 to its start, (3 - 1) * 10 = 20.
        Assert.Empty(ads.Network.VideosShown);
        Assert.Equal(6, ads.Progress.Balls);
        Assert.Equal("5", hub.Counter.MainMenuBallNumber!.Value);
        Assert.Equal(20, ads.Progress.BestLevel);
        Assert.Equal("Return_Default", ads.Analytics.Single("Popup_LoseOptions_WithAd")[0].Value);
    }

    /// <summary>
    /// The video amount for season 70 is 27. An untouched stock ends at 27, while a player who
    /// gained 2 balls during the delay is no longer short and keeps 2, not 29.
    /// </summary>
    [Theory]
    [InlineData(0, 27)]
    [InlineData(2, 2)]
    public void The_start_again_video_resumes_play_and_a_second_later_adds_the_seasons_video_amount_to_a_stock_still_short(
        int ballsFoundMeanwhile, int ballsAfter)
    {
        using var ads = AdScene.Start(p =>
        {
            // The start of season 70 is (70 - 1) * 10 = 690. Together with level 0 and an empty
            // stock, this opens the start-again offer as the scene starts, with no miss needed.
            p.Season = 70;
            p.BestLevel = 690;
            p.LoadLevelNumber = 0;
            p.SetStock(0);
        });
        var hub = ads.Scene.Hub;
        Assert.True(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject));

        WatchVia(ads, hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject!, "Card/StartVideoBtn");

        Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject));
        Assert.True(ads.Scene.Shown(hub.ShootTouch));
        // The banner already announces the amount while the stock is still waiting for it.
        Assert.Equal("27", hub.GetComponent<BallsRewardBanner>()!.Amount!.Value);
        ads.Progress.SetStock(ads.Progress.Balls + ballsFoundMeanwhile);
        // Checks at 0.9 s and 1.1 s enclose the one-second delay: nothing is paid at the first,
        // and the decision to pay has been made by the second.
        ads.Scene.Host.RunFor(0.9f);
        Assert.Equal(ballsFoundMeanwhile, ads.Progress.Balls);
        ads.Scene.Host.RunFor(0.2f);
        Assert.Equal(ballsAfter, ads.Progress.Balls);
        Assert.False(ads.Scene.Shown(hub.GetComponent<BallsRewardBanner>()!.Display));
        Assert.Equal("Start_With_Ad", ads.Analytics.Single("Popup_FirstLevelStartAgain_WithAd")[0].Value);
    }

    [Fact]
    public void The_start_again_offer_stays_shut_while_its_videos_balls_are_on_their_way()
    {
        // Best level 0, level 0 and no balls put the scene at the very start of season 1, where
        // the offer is open from the beginning.
        using var ads = AdScene.Start(p =>
        {
            p.Season = 1;
            p.BestLevel = 0;
            p.LoadLevelNumber = 0;
            p.SetStock(0);
        });
        var hub = ads.Scene.Hub;
        var offer = hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject!;
        WatchVia(ads, offer, "Card/StartVideoBtn");

        // A ready with the stock still empty, and the hub's own check a scene start makes, both inside that second.
        ads.Scene.Session.Reset();
        // The reset must finish inside the delay: at 0.7 s the session is ready again but the
        // balls have not arrived, which is the moment the offer could wrongly reopen.
        ads.Scene.Host.RunFor(0.7f);
        Assert.True(ads.Scene.Session.IsReady);
        hub.SetMainMenuBtn();
        Assert.False(ads.Scene.Shown(offer));

        // Brings the total to 1.2 s, past the payment. The expected amount is read from the
        // season's reward entry, so the test follows a change made there.
        ads.Scene.Host.RunFor(0.5f);
        Assert.Equal(SeasonRewards.For(1).StartAgainVideo, ads.Progress.Balls);
        Assert.False(ads.Scene.Shown(offer));
    }

    [Fact]
    public void The_more_balls_offer_pays_five_for_its_video_type_and_lets_the_player_say_no_only_after_four_seconds()
    {
        using var ads = AdScene.Start(p => p.SetStock(3));
        var hub = ads.Scene.Hub;
        // The text passed in becomes the video type, and it also names the analytics event checked
        // below.
        hub.GetComponent<LevelOffers>()!.MoreBalls!.Offer("RecoverSomeLostBalls");
        ads.Scene.Host.RunFor(0.6f);
        Assert.True(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.MoreBalls!.GameObject));
        // The lookup works while the button is hidden. It is out of sight at 0.6 s and visible by
        // 4.6 s, so a refusal has to wait.
        var no = ads.Scene.Child(hub.GetComponent<LevelOffers>()!.MoreBalls!.GameObject!, "Card/ButtonNo");
        Assert.False(ads.Scene.Shown(no));
        ads.Scene.Host.RunFor(4f);
        Assert.True(ads.Scene.Shown(no));

        WatchVia(ads, hub.GetComponent<LevelOffers>()!.MoreBalls!.GameObject!, "Card/VideoWatchBtn");

        Assert.Equal(8, ads.Progress.Balls);
        Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.MoreBalls!.GameObject));
        Assert.Equal("RecoverSomeLostBalls", ads.Analytics.Single("LTV_AD")[0].Value);
        // The third parameter holds the balls gained: 5 after the video here, and 0 after the
        // refusal at the end.
        Assert.Equal("5", ads.Analytics.Single("Popup_RecoverSomeLostBalls")[2].Value);

        hub.GetComponent<LevelOffers>()!.MoreBalls!.Offer("GainMoreBalls");
        // Covers both waits in one run: 0.6 s for the panel and 4 s for the refusal button. The
        // button found earlier is tapped again, because the second offer reuses the same panel.
        ads.Scene.Host.RunFor(4.6f);
        ads.Scene.Tap(no);
        Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.MoreBalls!.GameObject));
        Assert.Equal(8, ads.Progress.Balls);
        Assert.Equal("0", ads.Analytics.Single("Popup_GainMoreBalls")[2].Value);
    }

    // Ten charged misses in a row on the level: the next reset brings the skip offer.
    private static AdScene StuckOn(int level, int bestLevelInSeason, string continueMode)
    {
        // Season 2 starts at 10, so a bestLevelInSeason of 3 gives best level 13. A stock of 20
        // keeps the miss from emptying it and bringing up an out-of-balls offer instead.
        var ads = AdScene.Start(p =>
        {
            p.Season = 2;
            p.MaxSeason = HubScene.Seasons;
            p.BestLevel = 10 + bestLevelInSeason;
            p.LoadLevelNumber = level;
            p.SetStock(20);
            p.Host.Preferences.Set(Keys.ContinueLevel, continueMode);
        }, scene: "2");
        // Sets the losing streak directly, so a single Miss is enough to reach the reset that
        // opens the offer. It has to be set before that miss.
        ads.Progress.LoseCounterSkip = 10;
        Miss(ads);
        return ads;
    }

    [Fact]
    public void On_the_two_video_skip_offer_the_first_video_fills_half_the_bar_and_the_second_skips_the_level_without_charging_a_ball()
    {
        using var ads = StuckOn(3, 3, "ContinueSkip2Ads");
        var hub = ads.Scene.Hub;
        Assert.True(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.TwoVideoSkip!.GameObject));
        var offer = HubScene.Panel<SkipOffer>(hub.GetComponent<LevelOffers>()!.TwoVideoSkip!.GameObject);
        // Read after the miss that opened the offer has been charged, so the later comparison
        // covers the skip alone.
        var balls = ads.Progress.Balls;

        WatchVia(ads, hub.GetComponent<LevelOffers>()!.TwoVideoSkip!.GameObject!, "Card/WatchBtn");
        Assert.False(ads.Scene.Shown(hub.VideoLoadingPanel));
        Assert.True(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.TwoVideoSkip!.GameObject));
        // Halfway there, the panel stays open and the best level is still 13.
        Assert.Equal(("1", 0.5f), (offer.Counter!.Value, offer.Bar!.FillAmount));
        Assert.Equal(13, ads.Progress.BestLevel);

        WatchVia(ads, hub.GetComponent<LevelOffers>()!.TwoVideoSkip!.GameObject!, "Card/WatchBtn");
        Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.TwoVideoSkip!.GameObject));
        // The second video clears the panel's progress for its next use. The skip is marked as
        // pending while best level goes from 13 to 14 and the session moves to map 4.
        Assert.Equal(("0", 0f), (offer.Counter.Value, offer.Bar.FillAmount));
        Assert.Equal(14, ads.Progress.BestLevel);
        Assert.Equal(1, ads.Scene.Host.Preferences.Get(Keys.Skip));
        Assert.Equal(4, ads.Scene.Ball.Session.MapNumber);
        // Gives the pending skip time to finish, so the unchanged stock proves that the move to
        // the next level cost no ball.
        ads.Scene.Host.RunFor(1f);

        Assert.Equal(balls, ads.Progress.Balls);
        Assert.True(ads.Scene.Ball.Session.IsReady);
        Assert.True(ads.Progress.TagsMatch());
        Assert.Equal("SkipByVideo", ads.Analytics.Single("Popup_Skip2XVideo")[1].Value);
    }

    [Theory]
    [InlineData(3, 3, 4, 14)]
    [InlineData(2, 5, 3, 16)]   // replaying an earlier level: the best level still grows by one
    public void On_the_one_video_skip_offer_the_first_video_skips_the_level(int level, int bestLevelInSeason, int nextLevel, int bestAfter)
    {
        // With this mode a single video is enough. The first row skips level 3 at best level 13
        // and reaches 14; the second replays level 2 at 15, moves to level 3 and reaches 16.
        using var ads = StuckOn(level, bestLevelInSeason, "");
        var hub = ads.Scene.Hub;
        Assert.True(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.OneVideoSkip!.GameObject));
        var balls = ads.Progress.Balls;

        WatchVia(ads, hub.GetComponent<LevelOffers>()!.OneVideoSkip!.GameObject!, "Card/WatchBtn");
        ads.Scene.Host.RunFor(1f);

        Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.OneVideoSkip!.GameObject));
        Assert.Equal(bestAfter, ads.Progress.BestLevel);
        Assert.Equal(nextLevel, ads.Scene.Ball.Session.MapNumber);
        Assert.Equal(balls, ads.Progress.Balls);
        Assert.Equal("SkipByVideo", ads.Analytics.Single("Popup_Skip1XVideo")[1].Value);
    }

    [Fact]
    public void Skipping_the_last_level_of_a_season_ends_the_season_and_leaves_no_skip_pending()
    {
        // Levels run from 0 to 9 within a season, so this is best level 19, and one more step
        // gives 20, the start of season 3.
        using var ads = StuckOn(9, 9, "");
        var hub = ads.Scene.Hub;

        WatchVia(ads, hub.GetComponent<LevelOffers>()!.OneVideoSkip!.GameObject!, "Card/WatchBtn");

        Assert.True(ads.Scene.Ball.Session.SeasonEnd);
        Assert.Equal(20, ads.Progress.BestLevel);
        // There is no next level in the season to carry the skip to. A mark left at 1, as a
        // mid-season skip sets it, would remain for the following season.
        Assert.Equal(0, ads.Scene.Host.Preferences.Get(Keys.Skip));
        // The change of scene takes some time, so the test waits up to 5 s for it before reading
        // the new season.
        Assert.True(ads.Scene.Host.RunUntil(() => ads.Scene.Host.Scenes.ActiveSceneName == "3", 5f));
        Assert.Equal(3, ads.Progress.Season);
    }

    [Fact]
    public void Declining_a_skip_offer_closes_it_and_changes_nothing()
    {
        using var ads = StuckOn(3, 3, "");
        var hub = ads.Scene.Hub;

        ads.Scene.Tap(ads.Scene.Child(hub.GetComponent<LevelOffers>()!.OneVideoSkip!.GameObject!, "Card/NoThanksBtn"));

        Assert.False(ads.Scene.Shown(hub.GetComponent<LevelOffers>()!.OneVideoSkip!.GameObject));
        // Best level is still 10 + 3 = 13, and the second event parameter records the refusal
        // where the video route writes "SkipByVideo".
        Assert.Equal(13, ads.Progress.BestLevel);
        Assert.Empty(ads.Network.VideosShown);
        Assert.Equal("NoThanks", ads.Analytics.Single("Popup_Skip1XVideo")[1].Value);
    }
}
