using ZigzagKick.Engine;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Level;

namespace ZigzagKick.App;

/// <summary>Before the first scene: a copy of the game per data folder, and a store that can be opened or a screen that says why not.</summary>
internal static class DataFolderCheck
{
    /// <summary>Said when another copy holds the folder; this one then quits.</summary>
    public static string AlreadyRunning(string folder) =>
        $"The game is already running on the data folder '{Path.GetFullPath(folder)}': this copy quits.";

    /// <summary>
    /// Holds <paramref name="folder"/> for this process, or returns false when another copy holds it. A folder where
    /// no lock can be made is let through: opening its store fails too, and the error screen explains.
    /// </summary>
    public static bool TryHold(string folder, out DataFolderLock? held) =>
        DataFolderLock.TryTake(folder, out held) != DataFolderLock.Outcome.HeldElsewhere;

    /// <summary>Opens the host's store: <paramref name="wanted"/> when it opens, else the screen that shows why it does not.</summary>
    public static string SceneToStart(GameHost host, string wanted)
    {
        try
        {
            _ = host.Preferences;
            return wanted;
        }
        catch (PreferenceStoreException)
        {
            return SceneNames.DataFolderError;
        }
    }
}
