/*
 * Kicks off in the real window, moves the keyboard focus to another program's window and back,
 * then stops the game and replays its recording. The replayed frames show where the pause and
 * resume events fell and where the ball was in each.
 */
using System.Diagnostics;
using ZigzagKick.Engine.Input;

namespace ZigzagKick.Tests.Desktop;

[Collection(GameWindows.Name)]
public sealed class WindowFocusTests
{
    [WindowInputFact]
    public void While_another_window_has_the_focus_the_kicked_ball_stands_still_and_coming_back_opens_the_menu()
    {
        using var game = PlayedWindow.Start();
        game.HeldClick(WindowPressTests.CentreOf("PlayBtn"));
        Thread.Sleep(150);
        using (var other = Process.Start(new ProcessStartInfo("xmessage", ["-name", "elsewhere", "elsewhere"]) { UseShellExecute = false })!)
        {
            // Waits until the other window exists, as focusing needs its id; the first line is
            // taken in case several ids are printed.
            var elsewhere = PlayedWindow.Xdotool("search", "--sync", "--classname", "elsewhere").Split('\n')[0];
            PlayedWindow.Xdotool("windowfocus", "--sync", elsewhere);
            Thread.Sleep(2000);
            PlayedWindow.Xdotool("windowfocus", "--sync", game.Id);
            Thread.Sleep(500);
            other.Kill();
        }
        game.Stop();

        using var session = ReplayedSession.Play(game.ReplayPath);
        session.AssertItIsTheWindowsSession();
        var frames = session.Frames;
        var away = frames.ToList().FindIndex(f => f.Events.Contains(InputEventKind.Pause));
        var back = frames.ToList().FindIndex(f => f.Events.Contains(InputEventKind.Resume));
        Assert.True(away > 0 && back > away, $"the focus change was not seen (pause at frame {away}, resume at {back})");
        Assert.Equal(1, frames[away].KicksSoFar);
        // The ball must have moved before the pause, or standing still afterwards would prove
        // nothing.
        Assert.NotEqual(frames[0].Ball, frames[away - 1].Ball);
        // Compared with the last frame before the pause, so neither the pausing nor the resuming
        // frame may move the ball.
        for (var f = away; f <= back; f++) Assert.Equal(frames[away - 1].Ball, frames[f].Ball);
        Assert.False(frames[back - 1].MenuShown);
        Assert.True(frames[back].MenuShown);
        Assert.Equal(frames[back].Ball, frames[^1].Ball);
    }
}
