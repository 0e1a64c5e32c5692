using ZigzagKick.Engine;
using ZigzagKick.Engine.Desktop;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The window's font joins typed Persian through the shaping library it loads on first need, and leaves other texts as stored.</summary>
[Collection(GameWindows.Name)]
public sealed class WindowFontShapingTests
{
    [DisplayFact]
    public void The_window_font_shapes_typed_Persian_on_first_need_and_draws_other_texts_as_stored()
    {
        using var data = new TempFolder();
        using var host = new GameHost(new HostOptions { Scenes = [TestHosts.Scene("empty", _ => { })], DataFolder = data.Path, Seed = 1 });
        var warnings = new List<string>();
        host.Log.Written += entry => warnings.Add(entry.Message);

        using var window = DesktopWindow.TryOpen(host, new DesktopSettings { FrameLimit = 1 }, out var problem);
        Assert.True(window is not null, problem);
        var font = window.Font;

        Assert.Null(font.Shape("Kick the ball 42"));
        Assert.Null(font.Shape("!ﻦﯿﺷ ﻞﺻﻭ"));
        // Seen right to left: meem alone, lam-alef final, seen initial.
        Assert.Equal("\u0645\uFEFC\uFEB3", font.Shape("سلام")?.Drawn);
        Assert.Equal("\uFEE6\uFBFF\uFE91", font.Shape("بین")?.Drawn);
        Assert.DoesNotContain(warnings, w => w.Contains("shaping", StringComparison.Ordinal));
    }
}
