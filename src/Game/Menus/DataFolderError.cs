using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The screen shown instead of the game when its saved data cannot be used: the player may set the broken file
/// aside and start fresh (when that would help), or quit.
/// </summary>
public sealed class DataFolderError : Component
{
    public PreferenceStoreException? Problem;
    public Text? Message;
    public GameObject? MoveAsideButton;

    /// <summary>Renames what is in the way, then the screen looks again: with a fresh store the game starts.</summary>
    public void MoveAsideAndStartFresh()
    {
        if (Problem?.MoveAsidePath is not { } broken) return;
        try
        {
            var kept = BrokenFile.MoveAside(broken, Host.Clock().Now.LocalDateTime);
            Host.Log.Warning($"Moved '{broken}' aside to '{kept}'; starting with fresh saved data.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Error($"Could not move '{broken}' aside: {e.Message}");
            if (Message is not null) Message.Value = $"'{broken}' could not be moved aside:\n{e.Message}";
            MoveAsideButton?.SetActive(false);
            return;
        }
        Host.Scenes.LoadScene(SceneNames.DataFolderError);
    }

    public void Quit() => Host.RequestQuit();
}
