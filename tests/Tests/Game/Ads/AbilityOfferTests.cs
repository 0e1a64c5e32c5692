/*
 * Checks the two offers tied to the special balls: one pays a video with a slow-motion kick, the
 * other with three more uses. The video tests open an offer through LevelOffers, tap its button
 * and let the scripted network pay with Network.Reward, then read the effects from GameManager,
 * the special balls panel and the analytics. The last test uses a LevelFixture instead and goes
 * through real resets to see when the more-uses offer comes up by itself.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Game.Play;
using static ZigzagKick.Tests.Game.Menus.SpecialBallScene;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Ads;

public class AbilityOfferTests
{
    /// <summary>
    /// Runs once with the shield idle and once with it up, since the grant must leave the player
    /// with the same stock either way.
    /// </summary>
    [Theory]
    [InlineData(SpecialBallState.Ready)]
    [InlineData(SpecialBallState.Active)]
    public void The_help_video_gives_a_slow_motion_kick_without_spending_a_use_until_the_next_reset(SpecialBallState shield)
    {
        using var ads = AdScene.Start(p =>
        {
            p.BestLevel = 25;
            p.SpecialBallInGameTutorial = 1;
            p.SpecialBallNum = 2;
            p.SpecialBall01 = SpecialBallState.Ready;
            p.SpecialBall02 = SpecialBallState.Ready;
            p.SpecialBall03 = SpecialBallState.Ready;
        });
        // A shield left over from before the scene is spent at its start; this one is up in the scene.
        ads.Progress.SpecialBall02 = shield;
        var hub = ads.Scene.Hub;
        var specialBalls = SpecialBallsPanel.Of(ads.Scene.Host)!;
        hub.GetComponent<LevelOffers>()!.AbilityHelp!.Open();
        ads.Scene.Host.Step();

        ads.Scene.Tap(Descendant(hub.GetComponent<LevelOffers>()!.AbilityHelp!.GameObject!, "WatchVideoBtn"));
        Assert.Equal("AbilityHelpAD", ads.Ads.VideoType);
        // The tap has started the video, but payment comes separately with Network.Reward below.
        // The checks in between pin down that showing a video is not enough.
        Assert.Single(ads.Network.VideosShown);
        Assert.False(specialBalls.FreeSlowMotion, "nothing is granted before the video is complete");
        Assert.Equal(["WatchVideo"], ads.Analytics.Single("Popup_SuggestAbilityHelp").Where(p => p.Name == "Player_Choice").Select(p => p.Value));

        ads.Network.Reward();
        ads.Scene.Host.Step();

        Assert.False(Shown(hub.GetComponent<LevelOffers>()!.AbilityHelp!.GameObject));
        Assert.True(specialBalls.FreeSlowMotion);
        Assert.Equal(0.6f, ads.Scene.Host.Time.TimeScale);
        Assert.True(Shown(specialBalls.Widgets.SlowMoMarker));
        // The stock is still the 2 set at the start, so the kick was free.
        Assert.Equal(2, ads.Progress.SpecialBallNum);
        Assert.Equal(SpecialBallState.Ready, ads.Progress.SpecialBall01);
        // In the Active case this is a change: the shield that was up is back to Ready once the
        // reward has been handled, so it is not lost to the slow motion.
        Assert.Equal(SpecialBallState.Ready, ads.Progress.SpecialBall02);
        Assert.Equal("AbilityHelpAD", ads.Analytics.Single("LTV_AD")[0].Value);

        Assert.True(ads.Scene.Host.Find("SlowMoEffect").Exists());

        // The reset itself ends the slow motion: the flag, the time scale and the marker are
        // checked with no frame run in between.
        ads.Scene.Ball.Session.Reset();
        Assert.False(specialBalls.FreeSlowMotion);
        Assert.Equal(1f, ads.Scene.Host.Time.TimeScale);
        Assert.False(Shown(specialBalls.Widgets.SlowMoMarker));
        // The effect object is checked after the reset window has closed, which has to happen
        // within a second.
        Assert.True(ads.Scene.Host.RunUntil(() => !ads.Scene.Ball.Session.InResetWindow, 1f));
        Assert.False(ads.Scene.Host.Find("SlowMoEffect").Exists());
    }

    [Fact]
    public void The_more_uses_video_adds_three_uses_shows_them_and_lets_the_offer_come_again()
    {
        using var ads = AdScene.Start(p =>
        {
            p.BestLevel = 25;
            p.SpecialBallInGameTutorial = 1;
            p.SpecialBallNum = 0;
        });
        // A value of 1 holds the offer back from coming up again; the reward has to return it to
        // 0.
        ads.Scene.Host.Preferences.Set(Keys.AbilityZero, 1);
        var hub = ads.Scene.Hub;
        hub.GetComponent<LevelOffers>()!.MoreAbility!.Open();
        ads.Scene.Host.Step();

        ads.Scene.Tap(Descendant(hub.GetComponent<LevelOffers>()!.MoreAbility!.GameObject!, "WatchVideoBtn"));
        Assert.Equal("MoreAbilityAD", ads.Ads.VideoType);
        Assert.False(Shown(hub.VideoLoadingPanel));
        Assert.Equal(0, ads.Progress.SpecialBallNum);

        ads.Network.Reward();
        ads.Scene.Host.Step();

        // The stock started at 0, so the three uses are the whole amount, and the widget below
        // must show the same number.
        Assert.Equal(3, ads.Progress.SpecialBallNum);
        Assert.Equal(0, ads.Scene.Host.Preferences.Get(Keys.AbilityZero));
        Assert.Equal("3", SpecialBallsPanel.Of(ads.Scene.Host)!.Widgets.Uses!.Value);
        Assert.False(Shown(hub.GetComponent<LevelOffers>()!.MoreAbility!.GameObject));
        Assert.Equal("MoreAbilityAD", ads.Analytics.Single("LTV_AD")[0].Value);
        Assert.False(ads.LoggedErrors);
    }

    /// <summary>
    /// Both offers share the same button names and the same Player_Choice parameter, so one body
    /// covers them; they differ in panel and event name.
    /// </summary>
    [Theory]
    [InlineData("AbilityHelpAD", "Popup_SuggestAbilityHelp")]
    [InlineData("MoreAbilityAD", "Popup_GainMoreAbility")]
    public void No_thanks_closes_the_offer_reports_the_choice_and_grants_nothing(string offer, string eventName)
    {
        using var ads = AdScene.Start(p =>
        {
            p.BestLevel = 25;
            p.SpecialBallInGameTutorial = 1;
            p.SpecialBallNum = 0;
        });
        var hub = ads.Scene.Hub;
        var panel = offer == "AbilityHelpAD" ? hub.GetComponent<LevelOffers>()!.AbilityHelp!.GameObject! : hub.GetComponent<LevelOffers>()!.MoreAbility!.GameObject!;
        panel.SetActive(true);
        ads.Scene.Host.Step();

        ads.Scene.Tap(Descendant(panel, "NoThanksBtn"));

        Assert.False(Shown(panel));
        // Both Single calls matter: the event must be reported once and must carry one
        // Player_Choice.
        Assert.Equal(("Player_Choice", (object)"NoThanks"), ads.Analytics.Single(eventName).Single(p => p.Name == "Player_Choice"));
        Assert.Empty(ads.Network.VideosShown);
        Assert.Equal(0, ads.Progress.SpecialBallNum);
        Assert.False(SpecialBallsPanel.Of(ads.Scene.Host)!.FreeSlowMotion);
        Assert.Equal(1f, ads.Scene.Host.Time.TimeScale);
    }

    [Fact]
    public void The_more_uses_offer_comes_once_when_the_uses_run_out_and_again_only_after_uses_were_had()
    {
        using var level = LevelFixture.Start(p =>
        {
            p.SetStock(5);
            p.BestLevel = 25;
            p.SpecialBallInGameTutorial = 1;
            p.SpecialBallNum = 0;
        });
        // Starts with the offer not yet made, so the first reset with no uses left is free to show
        // it.
        level.Host.Preferences.Set(Keys.AbilityZero, 0);
        level.UntilReady();
        var offer = level.Hub.GetComponent<LevelOffers>()!.MoreAbility!.GameObject!;
        var shownAtResets = new List<bool>();
        // Notes whether this reset brought the offer up, then closes it, so that the next entry
        // cannot be true merely because the panel was still open.
        void Reset()
        {
            level.Ball.Session.Reset();
            level.UntilReady();
            shownAtResets.Add(offer.ActiveSelf);
            offer.SetActive(false);
        }

        Reset();
        Reset();
        level.Progress.SpecialBallNum = 2;
        Reset();
        level.Progress.SpecialBallNum = 0;
        Reset();

        // With 0 uses the first reset shows the offer and the second does not. The reset with 2
        // uses shows nothing but makes the offer possible again, so the next one at 0 shows it.
        Assert.Equal([true, false, false, true], shownAtResets);
    }
}
