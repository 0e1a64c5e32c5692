/*
 * Checks the order in which FontLocator.Locate picks a font: the requested file, DejaVu at its
 * default path, then fontconfig's answer, and null when none serves. The file check, the
 * fontconfig query and the log are passed in as delegates, so the results do not depend on the
 * fonts installed on the machine.
 */
using ZigzagKick.Engine.Desktop.Text;

namespace ZigzagKick.Tests.Desktop;

public sealed class FontLocatorTests
{
    private const string Fontconfig = "/fc/DejaVuSans.ttf";
    private readonly List<string> _log = [];

    /// <summary>
    /// The paths in existing act as the whole disk: a path not listed there counts as missing.
    /// </summary>
    private string? Locate(string? requested, string? fontconfigAnswer, params string[] existing) =>
        FontLocator.Locate(requested, existing.Contains, () => fontconfigAnswer, _log.Add);

    [Fact]
    public void RequestedFont_IsUsedWhenItExists()
    {
        Assert.Equal("/my/font.ttf", Locate("/my/font.ttf", Fontconfig, "/my/font.ttf", Fontconfig));
        Assert.Empty(_log);
    }

    [Fact]
    public void MissingRequestedFont_IsReportedAndDejaVuUsed()
    {
        Assert.Equal(Fontconfig, Locate("/gone.ttf", Fontconfig, Fontconfig));
        Assert.Contains(_log, line => line.Contains("/gone.ttf"));
    }

    [Fact]
    public void FontconfigSubstitute_ForDejaVu_IsNotTaken()
    {
        // fc-match always answers, with some other family when DejaVu is missing.
        Assert.Equal(FontLocator.DefaultPath, Locate(null, "/fc/LiberationSans.ttf", "/fc/LiberationSans.ttf", FontLocator.DefaultPath));
        // The substitute exists here, yet the result is null: another family is refused even when
        // nothing else is left.
        Assert.Null(Locate(null, "/fc/LiberationSans.ttf", "/fc/LiberationSans.ttf"));
    }

    [Fact]
    public void DejaVuAtTheUsualPath_IsTakenWithoutAskingFontconfig_WhichIsAskedOnlyWhereItIsMissing()
    {
        // Counts the queries, since the returned path alone would not show whether fontconfig was
        // asked.
        var asked = 0;
        string? Ask()
        {
            asked++;
            return Fontconfig;
        }

        Assert.Equal(FontLocator.DefaultPath, FontLocator.Locate(null, new[] { FontLocator.DefaultPath, Fontconfig }.Contains, Ask, _log.Add));
        Assert.Equal(0, asked);
        Assert.Equal(Fontconfig, FontLocator.Locate(null, new[] { Fontconfig }.Contains, Ask, _log.Add));
        Assert.Equal(1, asked);
        Assert.Empty(_log);
    }

    [Fact]
    public void NoFontAnywhere_GivesTheBuiltInFontWithOneLogLine()
    {
        Assert.Null(Locate(null, null));
        Assert.Single(_log);
        Assert.Contains("built-in font", _log[0]);
    }
}
