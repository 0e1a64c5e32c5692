using System.Security.Cryptography;
using System.Text;
using ZigzagKick.Engine;

namespace ZigzagKick.Game.Replays;

/// <summary>
/// Names this build of the game for replay files: the compiled engine and game (deterministic builds give the
/// same identity for the same source) and the level files they play. A replay only repeats on the same build.
/// </summary>
public static class GameBuild
{
    public static string Id(string contentFolder)
    {
        var identity = new StringBuilder();
        identity.Append(typeof(GameHost).Assembly.ManifestModule.ModuleVersionId).Append('\n');
        identity.Append(typeof(GameBuild).Assembly.ManifestModule.ModuleVersionId).Append('\n');
        if (Directory.Exists(contentFolder))
        {
            var files = Directory.GetFiles(contentFolder, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                identity.Append(Path.GetFileName(file)).Append(' ').Append(Digest(file)).Append('\n');
            }
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity.ToString())))[..16];
    }

    private static string Digest(string file)
    {
        try
        {
            return Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The season will say what is wrong with it when it loads; here it only marks the build apart.
            return "unreadable";
        }
    }
}
