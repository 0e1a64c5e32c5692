using ZigzagKick.Engine;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.Tests.Support;

/// <summary>The next launch of the app on the data an earlier host left behind: the real loader and two empty seasons.</summary>
internal static class NextStart
{
    public static GameHost Boot(string dataFolder)
    {
        var scenes = new List<SceneDefinition> { LoaderScene.Definition, TestHosts.Empty("1"), TestHosts.Empty("2") };
        var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 5, DataFolder = dataFolder });
        host.StartAt(0);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName != SceneNames.Loader, 5f), "the loader never opened a season");
        return host;
    }

    /// <summary>The ball stock the player finds after launching again.</summary>
    public static int Balls(string dataFolder)
    {
        using var host = Boot(dataFolder);
        return GameManager.Of(host)!.Balls;
    }
}
