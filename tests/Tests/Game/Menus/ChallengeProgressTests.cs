/*
 * Checks that the challenge count is shown from the start and still takes updates while its widget
 * is hidden.
 */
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
        var count = scene.Child(hub.ChallengeProgress!, "Count").GetComponent<ZigzagKick.Engine.UI.Text>()!;
        Assert.True(scene.Shown(hub.ChallengeProgress));
        Assert.Equal("2/5", count.Value);

        // Opening and closing the menu leaves the widget hidden until Play, so the 3 is set while
        // nobody sees it and must appear afterwards.
        hub.OpenMainMenuPanelBtn();
        hub.CloseMainMenuPanel();
        Assert.False(scene.Shown(hub.ChallengeProgress));
        hub.SetChallengePassText(3);
        hub.Play();

        Assert.True(scene.Shown(hub.ChallengeProgress));
        Assert.Equal("3/5", count.Value);
    }
}
