/*
 * Checks which buttons the menu's home page swaps, and when. The page acts on opening and again a
 * short while later, and both tests step the host through that gap. Closing the menu has to undo
 * the swap and turn the camera's CameraHandler back on.
 */
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Tests.Game.Menus;

public class MenuHomePageTests
{
    [Fact]
    public void MenuHome_SwapsTheShopButtonForTheSpecialButton_WithASharpCamera_AndLeavingPutsThePlayScreenBack()
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        var follow = scene.Camera.GetComponent<CameraHandler>()!;
        follow.Enabled = false;

        // The back key hides the special button after showing the menu; the page's second pass brings it back.
        scene.Host.PressBack();
        scene.Host.Step();
        Assert.False(scene.Shown(hub.InGameSpecialBtn));
        scene.Host.RunFor(0.35f);

        Assert.True(scene.Shown(hub.MainMenuDefault));
        Assert.False(scene.Shown(hub.BallShopBtn));
        Assert.True(scene.Shown(hub.InGameSpecialBtn));
        Assert.False(scene.Camera.BlurEnabled);

        scene.Tap(scene.Child(hub.MainMenuDefault!, "CloseBtn"));

        Assert.True(scene.Shown(hub.BallShopBtn));
        Assert.False(scene.Shown(hub.InGameSpecialBtn));
        Assert.False(scene.Shown(SpecialBallsPanel.Of(scene.Host)!.Widgets.BallsPanel));
        Assert.True(follow.Enabled);
        // Waits longer than the second pass takes, so a pass still pending after the menu closed
        // would be caught hiding the shop button.
        scene.Host.RunFor(0.4f);
        Assert.True(scene.Shown(hub.BallShopBtn));
    }

    [Fact]
    public void MenuHome_HidesTheShopButtonAgainAShortWhileLater_ThoughTheMenuHasStoppedTime()
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        hub.OpenMainMenuPanelBtn();
        scene.Host.Step();
        // Showing the button by hand leaves only the delayed pass to hide it: still up at 0.2
        // seconds, gone by 0.35.
        hub.BallShopBtn!.SetActive(true);

        scene.Host.RunFor(0.2f);
        Assert.True(scene.Shown(hub.BallShopBtn));
        scene.Host.RunFor(0.15f);

        Assert.False(scene.Shown(hub.BallShopBtn));
        Assert.Equal(0f, scene.Host.Time.TimeScale);
    }
}
