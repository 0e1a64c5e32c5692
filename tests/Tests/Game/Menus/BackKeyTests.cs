/*
 * Checks what one press of the back key does in the hub scene, depending on what is up: the play
 * screen, the menu's home, one of its pages, the exit question, an offer with notices, or a
 * waiting gift. Each test starts its own scene, brings it into that state, then follows PressBack
 * with a host Step before it looks at the panels. The time scale is checked with them, since
 * opening the menu sets it to 0 and it must stay there while the player moves about inside the
 * menu. Page names in the theory reach the hub through OpenPage.
 */
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Menus;

public class BackKeyTests
{
    [Fact]
    public void BackKey_OnThePlayScreen_OpensTheMenuAndFreezesTime_AndOnTheMenuHome_AsksToExit()
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;

        scene.Host.PressBack();
        scene.Host.Step();
        Assert.True(scene.Shown(hub.MainMenuPanel));
        Assert.True(scene.Shown(hub.MainMenuDefault));
        Assert.False(scene.Shown(hub.MenuBtn));
        Assert.Equal(0f, scene.Host.Time.TimeScale);
        // One press may go one step only: the exit question must still be closed here, so it is
        // the second press below that opens it.
        Assert.False(scene.Shown(hub.ExitPanel));

        scene.Host.PressBack();
        scene.Host.Step();
        Assert.True(scene.Shown(hub.ExitPanel));
        Assert.Equal(0f, scene.Host.Time.TimeScale);
    }

    [Theory]
    [InlineData("SeasonsMenuPanel")]
    [InlineData("ShopPanel")]
    [InlineData("MedalsPanel")]
    [InlineData("SettingPanel")]
    [InlineData("BallsPanel")]
    [InlineData("SpecialBallsMainPanel")]
    [InlineData("ProfileComingSoonPanel")]
    [InlineData("newspanel")]
    public void BackKey_OnAPageOfTheMenu_DoesWhatItsBackButtonDoes(string pageName)
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        hub.OpenMainMenuPanelBtn();
        // The page is looked up by name under the menu panel, so the theory's strings have to
        // equal the object names as well as the cases in OpenPage.
        var page = scene.Child(hub.MainMenuPanel!, pageName);
        OpenPage(hub, pageName);
        scene.Host.Step();
        Assert.True(scene.Shown(page));

        scene.Host.PressBack();
        scene.Host.Step();

        // The press must close the page and stop there: home is back, the exit question stays shut
        // and time stays frozen. A key handled twice in one frame would fail on the exit panel
        // check.
        Assert.False(scene.Shown(page));
        Assert.True(scene.Shown(hub.MainMenuPanel));
        Assert.True(scene.Shown(hub.MainMenuDefault));
        Assert.False(scene.Shown(hub.ExitPanel));
        Assert.Equal(0f, scene.Host.Time.TimeScale);
    }

    /// <summary>
    /// Turns a theory row into the hub call that opens that page. There is no default case: a name
    /// missing here opens nothing, and the caller's check that the page is shown is what reports
    /// it.
    /// </summary>
    private static void OpenPage(ZigzagKick.Game.Menus.MainMenuHandler hub, string pageName)
    {
        switch (pageName)
        {
            case "SeasonsMenuPanel": hub.OpenSeasonsMenuPanel(); break;
            case "ShopPanel": hub.OpenShopPanel(); break;
            case "MedalsPanel": hub.OpenMedalsPanel(); break;
            case "SettingPanel": hub.OpenSettingPanel(); break;
            case "BallsPanel": hub.OpenBallsPanel(); break;
            // This page is opened through the general OpenMenuPage, the others through an opener
            // of their own.
            case "SpecialBallsMainPanel": hub.OpenMenuPage(hub.SpecialBallsMainPanel); break;
            case "ProfileComingSoonPanel": hub.OpenProfileComingSoonPanel(); break;
            case "newspanel": hub.OpenNewsPanel(); break;
        }
    }

    [Fact]
    public void BackKey_OnTheExitQuestion_GoesBackToTheMenu_AndItsYes_QuitsWithTheProgressKept()
    {
        using var scene = HubScene.Start(p => p.SetStock(13));
        var hub = scene.Hub;
        scene.Host.PressBack();
        scene.Host.Step();
        scene.Host.PressBack();
        scene.Host.Step();
        Assert.True(scene.Shown(hub.ExitPanel));

        // With the question up, back means no: it closes the question and must not count as a wish
        // to quit.
        scene.Host.PressBack();
        scene.Host.Step();
        Assert.False(scene.Shown(hub.ExitPanel));
        Assert.True(scene.Shown(hub.MainMenuDefault));
        Assert.True(scene.Shown(hub.MainMenuPanel));
        Assert.False(scene.Host.QuitRequested);

        // The question is opened again, this time by the menu's own button, so that Yes is tapped
        // on a freshly opened panel.
        scene.Tap(scene.Child(hub.MainMenuDefault!, "ExitBtn"));
        Assert.True(scene.Shown(hub.ExitPanel));
        scene.Tap(scene.Child(hub.ExitPanel!, "Card/YesBtn"));
        Assert.True(scene.Host.QuitRequested);
        // Read from the stored preference and not from the progress object, so this shows that the
        // 13 balls are in the store when the game quits.
        Assert.Equal(13, scene.Host.Preferences.GetInt("Balls"));
    }

    /// <summary>
    /// Two ways to have no ball to play: an empty stock, and a stock of one while LostBall is 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void BackKey_WithNoBallToPlay_LeavesTheMenuShut(int balls, int lostBall)
    {
        using var scene = HubScene.Start(p =>
        {
            p.SetStock(balls);
            p.LostBall = lostBall;
        });

        // An offer on screen keeps the menu shut by itself, as the video test below shows. Hiding
        // this one leaves the missing ball as the reason under test.
        scene.Hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject!.SetActive(false);
        scene.Host.PressBack();
        scene.Host.Step();

        Assert.False(scene.Shown(scene.Hub.MainMenuPanel));
    }

    [Fact]
    public void BackKey_WhileAVideoLoads_ClosesTheNotices_AndNothingElseWhileAnOfferIsUp()
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        // The three objects are switched on directly, which puts two notices over an offer without
        // playing through the steps that lead there.
        hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject!.SetActive(true);
        hub.VideoLoadingPanel!.SetActive(true);
        hub.NoInternetPanel!.SetActive(true);

        scene.Host.PressBack();
        scene.Host.Step();

        Assert.False(scene.Shown(hub.VideoLoadingPanel));
        Assert.False(scene.Shown(hub.NoInternetPanel));
        // A single press clears both notices but not the offer, and with the offer up the menu
        // does not open, so time keeps running at 1.
        Assert.True(scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject));
        Assert.False(scene.Shown(hub.MainMenuPanel));
        Assert.Equal(1f, scene.Host.Time.TimeScale);
    }

    [Fact]
    public void BackKey_WithAGiftWaiting_TakesTheGift_AndTheNextOneOpensTheMenu()
    {
        using var scene = HubScene.Start(p =>
        {
            p.SetStock(10);
            // The waiting gift is a stored number written during set-up, which is why the notice
            // is already open when the scene comes back from Start.
            p.Host.Preferences.SetInt("NotificationReward", 7);
        });
        var notice = scene.Hub.GetComponent<NotificationGift>()!.Notice!;
        Assert.True(notice.IsOpen);
        Assert.Equal("7", notice.Amount!.Value);

        scene.Host.PressBack();
        scene.Host.Step();

        Assert.False(notice.IsOpen);
        // 10 in stock and 7 given make 17. The counter reads 16 because it leaves out the ball on
        // the spot, and the stored gift drops to 0 so that it cannot be paid again.
        Assert.Equal(17, scene.Progress.Balls);
        Assert.True(scene.Progress.TagsMatch());
        Assert.Equal("16", scene.Hub.Counter.NormalBallNumber!.Value);
        Assert.Equal(0, scene.Host.Preferences.GetInt("NotificationReward"));
        Assert.True(scene.Shown(scene.Hub.GetComponent<BallsRewardBanner>()!.Display));
        Assert.False(scene.Shown(scene.Hub.MainMenuPanel));
        scene.Host.PressBack();
        scene.Host.Step();
        Assert.True(scene.Shown(scene.Hub.MainMenuPanel));

        // The banner's three seconds are game time, which the menu stops.
        scene.Host.RunFor(3.1f);
        Assert.True(scene.Shown(scene.Hub.GetComponent<BallsRewardBanner>()!.Display));
        // With the menu closed game time runs again, so the same 3.1 seconds now outlast the
        // banner.
        scene.Hub.CloseMainMenuPanel();
        scene.Host.RunFor(3.1f);
        Assert.False(scene.Shown(scene.Hub.GetComponent<BallsRewardBanner>()!.Display));
    }
}
