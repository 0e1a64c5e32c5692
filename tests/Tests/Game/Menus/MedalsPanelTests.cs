/*
 * Checks the medals panel: how a track row draws its progress, how a reached tier is claimed, and
 * what the claim pays and reports. OpenPanel starts an ad scene with prepared progress and taps
 * through the menu to the panel, and the tests then read it through Medals and TrackRow. The scene
 * ties the game, the ad network and the analytics log together, so a test can tap a button, answer
 * the video and compare balls, texts and events. The test that calls OpenPanel owns the scene and
 * disposes it.
 */
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Game.Ads;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

public class MedalsPanelTests
{
    /// <summary>
    /// Preferences and progress go into the start callback because they must be in place before the
    /// panel opens. Leaving tutorialSeen true marks the tutorial as seen, which keeps it out of
    /// tests about something else.
    /// </summary>
    private static AdScene OpenPanel(Action<GameManager> player, bool tutorialSeen = true)
    {
        var ads = AdScene.Start(p =>
        {
            if (tutorialSeen) p.Host.Preferences.Set(Keys.MedalTutorial, 1);
            player(p);
        });
        var scene = ads.Scene;
        scene.Hub.OpenMainMenuPanelBtn();
        scene.Tap(scene.Child(scene.Hub.MainMenuDefault!, "MedalMainPanel"));
        Assert.True(scene.Shown(scene.Hub.MedalsPanel));
        return ads;
    }

    private static MedalsPanelHandler Medals(AdScene ads) => ads.Scene.Hub.MedalsPanel!.GetComponent<MedalsPanelHandler>()!;

    private static TrackRow Swerve(AdScene ads) => new(ads, "SwerveShot");

    /// <summary>
    /// Objects are looked up again on each read, so a row taken before a claim shows the state
    /// after it.
    /// </summary>
    private sealed record TrackRow(AdScene Ads, string Track)
    {
        private ZigzagKick.Engine.Objects.GameObject Row => Ads.Scene.Child(Ads.Scene.Hub.MedalsPanel!, "Card/" + Track);

        public string Progress => Ads.Scene.Child(Row, "Bar/Progress").GetComponent<Text>()!.Value;

        public Slider Slider => Ads.Scene.Child(Row, "Bar/Slider").GetComponent<Slider>()!;

        public ZigzagKick.Engine.Objects.GameObject ClaimBtn => Ads.Scene.Child(Row, "ClaimBtn");
    }

    /// <summary>
    /// For a maximum of 10 or 20 the expected bar is a quarter of the maximum plus three quarters
    /// of the progress: 5 of 10 gives 2.5 + 3.75 = 6.25, and 0 of 20 still gives 5. The 3 of 5 row
    /// has its own figure, 3.48, just under the 3.5 that sum would give. The claim button follows
    /// the waiting count, not the progress: 5/10 appears once with it and once without.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, "3/5", 5f, 3.48f, false)]
    [InlineData(1, 5, 1, "5/10", 10f, 6.25f, true)]
    [InlineData(1, 5, 0, "5/10", 10f, 6.25f, false)]
    [InlineData(1, 7, 0, "7/10", 10f, 7.75f, false)]
    [InlineData(2, 10, 1, "10/20", 20f, 12.5f, true)]
    [InlineData(3, 20, 1, "20/20", 20f, 20f, true)]
    [InlineData(3, 0, 0, "0/20", 20f, 5f, false)]
    public void Each_track_shows_its_way_to_the_next_tier_and_its_claim_only_when_a_reached_tier_waits(
        int tier, int progress, int waiting, string text, float max, float bar, bool claimable)
    {
        using var ads = OpenPanel(p =>
        {
            // The four tracks add up to the total asserted below, 12 + 3 + 1 + 4 = 20.
            p.SwerveShot = 12;
            p.VelkoMedal = 3;
            p.TorvaneMedal = 1;
            p.GoalerRageMedal = 4;
            p.SwerveShotG = tier;
            p.SwerveShotAch = progress;
            p.SwerveShotBtn = waiting;
            // Set to 1 so that the later check for 0 proves that opening the panel clears it.
            p.Host.Preferences.Set(Keys.MedalBtnNotif, 1);
        });
        var swerve = Swerve(ads);
        Assert.Equal(text, swerve.Progress);
        Assert.Equal((0f, max), (swerve.Slider.Min, swerve.Slider.Max));
        Assert.Equal(bar, swerve.Slider.Value, 3);
        Assert.Equal(claimable, swerve.ClaimBtn.ActiveSelf);
        Assert.Equal("20", Medals(ads).TotalMedals!.Value);
        Assert.Equal("12", ads.Scene.Child(ads.Scene.Hub.MedalsPanel!, "Card/SwerveShot/Medal/MainMedal").GetComponent<Text>()!.Value);
        Assert.Equal(0, ads.Scene.Host.Preferences.Get(Keys.MedalBtnNotif));
        Assert.False(ads.Scene.Hub.GetComponent<MenuBadges>()!.Medals!.ActiveSelf);
    }

