/*
 * Checks the rules of stored progress: special ball states as numbers, the events of the ball
 * ledger, the hub's counter and the numbering of levels. The ledger tests use a bare host with
 * just a GameManager and record events as they fire, while the counter tests run a hub scene and
 * change the stock behind its back. Together they pin down that a change is announced once, after
 * everything belonging to it is stored, and that displays follow these announcements without being
 * refreshed by a caller.
 */
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Game.Menus;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Progress;

public class ProgressModelTests
{
    private static GameHost LoaderWithGameManager() => TestHosts.Started(
        TestHosts.Scene("loader", h => new GameObject(h, GameManager.ObjectName).AddComponent<GameManager>()),
        TestHosts.Empty("1"));

    [Theory]
    [InlineData(SpecialBallState.Locked, 0)]
    [InlineData(SpecialBallState.Ready, 1)]
    [InlineData(SpecialBallState.Active, 2)]
    [InlineData(SpecialBallState.Spent, 3)]
    public void SpecialBallStates_AreTheStoredNumbers_BothWays(SpecialBallState state, int stored)
    {
        using var host = LoaderWithGameManager();
        var gm = GameManager.Of(host)!;

        // The two keys test opposite directions: the first is written through the property and
        // read raw, the second written raw and read through the property.
        gm.SpecialBall01 = state;
        host.Preferences.SetInt("SpecialBall02", stored);
        gm.TakeSnapshot();

        Assert.Equal(stored, host.Preferences.GetInt("SpecialBall01"));
        Assert.Equal(state, gm.SpecialBall02);
        Assert.Equal(stored, gm.Snapshot.SpecialBall01);
    }

    [Fact]
    public void BallsChanged_IsRaisedOncePerChange_WithItsSource_AfterTheValueItsTagAndTheCallersWritesLanded()
    {
        using var host = LoaderWithGameManager();
        var gm = GameManager.Of(host)!;
        var ledger = gm.Ledger;
        var seen = new List<(BallChange Change, int Balls, bool Tagged, int Gift)>();
        // Captures the store at the moment of the event, so a notification sent before the value,
        // its tag or the caller's own write landed would show up in the list.
        ledger.BallsChanged += c => seen.Add((c, gm.Balls, gm.TagsMatch(), host.Preferences.Get(Keys.NotificationReward)));
        var bestLevelChanges = 0;
        gm.BestLevelChanged += () => bestLevelChanges++;
        // Without tags to start from, TagsMatch could not be relied on inside the handler.
        gm.CreateMissingTags();

        // The stock goes 0, 4, 4, 4, 3, 13, 15. Granting 0 and topping up to 2 when 4 are held
        // change nothing and raise no event. TopUp fills up to its number instead of adding it, so
        // the last one, to 15, brings just 2.
        ledger.Grant(4, BallSource.DailyReward);
        ledger.Grant(0, BallSource.DailyReward);
        ledger.TopUp(2, BallSource.ContinueVideo);
        // The caller's write joins the charge, which is why the event already sees 7.
        ledger.Charge(ChargeReason.MissedAttempt, () => host.Preferences.Set(Keys.NotificationReward, 7));
        host.Preferences.WriteBatch(() => ledger.Grant(10, BallSource.MedalReward));
        ledger.TopUp(15, BallSource.ContinueVideo);
        gm.BestLevel = 7;
        // Setting the same level again is no change, so the count stays at 1.
        gm.BestLevel = 7;

        Assert.Equal(
            [
                (new BallChange(4, BallSource.DailyReward, null), 4, true, 0),
                (new BallChange(-1, null, ChargeReason.MissedAttempt), 3, true, 7),
                (new BallChange(10, BallSource.MedalReward, null), 13, true, 7),
                (new BallChange(2, BallSource.ContinueVideo, null), 15, true, 7),
            ],
            seen);
        Assert.Equal(1, bestLevelChanges);
    }

    [Fact]
    public void A_charge_never_takes_an_empty_stock_below_zero()
    {
        using var host = LoaderWithGameManager();
        var gm = GameManager.Of(host)!;
        gm.CreateMissingTags();
        var changes = 0;
        gm.Ledger.BallsChanged += _ => changes++;

        // With no ball to take, the charge must not go to -1, raise an event or upset the tags.
        gm.Ledger.Charge(ChargeReason.KickInFlightAtClose, () => gm.LostBall = 0);

        Assert.Equal(0, gm.Balls);
        Assert.Equal(0, changes);
        Assert.True(gm.TagsMatch());
    }

    [Fact]
    public void Counter_RedrawsOnEveryChangeOfTheStockOrBestLevel_WithNoCallerRefreshingIt()
    {
        using var scene = HubScene.Start(p =>
        {
            p.SetStock(9);
            p.BestLevel = 10;
        });
        var hub = scene.Hub;
        // The counter shows one ball fewer than the stock: 9 is shown as 8.
        Assert.Equal("8", hub.Counter.MainMenuBallNumber!.Value);

        // Nothing tells the counter to redraw; it has to hear of the change itself. Five in stock
        // shows as 4, with the low-ball look.
        scene.Progress.SetStock(5);
        Assert.Equal("4", hub.Counter.MainMenuBallNumber.Value);
        Assert.True(scene.Shown(hub.Counter.LowBallImage));

        // Below level 4 the look stays normal whatever the stock.
        scene.Progress.BestLevel = 3;
        Assert.True(scene.Shown(hub.Counter.NormalBallImage));
        Assert.False(scene.Shown(hub.Counter.LowBallImage));
        Assert.Equal("4", hub.Counter.NormalBallNumber!.Value);
    }

    [Fact]
    public void Counter_OfAnUnloadedScene_NoLongerFollowsTheStock()
    {
        using var scene = HubScene.Start(p => p.SetStock(9));
        // Keeps hold of the first scene's text so it can still be read once that scene is gone.
        var oldText = scene.Hub.Counter.MainMenuBallNumber!;

        scene.Host.Scenes.LoadScene("2");
        scene.Host.Step(2);
        // Just the new scene's counter may react, showing 29. A counter still subscribed after its
        // scene was unloaded would change the old text from 8.
        scene.Progress.SetStock(30);

        Assert.Equal("8", oldText.Value);
        Assert.Equal("29", scene.Hub.Counter.MainMenuBallNumber!.Value);
    }

    // Saved data of every build counts ten levels to a season: a change of stride would move every saved player.
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(9, 1, 9, 0)]
    [InlineData(10, 2, 0, 10)]
    [InlineData(25, 3, 5, 20)]
    [InlineData(29, 3, 9, 20)]
    public void StoredLevelNumbers_CountTenToASeason(int stored, int season, int level, int seasonStart)
    {
        // Stored 25 is two full seasons and five levels: season 3, level 5, with the season
        // starting at 20. Seasons count from 1, levels within them from 0.
        Assert.Equal((season, level, seasonStart), (LevelNumbering.SeasonOf(stored), LevelNumbering.LevelInSeason(stored), LevelNumbering.SeasonStart(stored)));
        // Global must undo the split exactly: season 3, level 5 gives 25 again.
        Assert.Equal(stored, LevelNumbering.Global(season, level));
        Assert.Equal(30, LevelNumbering.AllLevels(3));
    }
}
