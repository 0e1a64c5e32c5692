/*
 * Checks which folder is chosen for the game's data when several sources name one. The command
 * line wins, then ZIGZAG_KICK_DATA_DIR, both used exactly as given; XDG_DATA_HOME and HOME follow,
 * with subfolders added. Variables are read through a delegate, so the tests leave the real
 * process environment alone.
 */
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Tests.Engine.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An empty value counts as unset and falls through to the next source, and so does a relative
    /// XDG_DATA_HOME.
    /// </summary>
    [Theory]
    // command line, ZIGZAG_KICK_DATA_DIR, XDG_DATA_HOME, HOME, expected
    [InlineData("/cli", "/env", "/xdg", "/home/ann", "/cli")]
    [InlineData(null, "/env", "/xdg", "/home/ann", "/env")]
    [InlineData("", "/env", "/xdg", "/home/ann", "/env")]
    [InlineData(null, "", "/xdg", "/home/ann", "/xdg/zigzag-kick")]
    [InlineData(null, null, "/xdg", "/home/ann", "/xdg/zigzag-kick")]
    [InlineData(null, null, "relative/xdg", "/home/ann", "/home/ann/.local/share/zigzag-kick")]
    [InlineData(null, null, "", "/home/ann", "/home/ann/.local/share/zigzag-kick")]
    [InlineData(null, null, null, "/home/ann", "/home/ann/.local/share/zigzag-kick")]
    public void ResolvesInOrderOfPrecedence(string? commandLine, string? dataDir, string? xdgDataHome, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["ZIGZAG_KICK_DATA_DIR"] = dataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };

        Assert.Equal(expected, DataFolder.Resolve(commandLine, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void FallsBackToTheUserProfileWithoutHome()
    {
        var expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "zigzag-kick");

        // The delegate answers null for each name, which leaves the user profile as the last
        // source.
        Assert.Equal(expected, DataFolder.Resolve(null, _ => null));
    }
}
