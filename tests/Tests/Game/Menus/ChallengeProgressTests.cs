/*
 * Checks that the count of a running challenge is on screen from the start and that progress made
 * while its widget is hidden is not lost.
 */
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Menus;

public class ChallengeProgressTests
{
    [Fact]
    public void RunningChallenge_ShowsItsCountFromTheStart_AndKeepsCountingWhileTheWidgetIsHidden()
    {
        using var scene = HubScene.Start(p =>
        {
            p.ChallengeIsActive = true;
            p.ChallengeNumberNeed = 5;
            p.ChallengeNumberPassed = 2;
        });
        var hub = scene.Hub;
        var board = hub.GetComponent<ChallengeBoard>()!;
        var bar = board.Bar!.GameObject;
        var count = scene.Child(bar, "Count").GetComponent<ZigzagKick.Engine.UI.Text>()!;
        Assert.True(scene.Shown(bar));
        Assert.Equal("2/5", count.Value);

        hub.OpenMainMenuPanelBtn();
        hub.CloseMainMenuPanel();
        Assert.False(scene.Shown(bar));
        // Opening and closing the menu has left the bar hidden, so this count arrives unseen; Play
        // must bring the bar back reading 3/5, not the old 2/5.
        board.ShowPassed(3);
        hub.Play();

        Assert.True(scene.Shown(bar));
        Assert.Equal("3/5", count.Value);
    }
}
