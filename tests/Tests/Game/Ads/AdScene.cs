using ZigzagKick.Engine.Diagnostics;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Game.Menus;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Ads;

/// <summary>A season scene with the hub, a scripted ads network, recorded analytics and a switchable connection.</summary>
internal sealed class AdScene : IDisposable
{
    private AdScene(HubScene scene, bool online)
    {
        Scene = scene;
        Reachability = new FixedReachability(online);
        scene.Host.Services.Register<IAds>(Network);
        scene.Host.Services.Register<IAnalytics>(Analytics);
        scene.Host.Services.Register<IReachability>(Reachability);
    }

    public HubScene Scene { get; }

    public ScriptedAds Network { get; } = new();

    public RecordedAnalytics Analytics { get; } = new();

    public FixedReachability Reachability { get; }

    public MediationAdManager Ads => MediationAdManager.Of(Scene.Host)!;

    public GameManager Progress => Scene.Progress;

    /// <summary>The scene with the ball ready (the network started when <paramref name="online"/>) on its spot and a video the network says it can show.</summary>
    public static AdScene Start(Action<GameManager>? setup = null, string scene = "1", bool videoReady = true, bool online = true)
    {
        var built = new AdScene(HubScene.Start(setup, scene), online);
        built.Scene.Host.RunFor(0.6f);
        if (videoReady) built.Network.SayVideoReady(true);
        return built;
    }

    public bool Logged(string text) => Scene.Host.Log.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public bool LoggedErrors => Scene.Host.Log.Entries.Any(e => e.Level == LogLevel.Error);

    public void Dispose() => Scene.Dispose();
}
