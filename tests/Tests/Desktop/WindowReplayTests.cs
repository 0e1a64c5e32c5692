/*
 * Plays a session in the real window with eight presses of the space key, then has the built game
 * replay the recording without a window and report that it reached the same end.
 */
namespace ZigzagKick.Tests.Desktop;

[Collection(GameWindows.Name)]
public class WindowReplayTests
{
    [WindowInputFact]
    public void A_window_session_played_with_real_key_presses_and_stopped_replays_headless_to_the_same_end()
    {
        using var game = PlayedWindow.Start();
        for (var press = 0; press < 8; press++)
        {
            game.Key("space");
            Thread.Sleep(300);
        }
        game.Stop();

        // Makes sure a line of this form was recorded before the replay is trusted to show
        // anything.
        Assert.Contains(File.ReadLines(game.ReplayPath), line => line.StartsWith("f ", StringComparison.Ordinal) && line.EndsWith(" k", StringComparison.Ordinal));
        var played = BuiltGame.Run(["--replay", game.ReplayPath, "--headless"]);
        Assert.True(played.ExitCode == 0, played.Output + played.Errors);
        Assert.Contains("reached the recorded end state", played.Output);
    }
}
