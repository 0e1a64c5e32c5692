using System.Diagnostics;
using ZigzagKick.Engine;

namespace ZigzagKick.Game.Platform;

/// <summary>Opens a web address outside the game: the store app for a store address, the browser for the web.</summary>
public interface IWebPages
{
    /// <summary>False when nothing on the device could open <paramref name="address"/>.</summary>
    bool Open(string address);
}

/// <summary>No opener: every address is logged and reported as not opened.</summary>
public sealed class LoggedWebPages(GameHost host) : IWebPages
{
    public bool Open(string address)
    {
        host.Log.Info($"No web opener on this device; not opening {address}.");
        return false;
    }
}

/// <summary>The desktop's opener; only plain web addresses go to it, as a single argument, never through a shell.</summary>
public sealed class DesktopWebPages(GameHost host) : IWebPages
{
    public bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            host.Log.Info($"The desktop opens no \"{address}\".");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            host.Log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
