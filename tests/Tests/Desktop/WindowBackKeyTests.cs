/*
 * Plays menu clicks and an Escape press into the real window, then replays the recorded session
 * and looks at the panels open in each frame. The window must close by itself with exit code 0, as
 * nothing here stops it.
 */
using ZigzagKick.Engine.Input;

namespace ZigzagKick.Tests.Desktop;

[Collection(GameWindows.Name)]
public sealed class WindowBackKeyTests
{
    [WindowInputFact]
    public void Escape_on_a_page_of_the_menu_goes_back_to_its_home_and_the_exit_questions_yes_closes_the_game()
    {
        using var game = PlayedWindow.Start();
        game.Click(WindowPressTests.CentreOf("SeasonsBtn"));
        Thread.Sleep(300);
        game.Key("Escape");
        Thread.Sleep(300);
        game.Click(WindowPressTests.CentreOf("ExitBtn"));
        Thread.Sleep(300);
        game.Click(WindowPressTests.CentreOf("YesBtn"));
        Assert.Equal(0, game.WaitForExit());

        using var session = ReplayedSession.Play(game.ReplayPath);
        session.AssertItIsTheWindowsSession();
        var frames = session.Frames.ToList();
        var back = frames.FindIndex(f => f.Events.Contains(InputEventKind.Back));
        // FindIndex gives -1 when no frame has the event; frame 0 fails too, because the frame
        // before it is read next.
        Assert.True(back > 0, "Escape never reached the game");
        Assert.Equal("SeasonsMenuPanel", frames[back - 1].OpenPanels[^1]);
        Assert.Equal(["MainMenuPanel"], frames[back].OpenPanels);
        Assert.Equal("ExitPanel", frames[^1].OpenPanels[^1]);
        Assert.True(session.Host.QuitRequested);
    }
}
