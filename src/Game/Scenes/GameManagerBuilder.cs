using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The "gamemanager" that outlives every scene, with all it carries: the progress store, the ads front, its
/// interstitial engine and the rewards of its videos.
/// </summary>
public static class GameManagerBuilder
{
    public static GameObject Build(GameHost host)
    {
        var obj = GameManagerObject.Build(host);
        obj.AddComponent<MediationAdManager>();
        obj.AddComponent<InterstitialAdEngine>();
        obj.AddComponent<VideoRewards>();
        return obj;
    }

    /// <summary>A scene started on its own (not through the loader) gets the whole "gamemanager" before its own objects.</summary>
    public static void Ensure(GameHost host)
    {
        if (GameManager.Of(host) is null) Build(host);
    }
}
