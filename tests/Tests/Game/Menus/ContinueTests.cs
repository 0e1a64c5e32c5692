/*
 * Plays the continue after the last ball is missed: once by calling the session directly with a
 * chosen offer, once through the offer's own Reward. Both start from OutOfBallsOnFrontier and
 * listen to the ledger, so they see which change was booked and from which source, besides the
 * resulting scene.
 */
using System.Numerics;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Menus;

/// <summary>The session's continue, as the continue offer's video calls it, played in the hub's scene.</summary>
public class ContinueTests
{
    // Season 2, fourth level, the frontier; the last ball is missed and the continue offer is up.
    private static HubScene OutOfBallsOnFrontier()
    {
        var scene = HubScene.Start(p =>
        {
            // Season 2 starts at level 10, so level number 3 in it is 13, equal to the best level.
            p.Season = 2;
            p.BestLevel = 13;
            p.LoadLevelNumber = 3;
            p.SetStock(1);
        }, scene: "2");
        scene.Host.RunFor(0.6f);
        // Putting the ball below the floor makes the shot a miss; the wait after it gives the
        // offer time to come up.
        scene.Ball.Transform.Position = new Vector3(0f, -2f, 0f);
        scene.Host.RunFor(1.6f);
        return scene;
    }

    /// <summary>
    /// The offer is a level to fill up to, not an amount to add: 0 balls and an offer of 12 grant
    /// 12, while 20 balls grant nothing and book no change.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 12)]
    [InlineData(20, 12, 0)]
    public void Continuing_tops_the_stock_up_through_the_ledger_and_the_same_attempt_goes_on(int ballsFound, int offered, int granted)
    {
        using var scene = OutOfBallsOnFrontier();
        Assert.True(scene.Shown(scene.Hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
        // The stock is set before the listener is attached, so this change stays out of the list.
        // Time and touch are then switched off to prove that Continue restores them.
        scene.Progress.SetStock(ballsFound);
        scene.Host.Time.TimeScale = 0f;
        scene.Hub.ShootTouch!.SetActive(false);
        var changes = new List<BallChange>();
        scene.Progress.Ledger.BallsChanged += changes.Add;
        var level = scene.Session.GlobalLevel;

        scene.Session.Continue(offered);

        Assert.Equal(Math.Max(ballsFound, offered), scene.Progress.Balls);
        Assert.Equal(granted == 0 ? [] : [new BallChange(granted, BallSource.ContinueVideo, null)], changes);
        Assert.True(scene.Progress.TagsMatch());
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.True(scene.Shown(scene.Hub.ShootTouch));
        Assert.Equal(LevelPhase.Ready, scene.Session.Phase);
        Assert.Equal(level, scene.Session.GlobalLevel);

        // A tap that launches the ball shows that the attempt is really playable again, not just
        // marked Ready.
        scene.Session.Tap();
        Assert.Equal(LevelPhase.InFlight, scene.Session.Phase);
    }

    [Fact]
    public void The_continue_video_pays_the_offer_on_screen_through_the_session()
    {
        using var scene = OutOfBallsOnFrontier();
        var changes = new List<BallChange>();
        scene.Progress.Ledger.BallsChanged += changes.Add;
        scene.Hub.ShootTouch!.SetActive(false);

        scene.Hub.GetComponent<LevelOffers>()!.Continue!.Reward();

        Assert.Equal([new BallChange(8, BallSource.ContinueVideo, null)], changes);
        Assert.False(scene.Shown(scene.Hub.GetComponent<LevelOffers>()!.Continue!.GameObject));
        Assert.True(scene.Shown(scene.Hub.ShootTouch));
    }
}
