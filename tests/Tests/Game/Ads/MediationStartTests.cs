/*
 * Checks how the ad manager starts the network, paces banners and interstitials by ads mode, and
 * reports impressions and clicks to analytics. A test builds an AdScene with chosen preferences,
 * advances simulated time through its host or speaks for the network through calls such as
 * SayInterstitialReady, then reads what the fake network and analytics recorded. Order matters:
 * preferences go in through the setup callback before the scene starts, and the host must run
 * before timed requests can appear.
 */
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Tests.Game.Ads;

public class MediationStartTests
{
    /// <summary>
    /// Builds the setup step handed to AdScene.Start. With null the preference is not written at
    /// all, so the theory below can tell an unset mode from an empty one.
    /// </summary>
    private static Action<GameManager> Mode(string? adsMode) => p =>
    {
        if (adsMode is not null) p.Host.Preferences.Set(Keys.AdsMode, adsMode);
    };

    [Fact]
    public void Offline_the_network_waits_then_starts_once_on_the_first_frame_online_and_asks_for_a_banner_and_an_interstitial()
    {
        using var ads = AdScene.Start(Mode("Original"), videoReady: false, online: false);
        var host = ads.Scene.Host;
        host.RunFor(1f);
        Assert.Empty(ads.Network.StartedWith);
        Assert.False(ads.Ads.InitDone);

        ads.Reachability.IsOnline = true;
        host.Step();
        Assert.Equal([ads.Ads.AppKey], ads.Network.StartedWith);
        Assert.Equal(1, ads.Network.Validations);
        Assert.True(ads.Ads.InitDone);

        // Time here counts from the first online frame: no banner after about 2.6 s, one by 2.8 s
        // with no interstitial yet, and an interstitial by 3.1 s. The narrow windows pin both the
        // delays and their order.
        host.RunFor(2.6f);
        Assert.Empty(ads.Network.BannerRequests);
        host.RunFor(0.2f);
        Assert.Equal(["DefaultBanner"], ads.Network.BannerRequests);
        Assert.Equal(0, ads.Network.InterstitialLoads);
        host.RunFor(0.3f);
        Assert.Equal(1, ads.Network.InterstitialLoads);

        // A loaded banner stays up: it does not ask for another, and a lost connection does not start the network again.
        ads.Network.SayBannerLoaded();
        ads.Reachability.IsOnline = false;
        host.Step();
        ads.Reachability.IsOnline = true;
        // Four seconds is longer than both startup delays above, so a repeated start or banner
        // request would have surfaced by now.
        host.RunFor(4f);
        Assert.Equal(["DefaultBanner"], ads.Network.BannerRequests);
        Assert.Single(ads.Network.StartedWith);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("original")]
    [InlineData("NoAds")]
    public void Without_the_Original_ads_mode_no_interstitial_or_banner_runs_but_rewarded_videos_do(string? adsMode)
    {
        using var ads = AdScene.Start(Mode(adsMode));
        var host = ads.Scene.Host;
        // One counter serves both events, so a zero at the end proves that neither fired.
        var raised = 0;
        ads.Ads.InterstitialReady += () => raised++;
        ads.Ads.InterstitialShown += () => raised++;
        host.RunFor(3.5f);

        // These calls go straight to the manager and the network's ready callback, past the
        // startup timing. The mode check therefore has to hold at these entry points as well.
        ads.Network.SayInterstitialReady();
        ads.Ads.ShowInterstitialAd();
        ads.Ads.LoadInterstitialAd();
        ads.Ads.BannerAdLoadedEvent();

        Assert.Empty(ads.Network.BannerRequests);
        Assert.Equal(0, ads.Network.InterstitialLoads);
        Assert.Equal(0, ads.Network.InterstitialShows);
        Assert.Equal(0, raised);

        // Rewarded videos ignore the mode: 3 balls in stock plus the 5 requested make 8.
        ads.Progress.SetStock(3);
        ads.Scene.Hub.RequestVideo("GainMoreBalls", 5);
        ads.Network.Reward();
        Assert.Equal(8, ads.Progress.Balls);
    }

    [Fact]
    public void Turning_the_ads_mode_to_Original_asks_for_the_banner_once()
    {
        using var ads = AdScene.Start(Mode("Test"));
        var host = ads.Scene.Host;
        // Long enough for the Original mode to have asked for its banner, so the empty list comes
        // from the mode and not from a test that looked too early.
        host.RunFor(3.5f);
        Assert.Empty(ads.Network.BannerRequests);

        host.Preferences.Set(Keys.AdsMode, "Original");
        // The mode changes while the scene is running, so the manager has to notice it without a
        // restart. A one-item list also rules out a repeated request within that second.
        host.RunFor(1f);
        Assert.Equal(["DefaultBanner"], ads.Network.BannerRequests);

        ads.Ads.HideBanner();
        ads.Ads.ShowBanner();
        Assert.Equal((1, 1), (ads.Network.BannerHides, ads.Network.BannerDisplays));
    }

