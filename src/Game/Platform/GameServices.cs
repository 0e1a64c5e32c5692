using ZigzagKick.Engine;
using ZigzagKick.Game.Content;

namespace ZigzagKick.Game.Platform;

/// <summary>
/// The game's services on a host, and the one place that decides what a host has when nobody registered one:
/// everything offline (no ads, no remote values, no network, nobody signed in, an empty push inbox), the
/// analytics log in the data folder, the system clock and the shipped content. The app registers the real
/// network check; tests register what they need to move or switch.
/// </summary>
public static class GameServices
{
    public static IAds Ads(this GameHost host) => host.Services.GetOrAdd<IAds>(() => new OfflineAds());

    public static IAnalytics Analytics(this GameHost host) => host.Services.GetOrAdd<IAnalytics>(() => AnalyticsLog.InDataFolder(host));

    public static IRemoteConfig RemoteConfig(this GameHost host) => host.Services.GetOrAdd<IRemoteConfig>(() => new OfflineRemoteConfig());

    public static IReachability Reachability(this GameHost host) => host.Services.GetOrAdd<IReachability>(() => new FixedReachability(false));

    public static ICloudSaves CloudSaves(this GameHost host) => host.Services.GetOrAdd<ICloudSaves>(() => new OfflineCloudSaves());

    public static IGameServer GameServer(this GameHost host) => host.Services.GetOrAdd<IGameServer>(() => new OfflineGameServer());

    public static IPushInbox PushInbox(this GameHost host) => host.Services.GetOrAdd<IPushInbox>(() => new OfflinePushInbox());

    public static IWallClock Clock(this GameHost host) => host.Services.GetOrAdd<IWallClock>(() => new SystemClock());

    public static IWebPages WebPages(this GameHost host) => host.Services.GetOrAdd<IWebPages>(() => new LoggedWebPages(host));

    public static GameContent Content(this GameHost host) => host.Services.GetOrAdd(GameContent.Shipped);
}
