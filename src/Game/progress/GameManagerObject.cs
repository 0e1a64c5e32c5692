using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Ads;

namespace ZigzagKick.Game.Progress;

/// <summary>Builds the "gamemanager" object that outlives every scene, with the components it carries: the progress store and the ads front.</summary>
public static class GameManagerObject
{
    public static GameObject Build(GameHost host)
    {
        var obj = new GameObject(host, GameManager.ObjectName);
        obj.AddComponent<GameManager>();
        obj.AddComponent<MediationAdManager>();
        return obj;
    }

    /// <summary>The running progress store; a scene started on its own (not through the loader) gets one here.</summary>
    public static GameManager Ensure(GameHost host) =>
        GameManager.Of(host) ?? Build(host).GetComponent<GameManager>()!;
}
