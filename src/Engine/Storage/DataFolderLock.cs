namespace ZigzagKick.Engine.Storage;

/// <summary>
/// One running copy of the game per data folder: a file in the folder held open exclusively for the process's
/// life. The system lets go of it when the process ends, however it ends, so a crash never leaves it held.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    public enum Outcome : byte
    {
        Taken,
        /// <summary>Another process holds the folder.</summary>
        HeldElsewhere,
        /// <summary>The lock file cannot be made: the folder is not usable, which opening the store then explains.</summary>
        Unavailable,
    }

    public static Outcome TryTake(string folder, out DataFolderLock? taken)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        taken = null;
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Outcome.Unavailable;
        }
        if (Directory.Exists(path)) return Outcome.Unavailable;
        try
        {
            // Left in place on exit: removing it could let two later starts lock two different files of one name.
            taken = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return Outcome.Taken;
        }
        catch (UnauthorizedAccessException)
        {
            return Outcome.Unavailable;
        }
        catch (IOException) when (File.Exists(path))
        {
            // The file is there and someone else has it open exclusively.
            return Outcome.HeldElsewhere;
        }
        catch (IOException)
        {
            return Outcome.Unavailable;
        }
    }

    public void Dispose() => _file.Dispose();
}
