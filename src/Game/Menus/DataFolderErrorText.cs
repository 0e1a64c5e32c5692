/*
 * Turns a PreferenceStoreException into the error screen's wording, without touching the disk or
 * any state. Title and Message each switch on the same Problem value, so a new kind of problem
 * needs an arm in both, or it falls to their general wording.
 */
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Game.Menus;

/// <summary>What the data folder's error screen says: what is wrong, where, and what the player can do about it.</summary>
public static class DataFolderErrorText
{
    public const string MoveAsideLabel = "MOVE ASIDE AND START FRESH";
    public const string QuitLabel = "QUIT";

    /// <summary>
    /// Goes only with the two problems whose remedy is the rename, a file in the folder's place and
    /// an unreadable file; the others end with Untouched.
    /// </summary>
    private const string KeptNote = "Moving it aside keeps it, renamed with today's date. Nothing is deleted.";
    private const string Untouched = "Nothing has been changed.";

    public static string Title(PreferenceStoreException problem) => problem.Problem switch
    {
        PreferenceStoreProblem.FolderIsAFile => "The data folder is a file",
        PreferenceStoreProblem.FolderReadOnly => "The data folder cannot be written",
        PreferenceStoreProblem.FileReadOnly => "Your saved progress cannot be written",
        PreferenceStoreProblem.FileUnreadable => "Your saved progress cannot be read",
        _ => "Your saved progress cannot be opened",
    };

    /// <summary>
    /// Folder problems show Folder, the rest Path. Reason is added where the opening sentence
    /// leaves the cause open, so a read-only file shows its path alone.
    /// </summary>
    public static string Message(PreferenceStoreException problem) => problem.Problem switch
    {
        PreferenceStoreProblem.FolderIsAFile =>
            $"Where the game keeps its data there is a file, not a folder:\n{problem.Folder}\n\n{KeptNote}",
        PreferenceStoreProblem.FolderReadOnly =>
            $"The game may not save in its data folder:\n{problem.Folder}\n({problem.Reason})\n\nMake the folder writable, then start the game again. {Untouched}",
        PreferenceStoreProblem.FileReadOnly =>
            $"The file is read-only, so no progress would be kept:\n{problem.Path}\n\nMake it writable, then start the game again. {Untouched}",
        PreferenceStoreProblem.FileUnreadable =>
            $"The file is damaged or is not one of this game's:\n{problem.Path}\n({problem.Reason})\n\n{KeptNote}",
        _ => $"{problem.Path}\n({problem.Reason})\n\nCheck the file and its folder, then start the game again. {Untouched}",
    };
}
