/*
 * Plays the rewarded video offered to a player without balls in the real window, then reads the
 * stored ball count. The places to click are worked out first from scenes built without a window,
 * and pixel colours tell when the offer and the close button have appeared. The store is opened
 * for checking only after the game has stopped.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Platform.Mediation;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Desktop;

[Collection(GameWindows.Name)]
public class WindowVideoTests
{
    private const string QuickAds = "{ \"loadDelaySeconds\": 0.5, \"videoSeconds\": 3 }";

    /// <summary>Where an element of the network's full-screen ad lies on the canvas, from the same overlay made headless.</summary>
    private static Vector2 OverlayCentreOf(string path)
    {
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.For(TestContent.Shipped), Seed = 1 });
        var network = new LocalAdNetwork(host, new AdNetworkSettings { LoadDelaySeconds = 0 });
        // Registered before the scene starts, so the scene's code can find this network from the
        // outset.
        host.Services.Register<IAds>(network);
        host.StartAt("1");
        network.Start(new MediationAdManager().AppKey);
        // With a load delay of zero, two frames are enough to have a video ready to show, and
        // showing it creates the overlay read below.
        host.Step(2);
        network.ShowRewardedVideo();
        var element = network.Overlay!.GameObject.Transform;
        // Walks down one level per name: "Screen/CloseBtn" finds Screen, then CloseBtn in it.
        // Single throws if a name is missing or doubled.
        foreach (var name in path.Split('/')) element = element.Children.Single(c => c.GameObject.Name == name);
        var rect = element.GameObject.GetComponent<RectTransform>()!.Rect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }

    [WindowInputFact]
    public void The_start_again_video_plays_in_the_window_closes_from_its_button_and_its_balls_are_stored()
    {
        var videoButton = WindowPressTests.CentreOf("StartVideoBtn");
        var close = OverlayCentreOf("Screen/CloseBtn");
        using var game = PlayedWindow.Start((store, folder) =>
        {
            // No balls left brings up the start-again offer in place of the menu, hence
            // waitForMenu is false. The tag is written to match the count.
            store.Set(Keys.Balls, 0);
            store.Set(Keys.BallsTag, IntegrityTag.Encode(0));
            File.WriteAllText(Path.Combine(folder, AdNetworkSettings.FileName), QuickAds);
        }, waitForMenu: false);

        // The offer's blue video button, then the grey close button on the overlay's black.
        Assert.True(game.WaitUntilShown(videoButton - new Vector2(190f, 0f), c => c.B > 200 && c.R < 90), "no start-again offer");
        Thread.Sleep(800);
        game.Click(videoButton);
        Assert.True(game.WaitUntilShown(close - new Vector2(80f, 0f), c => c is { R: > 80 and < 120, G: > 100 and < 135, B: > 120 and < 160 }),
            "the video's close button did not come");
        game.Click(close);
        Thread.Sleep(1500);
        game.Stop();

        using var store = ZigzagKick.Engine.Storage.PreferenceStore.Open(game.Data.Path);
        // The stored count was 0, so all 12 come from the video, and the tag must have been
        // renewed with the count.
        Assert.Equal(12, store.Get(Keys.Balls));
        Assert.Equal(IntegrityTag.Encode(12), store.Get(Keys.BallsTag));
    }
}
