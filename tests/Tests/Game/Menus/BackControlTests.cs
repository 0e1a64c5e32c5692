using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Menus;

/// <summary>
/// The back key on a panel with a back or close button does what that button does and nothing else: the same panel
/// is opened in two scenes, one hears the key and the other has the button tapped, and both must end alike.
/// </summary>
public class BackControlTests
{
    public static TheoryData<string, string, bool> PanelsWithAWayBack => new()
    {
        { "LockedSpecialBallInfo", "Card/OkBtn", false },
        { "DeactivePanel", "Card/OkBtn", false },
        { "VideoLoadingPanel", "Card/CloseBtn", false },
        { "NoInternetPanel", "Card/OkBtn", false },
        { "notifballrewardPanel", "Card/CollectBtn", false },
        { "RatePanel", "Page/Card/BackBtn", false },
        { "Feedback", "Page/Card/BackBtn", false },
        { "ZeroBallsADSystemPanel", "Card/BackBtn", false },
        { "CurrentChallenge", "Card/OkBtn", false },
        { "AllChallengesDone", "Card/OkBtn", false },
        { "LockedSpecialBallInfo", "Card/OkBtn", true },
        { "NoInternetPanel", "Card/OkBtn", true },
        { "RatePanel", "Page/Card/BackBtn", true },
        { "SettingPanel", "Card/BackBtn", true },
        { "newspanel", "Card/BackBtn", true },
        { "ExitPanel", "Card/BackBtn", true },
    };

    [Theory]
    [MemberData(nameof(PanelsWithAWayBack))]
    public void BackKey_DoesWhatThePanelsBackOrCloseButtonDoes_AndNothingElse(string panelName, string buttonPath, bool overTheMenu)
    {
        using var keyed = Opened(panelName, overTheMenu, out var keyedPanel);
        using var tapped = Opened(panelName, overTheMenu, out var tappedPanel);

        keyed.Host.PressBack();
        keyed.Host.Step();
        tapped.Tap(tapped.Child(tappedPanel, buttonPath));
        tapped.Host.Step();

        Assert.False(keyed.Shown(keyedPanel));
        Assert.Equal(Outcome(tapped), Outcome(keyed));
    }

    private static HubScene Opened(string panelName, bool overTheMenu, out GameObject panel)
    {
        var scene = HubScene.Start(p => p.SetStock(12));
        var hub = scene.Hub;
        panel = scene.Host.Objects.Single(o => o.Name == panelName);
        if (overTheMenu) hub.OpenMainMenuPanelBtn();
        if (panel.GetComponent<MenuPage>() is not null) hub.OpenMenuPage(panel);
        else scene.Canvas.Panels.Push(panel);
        scene.Host.Step();
        Assert.True(scene.Shown(panel));
        return scene;
    }

    // What the player sees and has: the open panels, the menu's home, time and balls.
    private static string Outcome(HubScene scene) => string.Join(" ",
        scene.Canvas.Panels.OpenPanels.Select(p => p.GameObject.Name)
            .Append(scene.Shown(scene.Hub.MainMenuDefault) ? "home" : "no home")
            .Append(scene.Host.Time.TimeScale.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Append(scene.Progress.Balls.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
