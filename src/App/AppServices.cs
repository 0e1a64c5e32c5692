using ZigzagKick.Engine;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Platform.Mediation;
using ZigzagKick.Game.Content;

namespace ZigzagKick.App;

/// <summary>The services of the app's own hosts (the window, a replay): the real network check, the analytics log, the game's own ads network, the content, the desktop's web opener.</summary>
internal static class AppServices
{
    public static void Register(GameHost host, GameContent content)
    {
        host.Services.Register<IReachability>(new NetworkReachability());
        host.Services.Register<IAnalytics>(AnalyticsLog.InDataFolder(host));
        host.Services.Register<IAds>(new LocalAdNetwork(host, AdNetworkSettings.InDataFolder(host)));
        host.Services.Register(content);
        host.Services.Register<IWebPages>(new DesktopWebPages(host));
    }
}
