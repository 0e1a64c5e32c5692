using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Progress;

/// <summary>Builds the "gamemanager" object that outlives every scene, with the progress store on it; the loader adds the rest.</summary>
public static class GameManagerObject
{
    public static GameObject Build(GameHost host)
    {
        var obj = new GameObject(host, GameManager.ObjectName);
        obj.AddComponent<GameManager>();
        return obj;
    }

    /// <summary>The running progress store; a host without a "gamemanager" (a bare test scene) gets one here.</summary>
    public static GameManager Ensure(GameHost host) =>
        GameManager.Of(host) ?? Build(host).GetComponent<GameManager>()!;
}
