using System.Diagnostics;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The game as built next to these tests, started as a child process the way a player would.</summary>
internal static class BuiltGame
{
    public sealed record Outcome(int ExitCode, string Output, string Errors);

    /// <summary>The game's ZigzagKick.dll in its own output folder, in the configuration these tests were built in.</summary>
    public static string Path
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = here.Parent!.Name;
            for (var dir = here; dir is not null; dir = dir.Parent)
            {
                if (!File.Exists(System.IO.Path.Combine(dir.FullName, "ZigzagKick.slnx"))) continue;
                var app = System.IO.Path.Combine(dir.FullName, "src", "App", "bin", configuration, "net10.0", "ZigzagKick.dll");
                if (File.Exists(app)) return app;
                break;
            }
            throw new FileNotFoundException($"The game was not built for {configuration}; the test project builds it through its project reference.");
        }
    }

    /// <summary>Starts the game and leaves it running; the caller reads its output and ends it.</summary>
    public static Process Start(IEnumerable<string> arguments, Action<IDictionary<string, string?>>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        environment?.Invoke(start.Environment);
        return Process.Start(start)!;
    }

    public static Outcome Run(IEnumerable<string> arguments, Action<IDictionary<string, string?>>? environment = null)
    {
        using var process = Start(arguments, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit within a minute.");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }
}
