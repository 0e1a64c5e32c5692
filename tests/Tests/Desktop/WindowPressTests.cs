using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Desktop;

/// <summary>Presses in the real window, counted as kicks in the session's replay.</summary>
[Collection(GameWindows.Name)]
public sealed class WindowPressTests
{
    // On the kick area, below the ball and clear of every button of the play screen.
    private static readonly Vector2 KickArea = new(360f, 900f);

    [WindowInputFact]
    public void A_click_and_a_key_press_released_at_once_each_kick_once_and_a_double_click_is_two_taps()
    {
        using var game = PlayedWindow.Start();
        game.HeldClick(CentreOf("PlayBtn"));
        Thread.Sleep(500);
        game.Click(KickArea);
        Thread.Sleep(500);
        game.Key("space");
        Thread.Sleep(500);
        // Two presses a millisecond apart: two taps, of which the multi-touch guard lets one kick.
        game.DoubleClick(KickArea);
        Thread.Sleep(300);
        game.Stop();

        using var session = ReplayedSession.Play(game.ReplayPath);
        session.AssertItIsTheWindowsSession();
        Assert.Equal(4, session.Frames.Sum(f => f.Events.Count(e => e == InputEventKind.Tap)));
        Assert.Equal(4, session.Kicks);
    }

    [WindowInputFact]
    public void One_click_on_kick_off_kicks_exactly_once_in_a_portrait_and_in_a_landscape_window()
    {
        using var game = PlayedWindow.Start();
        game.Click(CentreOf("PlayBtn"));
        Thread.Sleep(400);
        game.Resize(700, 420);
        game.Key("Escape");
        Thread.Sleep(400);
        game.Click(CentreOf("PlayBtn"));
        Thread.Sleep(400);
        game.Stop();

        using var session = ReplayedSession.Play(game.ReplayPath);
        session.AssertItIsTheWindowsSession();
        var frames = session.Frames.ToList();
        var taps = frames.FindAll(f => f.Events.Contains(InputEventKind.Tap));
        Assert.Equal(2, taps.Count);
        var second = frames.IndexOf(taps[1]);
        Assert.True(frames[second - 1].MenuShown, "the second click did not land on the reopened menu");
        Assert.Equal(1, frames[second - 1].KicksSoFar);
        Assert.Equal(2, session.Kicks);
    }

    /// <summary>The middle of a named element of the first season scene, laid out as the window shows it.</summary>
    internal static Vector2 CentreOf(string name)
    {
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.For(TestContent.Shipped), Seed = 1 });
        host.StartAt("1");
        var rect = host.Objects.Single(o => o.Name == name).GetComponent<RectTransform>()!.Rect;
        return new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }
}
