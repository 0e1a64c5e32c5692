using ZigzagKick.Engine;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content;

namespace ZigzagKick.DesktopBench;

/// <summary>A player in the middle of a season with balls to play, as every frame measurement starts from.</summary>
internal static class SeasonSetup
{
    /// <summary>Frames run before anything is measured: the stands in view fill with spectators within the first second.</summary>
    public const int WarmUpFrames = 90;

    public static readonly GameContent Content = GameContent.Shipped();

    /// <summary>Writes the player's progress into <paramref name="dataFolder"/>'s store, as a returning player's.</summary>
    public static void Prepare(string dataFolder, int season)
    {
        using var store = PreferenceStore.Open(dataFolder);
        store.Set(Keys.Season, season);
        store.Set(Keys.MaxSeason, Content.SeasonCount);
        store.Set(Keys.LoadLevelNumber, 0);
        store.Set(Keys.Balls, 50);
        store.Set(Keys.Tutorial, 2);
        store.Set(Keys.FirstStart, 1);
    }

    public static GameHost Host(string dataFolder) =>
        new(new HostOptions { Scenes = GameScenes.For(Content), DataFolder = dataFolder, Seed = 1 });

    /// <summary>The season whose opening view holds the most meshes, found headless.</summary>
    public static (int Season, int Meshes) Busiest(string dataFolder)
    {
        var best = (Season: 1, Meshes: -1);
        for (var season = 1; season <= Content.SeasonCount; season++)
        {
            var folder = Path.Combine(dataFolder, $"season-{season}");
            Directory.CreateDirectory(folder);
            Prepare(folder, season);
            using var host = Host(folder);
            host.StartAt(season);
            host.Step(WarmUpFrames);
            var meshes = ActiveMeshes(host).Count;
            if (meshes > best.Meshes) best = (season, meshes);
        }
        return best;
    }

    public static List<MeshRenderer> ActiveMeshes(GameHost host)
    {
        var meshes = new List<MeshRenderer>();
        foreach (var obj in host.Objects)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            foreach (var component in obj.Components)
                if (component is MeshRenderer { IsActiveAndEnabled: true } mesh) meshes.Add(mesh);
        }
        return meshes;
    }
}
