/*
 * Runs the built game as a child process on a temporary data folder and judges it by its exit
 * code, its output and the files it leaves. xUnit builds a new instance for each test, so each one
 * starts with its own folder, which Dispose removes afterwards. The lock on that folder is held
 * either by the test process, through Hold, or by a first copy of the game; in both cases a later
 * copy is started once the holder has let go. The shared collection keeps these tests from running
 * beside others that open game windows.
 */
using ZigzagKick.Engine.Desktop.Window;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The built game's first seconds: one copy per data folder, broken saved data on screen, a quiet sound probe.</summary>
[Collection(GameWindows.Name)]
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Limits each single wait, not a whole test: every line read from the first copy gets a fresh
    /// 60 seconds, and so does its exit after the kill.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_copy_started_on_a_data_folder_another_process_holds_says_the_game_is_running_and_quits()
    {
        using (var held = Hold())
        {
            var refused = BuiltGame.Run(["--data-dir", _data.Path, "--frames", "2"]);

            Assert.Equal(1, refused.ExitCode);
            Assert.Contains($"The game is already running on the data folder '{_data.Path}'", refused.Errors);
            Assert.False(File.Exists(_data.DatabasePath), "the refused copy opened the store");
        }

        // The lock was released at the end of the using block, so the same arguments must now get
        // past the check. Without a display the run still cannot succeed, which is why the exit
        // code is only checked where one is found.
        var started = BuiltGame.Run(["--data-dir", _data.Path, "--frames", "2"]);
        Assert.DoesNotContain("already running", started.Errors);
        if (DisplayProbe.FindProblem() is null) Assert.True(started.ExitCode == 0, $"exit {started.ExitCode}\n{started.Errors}");
    }

    [DisplayFact]
    public void A_running_game_keeps_a_second_copy_out_until_it_dies()
    {
        using (var first = BuiltGame.Start(["--data-dir", _data.Path, "--frames", "100000000"]))
        {
            // The first copy has far too many frames to end by itself, so the kill sits in a
            // finally: a failed assertion must not leave it running and holding the folder.
            try
            {
                string? line;
                // Reads on until the first frame is reported, by which time the copy is fully up.
                // A null line means its output closed early, which the assertion below the loop
                // turns into a failure; a silent copy ends in a timeout.
                do line = first.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result;
                while (line is not null && !line.Contains("First frame drawn", StringComparison.Ordinal));
                Assert.NotNull(line);

                var second = BuiltGame.Run(["--data-dir", _data.Path, "--frames", "2"]);
                Assert.Equal(1, second.ExitCode);
                Assert.Contains("already running", second.Errors);
            }
            finally
            {
                // Killed outright: the system, not the game, lets go of the folder.
                first.Kill();
                // Kill only asks for the end, so the third copy may start only after the process
                // is really gone.
                Assert.True(first.WaitForExit(Patience));
            }
        }

        var third = BuiltGame.Run(["--data-dir", _data.Path, "--frames", "2"]);
        Assert.True(third.ExitCode == 0, $"exit {third.ExitCode}\n{third.Errors}");
    }

    [DisplayFact]
    public void Garbage_in_the_store_opens_the_window_at_the_error_screen_and_leaves_the_file_as_it_was()
    {
        File.WriteAllText(_data.DatabasePath, "garbage garbage garbage");
        var shot = Path.Combine(_data.Path, "error.png");

        var run = BuiltGame.Run(["--data-dir", _data.Path, "--frames", "20", "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.Contains($"The saved data cannot be used, the game shows why: Preference store '{_data.DatabasePath}'", run.Errors);
        Assert.Contains($"Scene '{SceneNames.DataFolderError}' loaded.", run.Output);
        Assert.DoesNotContain("Exception", run.Errors);
        Assert.Equal("garbage garbage garbage", File.ReadAllText(_data.DatabasePath));
        Assert.True(File.Exists(shot));
    }

    [DisplayFact]
    public void Without_a_sound_device_the_game_says_so_in_one_line_and_the_sound_library_says_nothing()
    {
        var run = BuiltGame.Run(["--scene", TestCardScene.Name, "--data-dir", _data.Path, "--frames", "2"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.DoesNotContain("ALSA lib", run.Errors);
        if (!Directory.Exists("/dev/snd")) Assert.Contains("[Warning] No sound device could be opened: the game runs silently.", run.Errors);
    }

    private DataFolderLock Hold()
    {
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_data.Path, out var held));
        return held!;
    }
}
