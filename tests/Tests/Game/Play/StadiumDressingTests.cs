/*
 * Checks how a stadium dresses itself for its season and when the cup comes into view. The first
 * test starts a host at a build index that doubles as the season number, lets StadiumVisualHandler
 * colour the ground and walls and number the boards, and reads all of that back. The second moves
 * only the camera along z and watches the cup's active flag.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Play;

public class StadiumDressingTests
{
    private static readonly Color Grass = Color.FromHex("#2F7D32");
    private static readonly Color Paint = Color.FromHex("#2F5DA8");

    // Every entry of the build list is the same small stadium, so a season is just a build index.
    private static void SmallStadium(GameHost host)
    {
        var pitch = new GameObject(host, "Pitch");
        var ground = pitch.AddComponent<MeshRenderer>();
        // Unlike the ground and the boards, the walls are not passed to the handler, so it has to
        // find them in the scene; the test gathers them by tag.
        for (var i = 0; i < 2; i++) new GameObject(host, "Wall") { Tag = "Wall" }.AddComponent<MeshRenderer>();
        var boards = Enumerable.Range(0, 10).Select(_ => new GameObject(host, "Board").AddComponent<WorldText>()).ToArray();
        pitch.AddComponent(new StadiumVisualHandler { GroundColor = Grass, WallColor = Paint, Ground = ground, MapNumber = boards });
    }

    /// <summary>
    /// Season s covers levels (s - 1) × 10 + 1 to s × 10, so season 3 runs from 21 to 30. The last
    /// board reads FINAL only when the season equals the maximum, as in the second row.
    /// </summary>
    [Theory]
    [InlineData(3, 5, new[] { "21", "22", "23", "24", "25", "26", "27", "28", "29", "30" })]
    [InlineData(3, 3, new[] { "21", "22", "23", "24", "25", "26", "27", "28", "29", "FINAL" })]
    [InlineData(1, 2, new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "10" })]
    public void Boards_ShowTheSeasonsLevelNumbers_AndTheFinalSeasonsLastReadsFinal(int season, int maxSeason, string[] boards)
    {
        // The empty Loader takes index 0, which makes index 1 the scene "1" and so on up to 5.
        using var host = new GameHost(new HostOptions
        {
            Seed = 7,
            Scenes = [TestHosts.Empty("Loader"), .. Enumerable.Range(1, 5).Select(n => TestHosts.Scene(n.ToString(), SmallStadium))],
        });
        // The maximum is stored before the start because the boards are checked without a single
        // step in between.
        host.Preferences.Set(Keys.MaxSeason, maxSeason);
        host.StartAt(season);

        var handler = host.FindObjectOfType<StadiumVisualHandler>()!;
        Assert.Equal(boards, handler.MapNumber.Select(b => b.Text));
        // The test never writes the season itself, so this value has to come from starting the
        // scene.
        Assert.Equal(season, host.Preferences.Get(Keys.Season));
        Assert.Equal(Grass, handler.Ground!.Material.Color);
        Assert.All(host.FindGameObjectsWithTag("Wall"), w => Assert.Equal(Paint, w.GetComponent<MeshRenderer>()!.Material.Color));
    }

    [Fact]
    public void Cup_StaysHidden_UntilTheCameraIsWithinItsDistance()
    {
        Transform? camera = null;
        GameObject? cup = null;
        using var host = TestHosts.Started(TestHosts.Scene("2", h =>
        {
            camera = new GameObject(h, Camera.MainCameraName).Transform;
            camera.GameObject.AddComponent<Camera>();
            var trophy = new GameObject(h, "Trophy");
            trophy.Transform.Position = new Vector3(0f, 0f, 100f);
            cup = new GameObject(h, "Cup", trophy.Transform);
            // The handler sits on the trophy and not on the cup, so hiding the cup leaves the
            // handler's own object active.
            trophy.AddComponent(new StadiumFinalHandler { Cup = cup, Distance = 30f });
        }));

        host.Step(3);
        Assert.False(cup!.ActiveSelf);
        // From z = 69 the cup is 31 away and stays hidden; from z = 70 it is exactly 30 away and
        // appears, so the distance itself counts as within.
        camera!.Position = new Vector3(0f, 0f, 69f);
        host.Step(3);
        Assert.False(cup.ActiveSelf);
        camera.Position = new Vector3(0f, 0f, 70f);
        host.Step();
        Assert.True(cup.ActiveSelf);
    }
}
