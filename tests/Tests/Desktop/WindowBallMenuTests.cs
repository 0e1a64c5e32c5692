using System.Numerics;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Desktop;

[Collection(GameWindows.Name)]
public class WindowBallMenuTests
{
    // How many pixels of a square about a canvas point differ between two pictures of the window.
    private static int Changed(PlayedWindow game, string first, string second, Vector2 canvasPoint, int half)
    {
        using var a = new PngPixels(first);
        using var b = new PngPixels(second);
        var at = game.ToWindow(canvasPoint);
        var changed = 0;
        for (var y = (int)at.Y - half; y <= (int)at.Y + half; y++)
        for (var x = (int)at.X - half; x <= (int)at.X + half; x++)
        {
            var (p, q) = (a[x, y], b[x, y]);
            if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60) changed++;
        }
        return changed;
    }

    [WindowInputFact]
    public void The_ball_menu_shows_the_skins_turning_in_3D_and_a_click_on_an_owned_one_puts_it_in_play()
    {
        var classic = WindowPressTests.CentreOf("BallBtn0");
        var fire = WindowPressTests.CentreOf("BallBtn2");
        using var game = PlayedWindow.Start((store, _) =>
        {
            store.Mark(Keys.SetBallsOpenSkin);
            store.Mark(Keys.SetLastOpenBallChallenge);
            store.Set(Keys.BallSkin(2), 1);
        });
        game.Click(WindowPressTests.CentreOf("BallsBtn"));

        // The owned red skin is drawn on its button: its upper half is the ball's red.
        Assert.True(game.WaitUntilShown(fire - new Vector2(0f, 30f), c => c.R > 150 && c.G < 90 && c.B < 90), "no red ball on its button");
        var first = Path.Combine(game.Data.Path, "turn-a.png");
        var second = Path.Combine(game.Data.Path, "turn-b.png");
        game.Screenshot(first);
        Thread.Sleep(700);
        game.Screenshot(second);
        // The classic ball's dark patches have moved: the model turns while the menu holds the game still.
        Assert.True(Changed(game, first, second, classic, 40) > 40, "the classic ball did not turn");

        game.Click(fire);
        Thread.Sleep(1500);
        game.Stop();
        using var stored = PreferenceStore.Open(game.Data.Path);
        Assert.Equal(2, stored.Get(Keys.Ball));
    }
}
