/*
 * Breaks the data folder in several ways and checks that the launcher's folder check picks the
 * error scene, that the screen names the problem and the path, and that its buttons work. Break
 * prepares the disk first; Host then builds a game over that folder, and
 * DataFolderCheck.SceneToStart must be asked before StartAt, as its answer is the scene to start.
 * Moving the broken file aside leads on to the loader with a fresh store, while quitting leaves
 * the player on the error screen.
 */
using ZigzagKick.App;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Diagnostics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

/// <summary>A data folder the game cannot use: the launcher starts at the error screen, which says why and offers the way on.</summary>
public sealed class DataFolderErrorTests : IDisposable
{
    /// <summary>
    /// Local time, because it becomes part of a file name below: built into a DateTimeOffset it
    /// takes the machine's own offset, so the hour stays 14 in any time zone.
    /// </summary>
    private static readonly DateTime Today = new(2026, 12, 23, 14, 30, 0, DateTimeKind.Local);

    private readonly TempFolder _root = new();

    /// <summary>
    /// Only a path: nothing is created here until Break or the game does it, so a test can put a
    /// file where the folder belongs.
    /// </summary>
    private string Data => Path.Combine(_root.Path, "data");

    private string Prefs => Path.Combine(Data, PreferenceStore.FileName);

    /// <summary>
    /// xUnit makes a new instance for each case and disposes it afterwards, so a broken folder is
    /// not carried over to the next row.
    /// </summary>
    public void Dispose() => _root.Dispose();

    /// <summary>
    /// The shown path is the thing at fault: the folder itself when a file has taken its place,
    /// otherwise prefs.db. A folder named prefs.db is reported without the offer to move it.
    /// </summary>
    [Theory]
    [InlineData("file in place of the folder", "The data folder is a file", false, true)]
    [InlineData("garbage prefs.db", "Your saved progress cannot be read", true, true)]
    [InlineData("folder named prefs.db", "Your saved progress cannot be opened", true, false)]
    public void A_broken_data_folder_shows_what_is_wrong_where_and_the_way_on(string broken, string title, bool showsFile, bool movesAside)
    {
        Break(broken);
        ShowsTheErrorScreen(title, showsFile ? Prefs : Data, movesAside);
    }

    [ReadOnlyTheory]
    [InlineData("read-only folder", "The data folder cannot be written", false)]
    [InlineData("read-only prefs.db", "Your saved progress cannot be written", true)]
    public void A_data_folder_that_cannot_be_written_is_reported_at_start_and_left_as_it_is(string broken, string title, bool showsFile)
    {
        Break(broken);
        // Null when there is no prefs.db, as in the read-only folder case; the comparison at the
        // end then also proves that none was created.
        var before = File.Exists(Prefs) ? File.ReadAllBytes(Prefs) : null;
        // The path is read-only just for this statement, so it is released before the last check
        // and before the temporary folder is deleted.
        using (ReadOnlyPath.Make(showsFile ? Prefs : Data))
            ShowsTheErrorScreen(title, showsFile ? Prefs : Data, movesAside: false);
        Assert.Equal(before, File.Exists(Prefs) ? File.ReadAllBytes(Prefs) : null);
    }

    [Theory]
    [InlineData("file in place of the folder")]
    [InlineData("garbage prefs.db")]
    public void Moving_the_broken_file_aside_keeps_it_under_a_dated_name_and_starts_fresh(string broken)
    {
        Break(broken);
        var brokenPath = broken == "garbage prefs.db" ? Prefs : Data;
        var before = File.ReadAllBytes(brokenPath);
        using var host = Host();
        host.StartAt(DataFolderCheck.SceneToStart(host, SceneNames.Loader));
        host.Step();

        Tap(host, "MoveAsideBtn");

        // Scene "1" is where the loader takes a player without progress, so reaching it shows that
        // the new store works.
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == "1", 5f), $"still in '{host.Scenes.ActiveSceneName}'");
        // The name is the old path plus the clock's time, with hyphens in place of colons. Equal
        // bytes show that the file was moved, not rewritten.
        Assert.Equal(before, File.ReadAllBytes(brokenPath + ".broken-2026-12-23T14-30-00"));
        Assert.True(GameManager.Of(host)!.TagsMatch());
        Assert.True(host.Preferences.Has(Keys.BallsTag));
        Assert.True(host.Log.Contains(LogLevel.Warning, brokenPath + ".broken-2026-12-23T14-30-00"));
    }

    [Fact]
    public void A_store_that_opens_starts_where_it_was_asked_to()
    {
        // Break is not called, so the folder does not exist yet: a missing folder is a normal
        // first start and not an error.
        using var host = Host();
        Assert.Equal(SceneNames.Loader, DataFolderCheck.SceneToStart(host, SceneNames.Loader));
    }

    private void ShowsTheErrorScreen(string title, string shownPath, bool movesAside)
    {
        using var host = Host();
        var scene = DataFolderCheck.SceneToStart(host, SceneNames.Loader);
        Assert.Equal(SceneNames.DataFolderError, scene);
        host.StartAt(scene);
        host.Step();

        Assert.Equal(title, TextOf(host, "Title"));
        // The line break after the path matters: without it, the folder's path would also match a
        // message that names prefs.db inside it.
        Assert.Contains(shownPath + "\n", TextOf(host, "Message"));
        // A button that is not offered must be absent from the scene, so Find returns null.
        Assert.Equal(movesAside, host.Find("MoveAsideBtn") is not null);
        Assert.True(host.Log.Contains(LogLevel.Error, shownPath));

        Tap(host, "QuitBtn");
        Assert.True(host.QuitRequested);
        Assert.Equal(SceneNames.DataFolderError, host.Scenes.ActiveSceneName);
    }

    private GameHost Host() => new(new HostOptions
    {
        Scenes = [LoaderScene.Definition, DataFolderErrorScene.Definition, TestHosts.Empty("1")],
        DataFolder = Data,
        Seed = 1,
        RegisterServices = h => h.Services.Register<IWallClock>(new SettableClock(new DateTimeOffset(Today))),
    });

    /// <summary>
    /// Puts the disk into the state a theory row names. The read-only cases only create the target
    /// here; the test itself takes the write permission away afterwards.
    /// </summary>
    private void Break(string how)
    {
        switch (how)
        {
            case "file in place of the folder":
                File.WriteAllText(Data, "notes kept here by mistake");
                break;
            case "garbage prefs.db":
                Directory.CreateDirectory(Data);
                File.WriteAllText(Prefs, "this is not a database, only text that looks like garbage to SQLite");
                break;
            case "folder named prefs.db":
                // CreateDirectory makes the parents too, so this creates the data folder with a
                // folder called prefs.db in it.
                Directory.CreateDirectory(Prefs);
                break;
            case "read-only folder":
                Directory.CreateDirectory(Data);
                break;
            case "read-only prefs.db":
                // A real store, closed again at once by the using, so the file is complete before
                // it is made read-only.
                using (var store = PreferenceStore.Open(Data)) store.Set(Keys.Balls, 7);
                break;
            default:
                // A misspelt row fails here instead of testing an unbroken folder.
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
    }

    /// <summary>
    /// A missing object is reported by name, which says more than the null reference that would
    /// follow.
    /// </summary>
    private static string TextOf(GameHost host, string name) =>
        (host.Find(name) ?? throw new InvalidOperationException($"No '{name}' on screen.")).GetComponent<Text>()!.Value;

    private static void Tap(GameHost host, string button)
    {
        host.Tap(HubScene.CentreOf(host.Find(button) ?? throw new InvalidOperationException($"No '{button}' on screen.")));
        host.Step();
    }
}
