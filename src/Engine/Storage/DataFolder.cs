namespace ZigzagKick.Engine.Storage;

/// <summary>Decides where the game keeps its files.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "ZIGZAG_KICK_DATA_DIR";

    public const string FolderName = "zigzag-kick";

    /// <summary>
    /// Command line first, then <see cref="EnvironmentVariable"/>, then the XDG data home,
    /// then ~/.local/share. Environment access is passed in so resolution can be tested.
    /// </summary>
    public static string Resolve(string? commandLineFolder, Func<string, string?> getEnvironmentVariable)
    {
        ArgumentNullException.ThrowIfNull(getEnvironmentVariable);

        if (!string.IsNullOrEmpty(commandLineFolder))
            return commandLineFolder;

        var fromEnvironment = getEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;

        // A relative XDG_DATA_HOME is invalid and must be ignored.
        var xdgDataHome = getEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
            return Path.Combine(xdgDataHome, FolderName);

        var home = getEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }
}
