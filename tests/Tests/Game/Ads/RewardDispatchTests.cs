/*
 * Plays rewarded videos through a started ad scene and checks what the player receives and what
 * analytics hear. Most tests ask for a video through the scene's hub and complete it with the fake
 * network's Reward. Two instead set the video type on the ads object and call
 * VideoAdFinishSuccess, which skips the request. The outcome is then read from the ball stock, the
 * LTV_AD event, the design strings and the log. A request shows the video, the grant follows its
 * completion, and some grants need the host to run on for a while.
 */
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Menus;

namespace ZigzagKick.Tests.Game.Ads;

public class RewardDispatchTests
{
    /// <summary>
    /// The grant does not always follow the requested number: AdReturnBtn asks for 12 yet takes 7
    /// balls to 13, while GainMoreBalls takes 3 to 3 + 5 = 8. ContinueGame passes 0 and is paid by
    /// the offers shown, ending at 8, 12 and 15 for one, two and three. Type names match exactly,
    /// so a lower-case name or a trailing space leaves the stock at 6. Tutorial also grants nothing
    /// but keeps its own placement.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string> OwnedRows => new()
    {
        // video type, RewardBallNumber, balls before, continue offers shown, balls after, placement
        { "GainMoreBalls", 5, 3, 0, 8, "GainMoreBalls" },
        { "RecoverSomeLostBalls", 5, 10, 0, 15, "RecoverSomeLostBalls" },
        { "AdContinue", 4, 0, 0, 4, "AdContinue" },
        { "AdReturnBtn", 12, 7, 0, 13, "AdReturnBtn" },
        { "StartAgainFirstLevel", 0, 1, 0, 13, "StartAgainFirstLevel" },
        { "ContinueGame", 0, 0, 1, 8, "ContinueGame" },
        { "ContinueGame", 0, 0, 2, 12, "ContinueGame" },
        { "ContinueGame", 0, 0, 3, 15, "ContinueGame" },
        { "ContinueGame", 0, 3, 4, 3, "ContinueGame" },
        { "Tutorial", 5, 6, 0, 6, "Tutorial" },
        { "", 5, 6, 0, 6, "" },
        { "gainmoreballs", 5, 6, 0, 6, "" },
        { "GainMoreBalls ", 5, 6, 0, 6, "" },
    };

    [Theory]
    [MemberData(nameof(OwnedRows))]
    public void A_completed_video_grants_what_its_type_names_and_reports_the_placement_with_the_stock_after_the_grant(
        string videoType, int rewardBalls, int ballsBefore, int continueOffersShown, int ballsAfter, string placement)
    {
        using var ads = AdScene.Start(p => p.SetStock(ballsBefore));
        // The stock ran dry this many times since the last goal: the continue video pays the last offer shown.
        for (var i = 0; i < continueOffersShown; i++) ads.Scene.Hub.GetComponent<LevelOffers>()!.Continue!.OfferAfterLastBall();

        ads.Scene.Hub.RequestVideo(videoType, rewardBalls);
        // Asking shows one video and pays nothing yet; the stock must not move before the
        // completion below.
        Assert.Single(ads.Network.VideosShown);
        Assert.Equal(ballsBefore, ads.Progress.Balls);
        ads.Network.Reward();
        // Taken before the host runs on, so it holds the report as sent at the moment of
        // completion. Single also fails if the completion reported twice.
        var ltv = ads.Analytics.Single("LTV_AD");
        // Long enough for the start-again balls, which arrive a second late; without it that row
        // would still read 1 instead of 13.
        ads.Scene.Host.RunFor(1.1f);

        Assert.Equal(ballsAfter, ads.Progress.Balls);
        Assert.True(ads.Progress.TagsMatch());
        Assert.Equal("", ads.Ads.VideoType);
        // The start-again balls follow a second after the video, so its report still counts the old stock.
        var reported = videoType == "StartAgainFirstLevel" ? ballsBefore : ballsAfter;
        // The comparison is ordered: placement first, then stock, then level. Other tests here
        // read the placement as parameter 0.
        Assert.Equal([("InGame_Placement", (object)placement), ("currency", reported), ("level", ads.Progress.BestLevel)], ltv);
        Assert.Contains("LTV_AD_Placement:" + placement, ads.Analytics.Designs);
        Assert.False(ads.LoggedErrors);
    }

    [Theory]
    [InlineData("AbilityShop")]
    [InlineData("OpenTowerScene")]
    [InlineData("TowerDuoubleReward")]
    public void A_video_type_whose_reward_is_not_built_yet_says_so_and_grants_nothing(string videoType)
    {
        using var ads = AdScene.Start(p => p.SetStock(6));
        ads.Ads.VideoType = videoType;

        // Called directly, so no request or network show is involved and the type set above is the
        // sole input.
        ads.Ads.VideoAdFinishSuccess();
        ads.Scene.Host.RunFor(1.1f);

        Assert.Equal(6, ads.Progress.Balls);
        Assert.True(ads.Logged("no reward for " + videoType + " yet"));
        // The placement is reported even though nothing was granted.
        Assert.Equal(videoType, ads.Analytics.Single("LTV_AD")[0].Value);
        Assert.Equal("", ads.Ads.VideoType);
    }