    [Fact]
    public void In_Original_mode_the_pacing_hears_an_interstitial_ready_asked_for_and_shown_and_the_next_one_is_loaded()
    {
        using var ads = AdScene.Start(Mode("Original"));
        var heard = new List<string>();
        ads.Ads.InterstitialReady += () => heard.Add("ready");
        ads.Ads.InterstitialRequested += () => heard.Add("requested");
        ads.Ads.InterstitialShown += () => heard.Add("shown");
        ads.Scene.Host.RunFor(3.5f);
        // Taken after the startup load, so the later comparisons measure just what showing an
        // interstitial adds.
        var loads = ads.Network.InterstitialLoads;

        // With nothing ready, the request is still announced to the pacing, but no show and no
        // extra load follow.
        ads.Ads.ShowInterstitialAd();
        Assert.Equal(["requested"], heard);
        Assert.Equal(loads, ads.Network.InterstitialLoads);

        ads.Network.SayInterstitialReady();
        // Put up by hand so that the last assertion proves that showing the interstitial takes the
        // panel down.
        ads.Scene.Hub.VideoLoadingPanel!.SetActive(true);
        ads.Ads.ShowInterstitialAd();

        // The list still holds the first, unanswered request, which is why "requested" appears
        // twice.
        Assert.Equal(["requested", "ready", "requested", "shown"], heard);
        Assert.Equal(1, ads.Network.InterstitialShows);
        Assert.Equal(loads + 1, ads.Network.InterstitialLoads);
        Assert.False(ads.Scene.Shown(ads.Scene.Hub.VideoLoadingPanel));
    }

    [Fact]
    public void Every_impression_reaches_analytics_with_its_fourteen_fields_in_order_and_clicks_and_pauses_are_passed_on()
    {
        using var ads = AdScene.Start();
        // The null record must be dropped without an event, because the lookup below expects a
        // single ad_impression.
        ads.Network.Impression(null);
        ads.Network.Impression(new ImpressionRecord("a1", "rewarded_video", "net", "inst", "42", "DE", "DefaultRewardedVideo",
            0.012, "BID", "A", "seg", 1.5, "enc"));

        var parameters = ads.Analytics.Single("ad_impression");
        Assert.Equal(
            ["ad_platform", "auctionId", "adUnit", "adNetwork", "instanceName", "instanceId", "country", "placement", "revenue",
             "precision", "ab", "segmentName", "lifeTimeRevenue", "encryptedCPM"],
            parameters.Select(p => p.Name));
        // The record supplies thirteen values and the platform name goes in front as the
        // fourteenth. Both revenue figures are expected as numbers, not as text.
        Assert.Equal(
            [ZigzagKick.Game.Ads.MediationAdManager.PlatformName, "a1", "rewarded_video", "net", "inst", "42", "DE", "DefaultRewardedVideo",
             0.012, "BID", "A", "seg", 1.5, "enc"],
            parameters.Select(p => p.Value));

        ads.Network.ClickVideo();
        ads.Network.ClickInterstitial();
        ads.Network.ClickBanner();
        Assert.Equal(["LTV_Ad_Rewarded_Clicked", "LTV_Ad_Interstitial_Clicked", "LTV_Ad_Banner_Clicked"],
            ads.Analytics.Events.Where(e => e.Name.StartsWith("LTV_Ad_", StringComparison.Ordinal)).Select(e => e.Name));
        Assert.Contains("LTV_Ad_Banner_Clicked", ads.Analytics.Designs);

        ads.Scene.Host.Pause();
        // A frame runs after the pause and another after the resume, so the network must see both
        // states in that order.
        ads.Scene.Host.Step();
        ads.Scene.Host.Resume();
        ads.Scene.Host.Step();
        Assert.Equal([true, false], ads.Network.PauseStates);
    }

    [Fact]
    public void Loading_the_loader_again_keeps_one_manager_so_the_network_starts_once_and_a_reward_is_paid_once()
    {
        using var ads = AdScene.Start(p => p.SetStock(3));
        var first = ads.Ads;
        // Goes back through the loader scene and on to the menu, the route on which a second
        // manager could be created.
        ads.Scene.Host.Scenes.LoadScene(0);
        ads.Scene.Host.Step(3);
        ads.Scene.Host.Scenes.LoadScene("1");
        ads.Scene.Host.RunFor(0.6f);

        Assert.Same(first, ads.Ads);
        Assert.Single(ads.Network.StartedWith);
        // The menu handler is fetched anew after the scene change. If two managers listened, the
        // reward would be paid twice, giving 3 + 5 + 5 = 13 instead of 8.
        ZigzagKick.Game.Menus.MainMenuHandler.Of(ads.Scene.Host)!.RequestVideo("GainMoreBalls", 5);
        ads.Network.Reward();
        Assert.Equal(8, ads.Progress.Balls);
        Assert.Equal(1, ads.Analytics.Count("LTV_AD"));
    }
}
