/*
 * Answers from the state of the local interfaces, queried afresh on each read, without contacting
 * a host; the first match settles it.
 */
using System.Net.NetworkInformation;

namespace ZigzagKick.Game.Platform;

/// <summary>The operating system's answer: online while any network interface other than loopback is up.</summary>
public sealed class NetworkReachability : IReachability
{
    public bool IsOnline
    {
        get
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
                // A failed query counts as offline, so the caller gets an answer instead of this
                // exception.
                return false;
            }
        }
    }
}