    /// <summary>
    /// The second scene gets its seen mark from OpenPanel's default, so the pair shows that a visit
    /// writes the mark and that a written mark keeps the tutorial away.
    /// </summary>
    [Fact]
    public void The_first_visit_explains_medals_once()
    {
        using (var first = OpenPanel(_ => { }, tutorialSeen: false))
        {
            Assert.True(first.Scene.Shown(Medals(first).Tutorial));
            Assert.Equal(1, first.Scene.Host.Preferences.Get(Keys.MedalTutorial));
            first.Scene.Tap(first.Scene.Child(Medals(first).Tutorial!, "Note/OkBtn"));
            Assert.False(first.Scene.Shown(Medals(first).Tutorial));
        }
        using var later = OpenPanel(_ => { });
        Assert.False(later.Scene.Shown(Medals(later).Tutorial));
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 20)]
    public void A_claim_pays_plainly_or_doubled_by_video_and_the_track_counts_afresh(bool doubled, int paid)
    {
        using var ads = OpenPanel(p =>
        {
            p.SetStock(30);
            p.SwerveShotG = 1;
            p.SwerveShotAch = 5;
            p.SwerveShotBtn = 1;
            p.SwerveShot = 5;
        });
        var scene = ads.Scene;
        var medals = Medals(ads);
        var swerve = Swerve(ads);
        scene.Tap(swerve.ClaimBtn);
        Assert.True(scene.Shown(medals.DoubleRewardAD));
        Assert.False(scene.Shown(scene.Hub.MedalsPanel));

        if (doubled)
        {
            scene.Tap(scene.Child(medals.DoubleRewardAD!, "Card/WatchBtn"));
            Assert.Equal("MedalReward", ads.Ads.VideoType);
            // Still 30 here: tapping only starts the video, and the balls come with the network's
            // reward.
            Assert.Equal(30, ads.Progress.Balls);
            ads.Network.Reward();
        }
        else
        {
            scene.Tap(scene.Child(medals.DoubleRewardAD!, "Card/NoThanksBtn"));
        }

        Assert.Equal(30 + paid, ads.Progress.Balls);
        Assert.True(ads.Progress.TagsMatch());
        // The claim resets the progress and the waiting count but keeps the tier and the medals,
        // so the row reads 0/10 and not 0/5.
        Assert.Equal((0, 0, 1, 5), (ads.Progress.SwerveShotAch, ads.Progress.SwerveShotBtn, ads.Progress.SwerveShotG, ads.Progress.SwerveShot));
        Assert.False(scene.Shown(medals.DoubleRewardAD));
        Assert.True(scene.Shown(scene.Hub.MedalsPanel));
        Assert.Equal("0/10", swerve.Progress);
        Assert.False(swerve.ClaimBtn.ActiveSelf);
        Assert.Equal(paid.ToString(), scene.Hub.GetComponent<BallsRewardBanner>()!.Amount!.Value);
        Assert.True(scene.Shown(scene.Hub.GetComponent<BallsRewardBanner>()!.Display));
        Assert.Equal(doubled ? 0 : 1, ads.Analytics.Events.Count(e => e.Name == "Popup_DoubleMedalReward" && e.Parameters.Contains(("Player_Choice", "NoThanks"))));
        Assert.Equal(["Medal:Claimed:1"], ads.Analytics.Designs.Where(d => d.StartsWith("Medal:")));

        // An answer with no claim under way pays nothing more.
        medals.GetDoubleRewardClaim();
        Assert.Equal(30 + paid, ads.Progress.Balls);
        scene.Host.RunFor(1.1f);
        Assert.False(scene.Shown(scene.Hub.GetComponent<BallsRewardBanner>()!.Display));
    }

    [Fact]
    public void Claims_are_counted_up_to_eleven_and_reported_at_the_first_third_fifth_and_tenth()
    {
        using var ads = OpenPanel(p => p.SetStock(10));
        var medals = Medals(ads);
        var row = ads.Scene.Child(ads.Scene.Hub.MedalsPanel!, "Card/VelkoMedal/ClaimBtn");
        // The waiting count is set again each round because a claim uses it up. Thirteen rounds
        // run past the counter's stop at 11, and the ball total shows that the claims beyond it
        // are still paid.
        for (var claim = 0; claim < 13; claim++)
        {
            ads.Progress.VelkoMedalBtn = 1;
            medals.ClaimRewardVelkoMedal(row);
            medals.GetNormalClaim();
        }

        Assert.Equal(11, ads.Progress.MedalRewardBtnClaimed);
        Assert.Equal(["Medal:Claimed:1", "Medal:Claimed:3", "Medal:Claimed:5", "Medal:Claimed:10"],
            ads.Analytics.Designs.Where(d => d.StartsWith("Medal:")));
        Assert.Equal(10 + 13 * medals.DefaultReward, ads.Progress.Balls);
    }
}
