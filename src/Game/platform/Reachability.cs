using System.Net.NetworkInformation;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Platform;

/// <summary>
/// Whether the device can reach the internet. Lives on "gamemanager"; tests and the settings file
/// may force an answer through <see cref="Forced"/>.
/// </summary>
public sealed class Reachability : Component
{
    /// <summary>When set, the answer to give instead of asking the operating system.</summary>
    public bool? Forced { get; set; }

    public bool IsOnline => Forced ?? HasUsableNetwork();

    /// <summary>The instance on "gamemanager", or a fresh unforced check when the loader has not run.</summary>
    public static Reachability Of(GameHost host) =>
        gamemanager.Of(host)?.GetComponent<Reachability>() ?? new Reachability();

    private static bool HasUsableNetwork()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
            }
            return false;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
