using ZigzagKick.Engine;
using ZigzagKick.Engine.Scenes;

namespace ZigzagKick.Tests.Support;

internal static class TestHosts
{
    /// <summary>A seeded host whose build list holds the given scenes, started in the first.</summary>
    public static GameHost Started(params SceneDefinition[] scenes)
    {
        var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 7 });
        host.StartAt(0);
        return host;
    }

    public static SceneDefinition Scene(string name, Action<GameHost> build) => new(name, build);

    public static SceneDefinition Empty(string name) => new(name, _ => { });
}
