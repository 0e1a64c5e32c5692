namespace ZigzagKick.DesktopBench;

/// <summary>Finds the game's built executable next to this benchmark's build, in the same configuration.</summary>
internal static class BuiltApp
{
    public static string? Find()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent?.Name ?? "Release";
        for (var dir = here; dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "ZigzagKick.slnx"))) continue;
            var app = Path.Combine(dir.FullName, "src", "App", "bin", configuration, "net10.0", "ZigzagKick.dll");
            return File.Exists(app) ? app : null;
        }
        return null;
    }
}
