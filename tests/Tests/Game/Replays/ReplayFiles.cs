/*
 * Writes a five-frame replay with ReplayWriter, then edits its lines as the damage name asks.
 * "another build" works differently: its foreign id goes into the header before writing, so the
 * checksum still fits. A name that matches nothing leaves the file whole.
 */
using System.Security.Cryptography;
using System.Text;
using ZigzagKick.Engine.Replays;
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Tests.Game.Replays;

/// <summary>Small replay files of this build, whole or damaged in one named way.</summary>
internal static class ReplayFiles
{
    public static void Write(string path, string damage)
    {
        var build = damage == "another build" ? "0123456789abcdef" : RecordedSession.ThisBuild;
        using (var writer = new ReplayWriter(path, new ReplayHeader(build, 3, "Loader", new ScreenState(540, 960, false), [StoredPreference.OfInt("Balls", 4)])))
        {
            for (var i = 0; i < 5; i++) writer.WriteFrame(1f / 60f, null, [], 0);
            writer.Finish(new ReplayEnd(5, "0000000000000000", 0));
        }
        var lines = File.ReadAllLines(path).ToList();
        switch (damage)
        {
            case "cut short":
                lines.RemoveRange(lines.Count - 3, 3);
                break;
            case "changed":
                // One character goes in and one comes off, so the line keeps its length while the
                // checksum no longer fits.
                lines[^4] = lines[^4].Replace("f ", "f 3", StringComparison.Ordinal)[..^1];
                break;
            case "not a replay":
                lines = ["{ \"levels\": [] }"];
                break;
            case "bad frame":
                lines[^4] = "f 3c888889 00000000 x";
                // The checksum is made anew, so reading gets past it and stops at the frame
                // itself.
                lines[^1] = "check " + Digest(lines[..^1]);
                break;
            case "missing":
                File.Delete(path);
                // Returning here keeps the write below from creating the file again.
                return;
        }
        File.WriteAllText(path, string.Join('\n', lines) + "\n");
    }

    private static string Digest(IEnumerable<string> lines) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(lines.Select(l => l + "\n")))));
}
