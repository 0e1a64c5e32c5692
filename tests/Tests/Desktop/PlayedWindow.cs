using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Engine.Storage;

namespace ZigzagKick.Tests.Desktop;

/// <summary>
/// The built game in its window, recording its session, driven with real X input events from xdotool: pointer
/// presses through the input extension's test device, as a mouse or touchpad makes them.
/// </summary>
internal sealed class PlayedWindow : IDisposable
{
    private readonly Process _game;

    private PlayedWindow(TempFolder data, Process game, string window)
    {
        Data = data;
        _game = game;
        Id = window;
    }

    public TempFolder Data { get; }

    public string Id { get; }

    public string ReplayPath => Path.Combine(Data.Path, "session.replay");

    /// <summary>
    /// Starts the game for a player of season 1 with 20 balls past the tutorial, and waits for the loader to hand over
    /// to the season with its menu up, as on the first screen of every run. <paramref name="setup"/> may change the
    /// stored progress and the data folder first; a player whose first screen is not the menu passes
    /// <paramref name="waitForMenu"/> false and waits for that screen with <see cref="WaitUntilShown"/>.
    /// </summary>
    public static PlayedWindow Start(Action<PreferenceStore, string>? setup = null, bool waitForMenu = true)
    {
        var data = new TempFolder();
        using (var store = PreferenceStore.Open(data.Path))
        {
            store.Set(Keys.Balls, 20);
            store.Set(Keys.BallsTag, IntegrityTag.Encode(20));
            store.Set(Keys.BestLevel, 0);
            store.Set(Keys.BestLevelTag, IntegrityTag.Encode(0));
            store.Set(Keys.FirstStart, 1);
            store.Set(Keys.Tutorial, 2);
            store.Mark(Keys.TutorialComplete);
            store.Set(Keys.Season, 1);
            setup?.Invoke(store, data.Path);
        }
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { BuiltGame.Path, "--data-dir", data.Path, "--record", Path.Combine(data.Path, "session.replay") })
            start.ArgumentList.Add(a);
        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var window = Xdotool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0];
        var played = new PlayedWindow(data, game, window);
        if (waitForMenu) played.WaitForMenu();
        return played;
    }

    /// <summary>Waits until the pixels around a canvas point pass <paramref name="test"/>; false after <paramref name="seconds"/>.</summary>
    public bool WaitUntilShown(Vector2 canvasPoint, Func<Raylib_cs.Color, bool> test, float seconds = 15f)
    {
        var shot = Path.Combine(Data.Path, "wait.png");
        for (var waited = 0f; waited < seconds; waited += 0.25f)
        {
            Thread.Sleep(250);
            if (!Capture(shot)) continue;
            var at = ToWindow(canvasPoint);
            using var png = new PngPixels(shot);
            if (png.ShareAround((int)at.X, (int)at.Y, 4, test) > 0.9) return true;
        }
        return false;
    }

    // A capture the X server refused (it does, on a busy machine) leaves no picture behind, not a partial one.
    private bool Capture(string shot)
    {
        File.Delete(shot);
        using var capture = Process.Start("import", ["-window", Id, shot])!;
        capture.WaitForExit();
        return capture.ExitCode == 0 && File.Exists(shot);
    }

    /// <summary>Saves a picture of the window to <paramref name="path"/>.</summary>
    public void Screenshot(string path)
    {
        using var capture = Process.Start("import", ["-window", Id, path])!;
        capture.WaitForExit();
    }

    // The play button's yellow face shows in the window.
    private void WaitForMenu()
    {
        var play = WindowPressTests.CentreOf("PlayBtn");
        var shot = Path.Combine(Data.Path, "menu.png");
        for (var tries = 0; tries < 60; tries++)
        {
            Thread.Sleep(250);
            if (!Capture(shot)) continue;
            var at = ToWindow(play - new Vector2(180f, 0f));
            using var png = new PngPixels(shot);
            if (png.ShareAround((int)at.X, (int)at.Y, 4, c => c.R > 220 && c.G > 170 && c.B < 90) > 0.9) return;
        }
        throw new TimeoutException("The season's menu did not come up.");
    }

    /// <summary>Where a canvas point lies in the window as it is now.</summary>
    public Vector2 ToWindow(Vector2 canvasPoint)
    {
        var size = Xdotool("getwindowgeometry", "--shell", Id).Split('\n')
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        return new CanvasViewport(new Vector2(size["WIDTH"], size["HEIGHT"]), new HostOptions().CanvasSize).ToWindow(canvasPoint);
    }

    /// <summary>A click whose press and release arrive together, as a touchpad's tap sends them.</summary>
    public void Click(Vector2 canvasPoint) => Xdotool([.. MoveTo(canvasPoint), "click", "1"]);

    public void DoubleClick(Vector2 canvasPoint) => Xdotool([.. MoveTo(canvasPoint), "click", "--repeat", "2", "--delay", "1", "1"]);

    /// <summary>A press held for 60 ms.</summary>
    public void HeldClick(Vector2 canvasPoint) => Xdotool([.. MoveTo(canvasPoint), "mousedown", "1", "sleep", "0.06", "mouseup", "1"]);

    /// <summary>A key pressed and released at once.</summary>
    public void Key(string key) => Xdotool("key", "--window", Id, key);

    public void Resize(int width, int height)
    {
        Xdotool("windowsize", "--sync", Id, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(500);
    }

    /// <summary>Asks the game to stop as a desktop session does; it closes its window and the replay.</summary>
    public void Stop()
    {
        using (var stop = Process.Start("kill", ["-TERM", _game.Id.ToString(CultureInfo.InvariantCulture)])) stop.WaitForExit();
        Assert.True(_game.WaitForExit(60_000), "the game did not stop");
        Assert.Equal(0, _game.ExitCode);
    }

    /// <summary>Waits for the game to end by itself; its exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(_game.WaitForExit(60_000), "the game did not end");
        return _game.ExitCode;
    }

    public static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10_000);
        return output.Trim();
    }

    private string[] MoveTo(Vector2 canvasPoint)
    {
        var at = ToWindow(canvasPoint);
        return ["mousemove", "--window", Id, ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture)];
    }

    public void Dispose()
    {
        if (!_game.HasExited) _game.Kill(entireProcessTree: true);
        _game.Dispose();
        Data.Dispose();
    }
}
