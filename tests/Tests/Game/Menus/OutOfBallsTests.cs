/*
 * Plays through what happens when the ball stock reaches zero: the continue offers, the zero balls
 * panel, the shop reached from it, and the start again offer at a season's start.
 * LastBallInSeason2 builds a scene with one ball and Miss loses it; a test then answers the panel
 * that comes up and runs the host forward. Going back to the season's start reloads the scene, so
 * those tests fetch the new hub through MainMenuHandler.Of. Some waits are split around a
 * deadline, to show that a thing has not happened yet and then that it has.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Tests.Game.Menus;

public class OutOfBallsTests
{
    /// <summary>Season 2, fourth level, the frontier, with one ball left.</summary>
    private static HubScene LastBallInSeason2(string continueMode = "")
    {
        var scene = HubScene.Start(p =>
        {
            p.Season = 2;
            // Levels are numbered on across seasons, ten to a season: season 2 starts at 10, and
            // 10 + 3 = 13 agrees with the LoadLevelNumber of 3 below.
            p.BestLevel = 13;
            p.LoadLevelNumber = 3;
            p.SetStock(1);
            // With "ReturnToStart" here the continue offers are skipped.
            p.Host.Preferences.SetString("CountinuLevel", continueMode);
        }, scene: "2");
        scene.Host.RunFor(0.6f);
        return scene;
    }

    // The ball drops off the pitch: the attempt is lost and the ball charged when it is ready again.
    private static void Miss(HubScene scene)
    {
        scene.Ball.Transform.Position = new Vector3(0f, -2f, 0f);
        scene.Host.RunFor(1.6f);
    }

    /// <summary>
    /// The offer depends on how often one was made: 8 on the first loss, then 12 and 15, and the
    /// fourth call opens the zero balls panel instead. That fourth call is counted too, so
    /// OffersShown ends at 4.
    /// </summary>
    [Fact]
    public void LosingTheLastBall_OffersToContinueWith8_Then12_Then15_ThenOpensTheZeroBallsPanel()
    {
        using var scene = LastBallInSeason2();
        var hub = scene.Hub;

        Miss(scene);

        Assert.Equal(0, scene.Progress.Balls);
        Assert.Equal("0", hub.Counter.VeryLowBallText!.Value);
        Assert.True(scene.Shown(hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
        var continueOffer = HubScene.Panel<ContinueOffer>(hub.GetComponent<LevelOffers>()!.Continue!.GameObject);
        Assert.Equal("8", continueOffer.BallNumber!.Value);
        foreach (var offer in new[] { "12", "15" })
        {
            // Closing the panel and calling the offer by hand replaces losing another ball, since
            // the stock is already at 0.
            hub.GetComponent<LevelOffers>()!.Continue!.GameObject!.SetActive(false);
            hub.GetComponent<LevelOffers>()!.Continue!.OfferAfterLastBall();
            Assert.True(scene.Shown(hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
            Assert.Equal(offer, continueOffer.BallNumber.Value);
        }

        hub.GetComponent<LevelOffers>()!.Continue!.GameObject!.SetActive(false);
        hub.GetComponent<LevelOffers>()!.Continue!.OfferAfterLastBall();

        Assert.False(scene.Shown(hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
        Assert.True(scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject));
        Assert.False(scene.Shown(hub.ShootTouch));
        Assert.True(scene.Camera.SaturationEnabled);
        Assert.Equal(4, continueOffer.OffersShown);
        var bar = HubScene.Panel<ZeroBallsChoice>(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject).ProgressBar!.GetComponent<ProgressBarHandler>()!;
        // The bar counts from zero within the season: 13 - 10 = 3, so the first three of its ten
        // marks are done and the fourth is the current level.
        Assert.Equal(3, bar.CurrentMapNumber);
        Assert.Equal(new[] { true, true, true, false, false, false, false, false, false, false }, bar.Done.Select(d => d.ActiveSelf));
    }

    [Fact]
    public void ReturnToStartMode_GoesStraightToTheZeroBallsPanel()
    {
        using var scene = LastBallInSeason2("ReturnToStart");

        Miss(scene);

        Assert.True(scene.Shown(scene.Hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject));
        Assert.False(scene.Shown(scene.Hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
        // Zero proves that the continue offer was passed over, not shown and closed again.
        Assert.Equal(0, scene.Hub.GetComponent<LevelOffers>()!.Continue!.OffersShown);
    }

    [Fact]
    public void DecliningToContinue_Gives5BallsASecondLater_AndRestartsTheSeason()
    {
        using var scene = LastBallInSeason2();
        Miss(scene);
        var hub = scene.Hub;
        var panel = hub.GetComponent<LevelOffers>()!.Continue!.GameObject!;
        // Under the button, what it does.
        var note = scene.Child(panel, "Card/NoThanksNote");
        var button = scene.Child(panel, "Card/NoThanksBtn");
        Assert.True(scene.Shown(note));
        // Rect values grow downwards, so a note top at or past the button's bottom means the two
        // do not overlap.
        Assert.True(note.GetComponent<RectTransform>()!.Rect.Top >= button.GetComponent<RectTransform>()!.Rect.Bottom);

        scene.Tap(button);

        Assert.False(scene.Shown(hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
        Assert.False(scene.Shown(hub.ShootTouch));
        // The season's start is written at once, 13 falling back to 10, while the balls come
        // later: none at 0.9 seconds, five at 1.1.
        Assert.Equal(10, scene.Progress.BestLevel);
        Assert.Equal(0, scene.Progress.LoadLevelNumber);
        scene.Host.RunFor(0.9f);
        Assert.Equal(0, scene.Progress.Balls);
        scene.Host.RunFor(0.2f);
        Assert.Equal(5, scene.Progress.Balls);
        Assert.Equal($"Back to the season's start with {scene.Progress.Balls} balls", note.GetComponent<Text>()!.Value);
        Assert.True(scene.Progress.TagsMatch());

        scene.Host.RunFor(1.4f);
        var reloaded = MainMenuHandler.Of(scene.Host)!;
        Assert.NotSame(hub, reloaded);
        Assert.Equal("2", scene.Host.Scenes.ActiveSceneName);
        // The counter shows one less than the stock, so 5 balls read as 4.
        Assert.Equal("4", reloaded.Counter.LowBallText!.Value);
        Assert.False(scene.Shown(reloaded.GetComponent<LevelOffers>()!.StartAgain!.GameObject));
        Assert.True(scene.Shown(reloaded.ShootTouch));
    }

    /// <summary>
    /// With 0 balls the reloaded scene holds play back behind the start again offer; with 3 it goes
    /// straight to play. The stock is checked before and after the reload, because a charge on
    /// either side would break the rule that the return costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]   // balls found while the panel is up (the hidden gift's) are all kept: the return charges nothing
    public void ReturningFromTheZeroBallsPanel_RestartsTheSeason_WhereAnEmptyStockGetsTheStartAgainOffer(int ballsFoundOnThePanel)
    {
        using var scene = LastBallInSeason2("ReturnToStart");
        Miss(scene);
        var hub = scene.Hub;
        if (ballsFoundOnThePanel > 0) scene.Progress.SetStock(scene.Progress.Balls + ballsFoundOnThePanel);

        scene.Tap(scene.Child(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject!, "Card/ReturnBtn"));

        Assert.False(scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject));
        Assert.False(scene.Shown(hub.ShootTouch));
        Assert.False(scene.Camera.SaturationEnabled);
        Assert.Equal(10, scene.Progress.BestLevel);
        scene.Host.RunFor(0.6f);
        Assert.Equal(ballsFoundOnThePanel, scene.Progress.Balls);

        scene.Host.RunFor(1.9f);
        var reloaded = MainMenuHandler.Of(scene.Host)!;
        Assert.NotSame(hub, reloaded);
        Assert.Equal(ballsFoundOnThePanel == 0, scene.Shown(reloaded.GetComponent<LevelOffers>()!.StartAgain!.GameObject));
        Assert.Equal(ballsFoundOnThePanel > 0, scene.Shown(reloaded.ShootTouch));
        Assert.Equal(ballsFoundOnThePanel, scene.Progress.Balls);
    }

    /// <summary>
    /// With 5 balls the back button leads to the zero balls panel again and ShopOpenFromHere stays
    /// set. With 12 the flag is cleared, the shooting area returns and the menu panel is up.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(12, true)]
    public void LeavingTheShopOpenedFromTheZeroBallsPanel_ResumesOnlyWithTenBallsOrMore(int ballsAfterShopping, bool resumes)
    {
        using var scene = LastBallInSeason2("ReturnToStart");
        Miss(scene);
        var hub = scene.Hub;

        scene.Tap(scene.Child(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject!, "Card/ShopBtn"));
        Assert.True(scene.Shown(hub.ShopPanel));
        Assert.False(scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject));
        Assert.True(hub.GetComponent<LevelOffers>()!.ZeroBalls!.ShopOpenFromHere);
        Assert.Equal(0f, scene.Host.Time.TimeScale);

        scene.Progress.SetStock(ballsAfterShopping);
        scene.Tap(scene.Child(hub.ShopPanel!, "Card/BackBtn"));

        Assert.False(scene.Shown(hub.ShopPanel));
        Assert.Equal(!resumes, scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject));
        Assert.Equal(resumes, scene.Shown(hub.ShootTouch));
        Assert.Equal(!resumes, hub.GetComponent<LevelOffers>()!.ZeroBalls!.ShopOpenFromHere);
        Assert.Equal(resumes, scene.Shown(hub.MainMenuPanel));
    }

    /// <summary>
    /// Two pairs of rows sit where the gift changes: seasons 10 and 11 give 5 and 6 free balls, 25
    /// and 26 give 7 and 8. Each scene starts on the season's first level, (season - 1) * 10, so
    /// season 26 starts at 250; being there with an empty stock is what brings the offer up.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 12)]
    [InlineData(10, 5, 12)]
    [InlineData(11, 6, 15)]
    [InlineData(25, 7, 17)]
    [InlineData(26, 8, 20)]
    [InlineData(65, 9, 23)]
    [InlineData(70, 10, 27)]
    public void StartAgainOffer_AtTheSeasonStart_GivesTheSeasonsFreeBalls_OnceTheCountdownEnds(int season, int free, int video)
    {
        using var scene = HubScene.Start(p =>
        {
            p.Season = season;
            p.BestLevel = (season - 1) * 10;
            p.LoadLevelNumber = 0;
            p.SetStock(0);
        });
        var hub = scene.Hub;
        scene.Host.RunFor(0.1f);
        Assert.True(scene.Shown(hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject));
        Assert.False(scene.Shown(hub.ShootTouch));
        var offer = HubScene.Panel<StartAgainOffer>(hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject);
        Assert.Equal(free.ToString(), offer.FreeBalls!.Value);
        Assert.Equal(video.ToString(), offer.VideoBalls!.Value);
        var freeStart = scene.Child(hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject!, "Card/StartDefaultBtn");

        // The first tap, about 1.1 seconds in, falls within the countdown and must give nothing;
        // the one 2.1 seconds later is accepted.
        scene.Host.RunFor(1f);
        scene.Tap(freeStart);
        Assert.Equal(0, scene.Progress.Balls);

        scene.Host.RunFor(2.1f);
        scene.Tap(freeStart);

        Assert.Equal(free, scene.Progress.Balls);
        Assert.Equal((free - 1).ToString(), hub.Counter.MainMenuBallNumber!.Value);
        Assert.False(scene.Shown(hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject));
        Assert.True(scene.Shown(hub.ShootTouch));
        Assert.Equal(0, hub.GetComponent<LevelOffers>()!.Continue!.OffersShown);
    }
}
