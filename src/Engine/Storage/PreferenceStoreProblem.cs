namespace ZigzagKick.Engine.Storage;

/// <summary>What stands in the way of the preference store, so the player can be told what to do about it.</summary>
public enum PreferenceStoreProblem : byte
{
    /// <summary>Anything else: the file or folder could not be opened.</summary>
    CannotOpen,
    /// <summary>A file stands where the data folder should be.</summary>
    FolderIsAFile,
    /// <summary>Nothing can be written in the data folder.</summary>
    FolderReadOnly,
    /// <summary>The store's file can be read but not written.</summary>
    FileReadOnly,
    /// <summary>The store's file is damaged or belongs to something else.</summary>
    FileUnreadable,
}
