using System.Diagnostics;

namespace ZigzagKick.Tests.Support;

/// <summary>
/// Makes a file or folder read-only until disposed. Permission bits bind everyone but root; under root the path is
/// also made immutable (chattr +i), which binds root too. <see cref="Possible"/> says whether this machine can do either.
/// </summary>
internal sealed class ReadOnlyPath : IDisposable
{
    private readonly string _path;
    private readonly UnixFileMode _mode;
    private readonly bool _immutable;

    private ReadOnlyPath(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("read-only paths are made with Unix file modes");
        _path = path;
        _mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, _mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (Writable(path)) _immutable = Chattr("+i", path);
    }

    /// <summary>Why read-only paths cannot be made here, or null when they can.</summary>
    public static string? Impossible { get; } = Probe();

    public static ReadOnlyPath Make(string path)
    {
        var made = new ReadOnlyPath(path);
        if (Writable(path))
        {
            made.Dispose();
            throw new InvalidOperationException($"'{path}' stays writable: {Impossible}");
        }
        return made;
    }

    public void Dispose()
    {
        if (_immutable) Chattr("-i", _path);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_path, _mode);
    }

    private static string? Probe()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zigzag-kick-readonly-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (new ReadOnlyPath(folder))
            {
                if (Writable(folder)) return "running as root, and this file system or process cannot make files immutable";
            }
            return null;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool Writable(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                using var probe = new FileStream(Path.Combine(path, ".probe"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            else
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Chattr(string change, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true, UseShellExecute = false })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>A theory that needs read-only files and folders: skipped, never passed, where they cannot be made.</summary>
public sealed class ReadOnlyTheoryAttribute : TheoryAttribute
{
    public ReadOnlyTheoryAttribute()
    {
        if (ReadOnlyPath.Impossible is { } why) Skip = why;
    }
}

/// <summary>A test that needs read-only files and folders: skipped, never passed, where they cannot be made.</summary>
public sealed class ReadOnlyFactAttribute : FactAttribute
{
    public ReadOnlyFactAttribute()
    {
        if (ReadOnlyPath.Impossible is { } why) Skip = why;
    }
}
