/*
 * Feeds FontFileCheck a good font and several broken ones, then checks that FontRaster falls back
 * to the default font when the requested file is unusable. FindProblem returns null for a usable
 * file and a reason otherwise.
 */
using System.Text;
using ZigzagKick.Engine.Desktop.Text;

namespace ZigzagKick.Tests.Desktop;

/// <summary>Files that would crash the rasteriser are turned away before they reach it.</summary>
public sealed class FontFileCheckTests
{
    private static readonly byte[] DejaVu = File.ReadAllBytes(FontLocator.DefaultPath);

    [Fact]
    public void TheGameFont_Passes() => Assert.Null(FontFileCheck.FindProblem(DejaVu));

    /// <summary>
    /// Each key is a fragment of the expected reason. The last two cases cut the real font: 40
    /// bytes hold the 12-byte header and only one whole 16-byte table record, while half the file
    /// keeps the directory but loses tables it points to.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "too short", [0, 1, 0] },
        { "not a TrueType or OpenType font", Encoding.ASCII.GetBytes("root:x:0:0:root:/root:/bin/bash\n") },
        { "collections", Encoding.ASCII.GetBytes("ttcf").Concat(new byte[40]).ToArray() },
        { "table directory is cut short", DejaVu[..40] },
        { "lies past the end of the file", DejaVu[..(DejaVu.Length / 2)] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void DamagedOrForeignFile_IsRejectedWithTheReason(string reason, byte[] data) =>
        Assert.Contains(reason, FontFileCheck.FindProblem(data));

    [Fact]
    public void UnusableRequestedFont_GivesWayToTheDefault()
    {
        var log = new List<string>();
        // GetTempFileName creates the file, so the font is refused for its content and not for
        // being absent.
        var notAFont = Path.GetTempFileName();
        try
        {
            File.WriteAllText(notAFont, "not a font");
            var raster = FontRaster.Create(notAFont, log.Add);

            Assert.Equal(FontLocator.DefaultPath, raster?.Path);
            Assert.Contains(log, line => line.Contains(notAFont) && line.Contains("DejaVu Sans instead"));
        }
        finally
        {
            File.Delete(notAFont);
        }
    }
}