    [Fact]
    public void The_table_lists_every_video_type_once_in_the_order_the_dispatcher_tries_them()
    {
        // Compares order as well as content, so adding, removing or moving a row in the table
        // fails here until this list is changed to match.
        Assert.Equal(
            ["GainMoreBalls", "RecoverSomeLostBalls", "AdContinue", "AdReturnBtn", "StartAgainFirstLevel", "ContinueBonus",
             "NewSkinBallPopUp", "NewSkinFromBallMenu", "MedalReward", "BonusReward", "AbilityHelpAD", "MoreAbilityAD",
             "AbilityShop", "OpenTowerScene", "TowerDuoubleReward", "ContinueGame", "2XSkipVideo", "3XSkipVideo", "Challenge",
             "Tutorial"],
            VideoRewardTable.Rows.Select(r => r.VideoType));
        Assert.All(VideoRewardTable.Rows, r => Assert.Equal(r.VideoType, r.Placement));
    }

    [Fact]
    public void A_reward_is_paid_once_per_completed_video_and_never_after_the_player_left_its_scene()
    {
        using var ads = AdScene.Start(p => p.SetStock(3));
        var hub = ads.Scene.Hub;

        hub.RequestVideo("GainMoreBalls", 5);
        // The first completion pays 3 + 5 = 8. The repeat, and a completion for show 99, which was
        // never shown, must add neither balls nor a second event.
        ads.Network.Reward();
        ads.Network.Reward();
        ads.Network.Reward(show: 99);
        Assert.Equal(8, ads.Progress.Balls);
        Assert.Equal(1, ads.Analytics.Count("LTV_AD"));

        // The later request wins over a pending one.
        hub.RequestVideo("GainMoreBalls", 5);
        hub.RequestVideo("AdContinue", 3);
        ads.Network.Reward();
        // 8 + 3 = 11: the AdContinue request is paid and the replaced five balls are not added.
        Assert.Equal(11, ads.Progress.Balls);
        // Completes the show before the latest one, the request that was replaced; arriving late,
        // it still pays nothing.
        ads.Network.Reward(ads.Network.VideosShown[^2]);
        Assert.Equal(11, ads.Progress.Balls);

        hub.RequestVideo("GainMoreBalls", 5);
        ads.Scene.Host.Scenes.LoadScene("2");
        // Lets the scene change take effect before the pending video completes, so the reward
        // finds its scene gone.
        ads.Scene.Host.Step(2);
        ads.Network.Reward();

        Assert.Equal(11, ads.Progress.Balls);
        Assert.Equal(2, ads.Analytics.Count("LTV_AD"));
        Assert.True(ads.Logged("left the scene"));
    }

    /// <summary>
    /// The event name cannot be built from the video type: MoreAbilityAD reports
    /// Popup_GainMoreAbility. The two ball offers send the number of balls asked for, 5 in this
    /// test, where the others send WatchVideo. Rows with no event name expect no popup event at
    /// all.
    /// </summary>
    public static TheoryData<string, string, string> WatchVideoEvents => new()
    {
        // video type, event sent as the video starts, its choice
        { "NewSkinBallPopUp", "Popup_NewSkinBallPopUp", "WatchVideo" },
        { "RecoverSomeLostBalls", "Popup_RecoverSomeLostBalls", "5" },
        { "GainMoreBalls", "Popup_GainMoreBalls", "5" },
        { "MoreAbilityAD", "Popup_GainMoreAbility", "WatchVideo" },
        { "AbilityHelpAD", "Popup_SuggestAbilityHelp", "WatchVideo" },
        { "MedalReward", "Popup_DoubleMedalReward", "WatchVideo" },
        { "BonusReward", "Popup_MultiBonusReward", "WatchVideo" },
        { "TowerDuoubleReward", "Popup_MultiTowerReward", "WatchVideo" },
        { "ContinueGame", "Popup_ContinueByVideo", "WatchVideo" },
        { "AdContinue", "", "" },
        { "2XSkipVideo", "", "" },
    };

    [Theory]
    [MemberData(nameof(WatchVideoEvents))]
    public void A_video_that_starts_reports_the_offer_it_answers(string videoType, string eventName, string choice)
    {
        using var ads = AdScene.Start();

        ads.Scene.Hub.RequestVideo(videoType, 5);

        var sent = ads.Analytics.Events.Where(e => e.Name.StartsWith("Popup_", StringComparison.Ordinal)).ToList();
        if (eventName.Length == 0)
        {
            Assert.Empty(sent);
            return;
        }
        var (name, parameters) = Assert.Single(sent);
        Assert.Equal(eventName, name);
        Assert.Equal(choice, parameters.Single(p => p.Name == "Player_Choice").Value);
        Assert.Equal(ads.Progress.BestLevel, parameters[0].Value);
        // The video is never completed here, so the popup's design string, such as
        // Popup_GainMoreBalls:5, is the whole list.
        Assert.Equal([eventName + ":" + choice], ads.Analytics.Designs);
    }

    [Fact]
    public void A_reward_whose_target_is_not_in_the_scene_grants_nothing_but_is_still_reported()
    {
        using var ads = AdScene.Start(p => p.SetStock(4));
        ads.Scene.Host.Destroy(ads.Scene.Hub.GameObject);
        ads.Scene.Host.Step();
        // Requests go through the hub, which was just destroyed, so type and number are set by
        // hand, as if the video had been asked for earlier.
        ads.Ads.VideoType = "GainMoreBalls";
        ads.Ads.RewardBallNumber = 5;

        ads.Ads.VideoAdFinishSuccess();

        Assert.Equal(4, ads.Progress.Balls);
        Assert.Equal("GainMoreBalls", ads.Analytics.Single("LTV_AD")[0].Value);
        Assert.False(ads.LoggedErrors);
    }
}
