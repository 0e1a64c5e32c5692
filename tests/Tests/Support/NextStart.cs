using ZigzagKick.Engine;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Support;

/// <summary>The next launch of the app on the data an earlier host left behind: the real loader and two empty seasons.</summary>
internal static class NextStart
{
    public static GameHost Boot(string dataFolder)
    {
        var scenes = new List<SceneDefinition> { LoaderScene.Definition, TestHosts.Empty("1"), TestHosts.Empty("2") };
        var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 5, DataFolder = dataFolder });
        host.StartAt(0);
        // Today's daily reward was taken in the earlier session, so the calendar neither pops up nor adds balls.
        if (!host.Preferences.HasKey(Keys.LastRewardTime.Name))
        {
            host.Preferences.Set(Keys.LastReward, 1);
            host.Preferences.Set(Keys.LastRewardTime, DateTimeOffset.Now.AddHours(-1).ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        }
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
