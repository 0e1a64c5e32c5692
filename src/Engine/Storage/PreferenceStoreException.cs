namespace ZigzagKick.Engine.Storage;

/// <summary>The preference database could not be opened, or it is not one this game can use.</summary>
public sealed class PreferenceStoreException : Exception
{
    public PreferenceStoreException(string path, PreferenceStoreProblem problem, string reason, Exception? innerException = null)
        : base($"Preference store '{path}' cannot be used: {reason}", innerException)
    {
        Path = path;
        Problem = problem;
        Reason = reason;
    }

    /// <summary>The store's file.</summary>
    public string Path { get; }

    /// <summary>The data folder the file lies in, or should.</summary>
    public string Folder => System.IO.Path.GetDirectoryName(Path)!;

    public PreferenceStoreProblem Problem { get; }

    public string Reason { get; }

    /// <summary>What to move aside so that a fresh store can be made, or null when that would not help.</summary>
    public string? MoveAsidePath => Problem switch
    {
        PreferenceStoreProblem.FolderIsAFile => Folder,
        PreferenceStoreProblem.FileUnreadable => Path,
        _ => null,
    };
}
