/*
 * Checks that preference writes are on disk once they return, even if the process dies without
 * closing the store. A separate writer process is started on a temporary folder, and the test
 * waits for its "written" line before killing it. The test then opens the same folder and reads
 * the values back.
 */
using System.Diagnostics;
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Tests.Engine.Storage;

public sealed class PreferenceStoreKillTests : IDisposable
{
    /// <summary>
    /// Limits each single wait, not the whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task WritesSurviveAKilledProcess()
    {
        // The writer is a project reference, so its dll and runtimeconfig sit next to this assembly.
        var writer = Path.Combine(AppContext.BaseDirectory, "ZigzagKick.StoreWriter.dll");
        Assert.True(File.Exists(writer), $"missing {writer}");

        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dll comes first because dotnet runs it; the folder, key and value after it go to the
        // writer.
        foreach (var argument in new[] { writer, _folder.Path, "coins", "1234" })
            start.ArgumentList.Add(argument);

        using var child = Process.Start(start)!;
        // Read alongside standard output, so the child cannot block on a full error pipe.
        var errors = child.StandardError.ReadToEndAsync();
        try
        {
            string? line;
            // A null line means the output ended, so the writer stopped before reporting success.
            do
                line = await child.StandardOutput.ReadLineAsync().WaitAsync(Patience);
            while (line is not null && line != "written");
            if (line is null)
                Assert.Fail("the writer stopped before writing: " + await errors.WaitAsync(Patience));
        }
        finally
        {
            // This abrupt end is the event under test, and it also keeps a failed run from leaving
            // the child behind. Waiting for the exit makes sure the process is gone before the
            // store is opened.
            child.Kill();
            Assert.True(child.WaitForExit(Patience));
        }

        using var store = PreferenceStore.Open(_folder.Path);
        Assert.Equal(1234, store.GetInt("coins"));
        Assert.Equal(1234, store.GetInt("coins.batch"));
        Assert.Equal("tag-1234", store.GetString("coins.tag"));
    }

    // The host running this test when it is dotnet itself, else the one the SDK points at.
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
            return current;
        // The bare name leaves it to the system to find dotnet on the search path.
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
