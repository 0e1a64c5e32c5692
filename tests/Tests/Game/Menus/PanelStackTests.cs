/*
 * Checks the canvas's panel stack: its order, which panels count as an open menu, and how the back
 * key and a return to the app depend on it. A panel gets onto the stack through Push or by being
 * activated, and OpenPanels lists the stack from bottom to top. The key and return tests put a
 * panel on the stack, send the input to the host and step it before looking at the result.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Menus;

public class PanelStackTests
{
    /// <summary>
    /// Reduces the stack to its objects, bottom first, so one comparison checks both membership and
    /// order.
    /// </summary>
    private static GameObject?[] OpenPanels(HubScene scene) => scene.Canvas.Panels.OpenPanels.Select(p => (GameObject?)p.GameObject).ToArray();

    [Fact]
    public void Stack_HoldsWhatIsOnScreen_InTheOrderItOpened_HoweverItWasShown()
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        var panels = scene.Canvas.Panels;
        Assert.Empty(panels.OpenPanels);

        panels.Push(hub.GetComponent<LevelOffers>()!.Continue!.GameObject);
        // Activated without Push, yet it has to appear on the stack, above the panel opened before
        // it.
        hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject!.SetActive(true);
        Assert.Equal([hub.GetComponent<LevelOffers>()!.Continue!.GameObject, hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject], OpenPanels(scene));
        Assert.Same(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject, panels.Top!.GameObject);

        // Pushed again while open, a panel comes to the top.
        panels.Push(hub.GetComponent<LevelOffers>()!.Continue!.GameObject);
        Assert.Equal([hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject, hub.GetComponent<LevelOffers>()!.Continue!.GameObject], OpenPanels(scene));

        // Pop hides the panel as well as taking it off; the one beneath stays shown and becomes
        // the top.
        panels.Pop();
        Assert.False(scene.Shown(hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
        Assert.True(scene.Shown(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject));
        Assert.Equal([hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject], OpenPanels(scene));
        panels.Close(hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject);
        Assert.Empty(panels.OpenPanels);
    }

    [Fact]
    public void PagesOfTheMenu_SitAboveIt_AndLeaveWithIt()
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;

        hub.OpenMainMenuPanelBtn();
        scene.Tap(scene.Child(hub.MainMenuDefault!, "SettingsBtn"));
        Assert.Equal([hub.MainMenuPanel, hub.SettingPanel], OpenPanels(scene));

        // The settings page stays open inside the closed menu and comes back with it, on top again.
        hub.CloseMainMenuPanel();
        // The stack lists what is visible, so a page still active inside a hidden menu is not on
        // it.
        Assert.Empty(scene.Canvas.Panels.OpenPanels);
        hub.OpenMainMenuPanelBtn();
        Assert.Equal([hub.MainMenuPanel, hub.SettingPanel], OpenPanels(scene));
    }

    /// <summary>
    /// The flag says whether the panel makes IsAnyOpen true. ContinuePanel is the row that does
    /// not: the back key still opens the menu over it.
    /// </summary>
    public static TheoryData<string, bool> ModalPanels => new()
    {
        { "ContinuePanel", false },
        { "StartAgainPanel", true },
        { "ZeroBallsPanel", true },
        { "RatePanel", true },
        { "Feedback", true },
        { "TutorialBack", true },
    };

    [Theory]
    [MemberData(nameof(ModalPanels))]
    public void AMenuIsOpen_WhileAnyModalPanelIs_AndTheBackKeyOpensTheMenuOnlyWhenNoneIs(string panelName, bool modal)
    {
        using var scene = HubScene.Start();
        var panel = scene.Host.Objects.Single(o => o.Name == panelName);
        var panels = scene.Canvas.Panels;
        Assert.False(panels.IsAnyOpen());

        panels.Push(panel);
        Assert.Equal(modal, panels.IsAnyOpen());

        scene.Host.PressBack();
        scene.Host.Step();

        Assert.Equal(!modal, scene.Shown(scene.Hub.MainMenuPanel));
        // Opening the menu stops time, so the scale is 0 when the key got through and stays 1 when
        // a modal panel held it back.
        Assert.Equal(modal ? 1f : 0f, scene.Host.Time.TimeScale);
    }

    /// <summary>
    /// This rule differs from IsAnyOpen: StartAgainPanel counts as an open menu there, yet here it
    /// lets the exit question come up. The menu itself stays open in both outcomes.
    /// </summary>
    [Theory]
    [InlineData("ContinuePanel", true)]
    [InlineData("StartAgainPanel", true)]
    [InlineData("RatePanel", false)]
    [InlineData("ZeroBallsPanel", false)]
    [InlineData("TutorialBack", false)]
    public void BackKey_OnTheMenuHome_AsksToExit_UnlessAPanelThatHoldsItBackIsOpen(string panelName, bool asks)
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        hub.OpenMainMenuPanelBtn();
        scene.Canvas.Panels.Push(scene.Host.Objects.Single(o => o.Name == panelName));

        scene.Host.PressBack();
        scene.Host.Step();

        Assert.Equal(asks, scene.Shown(hub.ExitPanel));
        Assert.True(scene.Shown(hub.MainMenuPanel));
    }

    [Fact]
    public void BackKey_PressesTheTopNoticesButton_AndAnOfferWithoutOne_KeepsTheKey()
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        // The offer is built by hand and given to LevelOffers, then switched off so that the Push
        // below is what opens it.
        var offer = new GameObject(scene.Host, "MoreBallsAd", hub.GameObject.Transform);
        hub.GetComponent<LevelOffers>()!.MoreBalls = offer.AddComponent<MoreBallsOffer>();
        offer.SetActive(false);
        var panels = scene.Canvas.Panels;

        panels.Push(hub.GetComponent<LevelOffers>()!.MoreBalls!.GameObject);
        panels.Push(hub.NoInternetPanel);
        scene.Host.PressBack();
        scene.Host.Step();

        // The notice's OK closes it; the offer beneath never hears that key, and neither does the hub.
        Assert.False(scene.Shown(hub.NoInternetPanel));
        Assert.True(scene.Shown(hub.GetComponent<LevelOffers>()!.MoreBalls!.GameObject));
        Assert.False(scene.Shown(hub.MainMenuPanel));

        // Now the offer is on top with no button to press. It uses up the key, so the menu stays
        // shut until the offer is closed.
        scene.Host.PressBack();
        scene.Host.Step();
        Assert.True(scene.Shown(hub.GetComponent<LevelOffers>()!.MoreBalls!.GameObject));
        Assert.False(scene.Shown(hub.MainMenuPanel));

        panels.Close(hub.GetComponent<LevelOffers>()!.MoreBalls!.GameObject);
        scene.Host.PressBack();
        scene.Host.Step();
        Assert.True(scene.Shown(hub.MainMenuPanel));
    }

    /// <summary>
    /// TutorialPanel0 holds the menu shut only with the bonus flags set: the same panel lets it
    /// open without them. TutorialPanel1 and ZeroBallsPanel do not hold it even then. Bonus is set
    /// on both the ball and the session so that the two agree.
    /// </summary>
    [Theory]
    [InlineData(false, "ContinuePanel", true)]
    [InlineData(false, "Feedback", true)]
    [InlineData(false, "TutorialBack", true)]
    [InlineData(false, "TutorialPanel0", true)]
    [InlineData(true, "TutorialPanel0", false)]
    [InlineData(true, "TutorialPanel1", true)]
    [InlineData(true, "ZeroBallsPanel", true)]
    public void ComingBack_OpensTheMenu_UnlessAnOpenPanelHoldsItShutThere(bool bonus, string panelName, bool opens)
    {
        using var scene = HubScene.Start();
        scene.Ball.Bonus = bonus;
        scene.Session.Bonus = bonus;
        scene.Canvas.Panels.Push(scene.Host.Objects.Single(o => o.Name == panelName));

        scene.Host.Pause();
        scene.Host.Resume();
        scene.Host.Step();

        Assert.Equal(opens, scene.Shown(scene.Hub.MainMenuPanel));
    }
}
