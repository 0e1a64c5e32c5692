using System.Globalization;

namespace ZigzagKick.Engine.Storage;

/// <summary>Sets a file the game cannot use aside under a dated name, so a fresh one can take its place and nothing is lost.</summary>
public static class BrokenFile
{
    /// <summary>SQLite's companion files, which belong with the database they sit beside.</summary>
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames <paramref name="path"/> to "<paramref name="path"/>.broken-" and the date and time,
    /// with SQLite's companion files beside it; returns the new name. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when it cannot be renamed.
    /// </summary>
    public static string MoveAside(string path, DateTime localTime)
    {
        var stamp = localTime.ToString("yyyy-MM-dd'T'HH-mm-ss", CultureInfo.InvariantCulture);
        var target = $"{path}.broken-{stamp}";
        for (var n = 2; Exists(target); n++) target = $"{path}.broken-{stamp}-{n}";
        File.Move(path, target);
        foreach (var companion in Companions)
        {
            if (File.Exists(path + companion)) File.Move(path + companion, target + companion);
        }
        return target;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || Companions.Any(c => File.Exists(path + c));
}
