/*
 * Checks what the player sees and receives when a rewarded video is requested but may not be
 * shown. The tests set connection, ball state and network availability on an AdScene, request a
 * video through the hub, then compare the panels, the videos shown and the stock. Rewards are
 * raised even after a failure, to prove that they pay nothing then.
 */
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Ads;

public class NoVideoTests
{
    public enum Outcome
    {
        VideoPlays,
        NoConnectionNotice,
        NoVideoNotice,
    }

    /// <summary>
    /// Connection is decided first: both offline rows end in the connection notice whatever the
    /// ball does. Online, a video plays just in the row where the network has one and has also said
    /// so.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, Outcome> Cases => new()
    {
        // online, ball on its spot, network has a video, network said ready
        { true, true, true, true, Outcome.VideoPlays },
        { false, true, false, false, Outcome.NoConnectionNotice },
        { false, false, false, false, Outcome.NoConnectionNotice },
        { true, false, false, false, Outcome.NoVideoNotice },
        { true, true, false, false, Outcome.NoVideoNotice },
        { true, true, true, false, Outcome.NoVideoNotice },
        // The network still calls a video ready that it can no longer show: no loading panel may be left up.
        { true, true, false, true, Outcome.NoVideoNotice },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Without_a_video_to_show_the_loading_panel_gives_way_to_a_notice_and_nothing_is_granted(
        bool online, bool ballReady, bool available, bool saidReady, Outcome outcome)
    {
        using var ads = AdScene.Start(p => p.SetStock(5), videoReady: saidReady);
        var hub = ads.Scene.Hub;
        ads.Network.VideoAvailable = available;
        ads.Reachability.IsOnline = online;
        if (!ballReady)
        {
            // Shooting takes the ball off its spot, so the session is no longer ready when the
            // video is requested.
            hub.ShootTapBtn();
            ads.Scene.Host.Step(3);
            Assert.False(ads.Scene.Ball.Session.IsReady);
        }
        // Time is frozen first, so finding the scale at 1 afterwards proves that the fallback path
        // restored it.
        ads.Scene.Host.Time.TimeScale = 0f;

        hub.RequestVideo("GainMoreBalls", 5);

        Assert.False(ads.Scene.Shown(hub.VideoLoadingPanel));
        Assert.Equal(outcome == Outcome.VideoPlays ? 1 : 0, ads.Network.VideosShown.Count);
        Assert.Equal(outcome == Outcome.NoConnectionNotice, ads.Scene.Shown(hub.NoInternetPanel));
        Assert.Equal(outcome == Outcome.NoVideoNotice, ads.Scene.Shown(hub.GetComponent<NoVideoNotice>()!.Toast));
        // The log message and the restored time scale are checked just for a waiting ball; the row
        // with a ball in flight asserts the notice alone.
        if (outcome == Outcome.NoVideoNotice && ballReady)
        {
            Assert.True(ads.Logged(MediationAdManager.NoFallbackVideoMessage));
            Assert.Equal(1f, ads.Scene.Host.Time.TimeScale);
        }
        // A reward is raised for show 1 even where nothing was shown. It pays 5 + 5 = 10 after a
        // real video and leaves 5 otherwise.
        ads.Network.Reward(show: 1);
        Assert.Equal(outcome == Outcome.VideoPlays ? 10 : 5, ads.Progress.Balls);
    }

    [Fact]
    public void A_video_the_network_fails_to_show_ends_in_the_no_video_notice_and_its_late_reward_pays_nothing()
    {
        using var ads = AdScene.Start(p => p.SetStock(5));
        var hub = ads.Scene.Hub;

        hub.RequestVideo("GainMoreBalls", 5);
        ads.Network.FailShow();
        // The reward arrives after the failure, when the request must already be forgotten.
        ads.Network.Reward();

        Assert.True(ads.Scene.Shown(hub.GetComponent<NoVideoNotice>()!.Toast));
        Assert.Equal(5, ads.Progress.Balls);
    }

    [Fact]
    public void A_requester_that_needs_the_network_shows_the_no_connection_notice_and_asks_for_nothing()
    {
        using var ads = AdScene.Start();
        ads.Reachability.IsOnline = false;
        // Set to a known value so the test can tell that the request was turned away before its
        // type was recorded.
        ads.Ads.VideoType = "";

        ads.Scene.Hub.RequestVideo("AdContinue", 3, needsNetwork: true);

        Assert.True(ads.Scene.Shown(ads.Scene.Hub.NoInternetPanel));
        Assert.Equal("", ads.Ads.VideoType);
        Assert.Empty(ads.Network.VideosShown);
    }
}
