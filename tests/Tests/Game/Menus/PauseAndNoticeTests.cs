/*
 * Checks what pausing and resuming the app do to the game and its menu, and how long the no video
 * notice stays up. Coming back normally opens the menu, which stops time; further tests cover what
 * keeps it shut, namely a video just watched, best level 20 or an open offer. One more covers a
 * stored ball count that does not check out when the app pauses.
 */
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Menus;

public class PauseAndNoticeTests
{
    [Fact]
    public void ComingBackToTheGame_OpensTheMenu()
    {
        using var scene = HubScene.Start();

        scene.Host.Pause();
        scene.Host.Step();
        Assert.False(scene.Shown(scene.Hub.MainMenuPanel));
        scene.Host.Resume();
        scene.Host.Step();

        Assert.True(scene.Shown(scene.Hub.MainMenuPanel));
        Assert.Equal(0f, scene.Host.Time.TimeScale);
    }

    [Fact]
    public void WhileTheAppIsAway_TheKickedBallAndGameTimeStandStill_AndComingBackOpensTheMenu()
    {
        using var scene = HubScene.Start();
        scene.Hub.ShootTapBtn();
        scene.Host.Step(3);
        var ball = scene.Ball.Transform;
        // The ball must have left its starting spot, or its standing still later would prove
        // nothing.
        Assert.NotEqual(new System.Numerics.Vector3(0f, 0.5f, 0f), ball.Position);

        scene.Host.Pause();
        scene.Host.Step();
        var left = ball.Position;
        var gameTime = scene.Host.Time.Time;
        scene.Host.RunFor(3f);
        Assert.Equal(left, ball.Position);
        Assert.Equal(gameTime, scene.Host.Time.Time);
        // The scale is still 1, so the host's pause is what holds the ball and the clock; the menu
        // sets 0 only on the return.
        Assert.Equal(1f, scene.Host.Time.TimeScale);

        scene.Host.Resume();
        scene.Host.Step();
        Assert.True(scene.Shown(scene.Hub.MainMenuPanel));
        Assert.Equal(0f, scene.Host.Time.TimeScale);
        Assert.Equal(left, ball.Position);
    }

    [Fact]
    public void ComingBack_RightAfterAVideo_OnlyClearsTheFlag()
    {
        using var scene = HubScene.Start();
        scene.Host.Pause();
        scene.Host.Step();
        // The flag is good for one return: it keeps the menu shut and is cleared by doing so.
        scene.Hub.AfterVideo = true;

        scene.Host.Resume();
        scene.Host.Step();

        Assert.False(scene.Hub.AfterVideo);
        Assert.False(scene.Shown(scene.Hub.MainMenuPanel));
        Assert.Equal(1f, scene.Host.Time.TimeScale);
    }

    [Theory]
    [InlineData("BestLevel20")]
    [InlineData("StartAgainPanel")]
    [InlineData("ZeroBallsPanel")]
    [InlineData("RatePanel")]
    public void ComingBack_AtBestLevel20_OrWithAnOfferUp_LeavesTheMenuShut(string why)
    {
        using var scene = HubScene.Start(p =>
        {
            // Season 3 goes with level 20, as (3 - 1) * 10 = 20. The other rows keep the default
            // progress and open a panel instead.
            if (why != "BestLevel20") return;
            p.BestLevel = 20;
            p.Season = 3;
        });
        var offer = why switch
        {
            "StartAgainPanel" => scene.Hub.GetComponent<LevelOffers>()!.StartAgain!.GameObject,
            "ZeroBallsPanel" => scene.Hub.GetComponent<LevelOffers>()!.ZeroBalls!.GameObject,
            "RatePanel" => scene.Hub.RatePanel,
            _ => null,
        };
        offer?.SetActive(true);

        scene.Host.Pause();
        scene.Host.Resume();
        scene.Host.Step();

        Assert.False(scene.Shown(scene.Hub.MainMenuPanel));
    }

    [Fact]
    public void PausingWithATamperedBallCount_LoadsTheLoader()
    {
        using var scene = HubScene.Start();
        // Writes the stored number directly instead of through SetStock. The pause finds the
        // mismatch and loads scene 0, which has no hub.
        scene.Host.Preferences.SetInt("Balls", 999);

        scene.Host.Pause();
        scene.Host.Step(2);

        Assert.Equal(0, scene.Host.Scenes.ActiveSceneIndex);
        Assert.Null(ZigzagKick.Game.Menus.MainMenuHandler.Of(scene.Host));
    }

    [Fact]
    public void NoVideoNotice_EndsOnRealTime_EvenWhilePaused_AndIsNotRestartedMeanwhile()
    {
        using var scene = HubScene.Start();
        var notice = scene.Hub.GetComponent<NoVideoNotice>()!;
        scene.Host.Time.TimeScale = 0f;

        notice.Show();
        scene.Host.RunFor(2f);
        // The toast lasts more than 2 seconds. Had this call restarted it, it would still be up
        // 1.6 seconds later; it is gone because 3.6 seconds have passed since the first Show.
        notice.Show();
        Assert.True(scene.Shown(notice.Toast));
        scene.Host.RunFor(1.6f);

        Assert.False(scene.Shown(notice.Toast));
        Assert.False(notice.Showing);
        notice.Show();
        Assert.True(scene.Shown(notice.Toast));
    }
}
