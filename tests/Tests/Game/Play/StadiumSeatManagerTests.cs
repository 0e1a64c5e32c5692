/*
 * Checks when a stand fills with spectators and when it empties again, by moving a camera along z
 * past a hand-built scene. Build makes a host with one scene holding the camera, the stand, its
 * seats and a spectator template, and hands them back as a Stand that owns the host. The tests
 * then set the camera's position and run the clock in short spans, since the crowd changes only at
 * timed checks and not at the moment the camera moves.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Play;

public class StadiumSeatManagerTests
{
    /// <summary>
    /// Large enough for the shares to settle: the bounds of 0.4 and 0.6 allow 120 to 180
    /// spectators.
    /// </summary>
    private const int SeatCount = 300;
    private static readonly Color[] Home = [Color.Red, Color.Green];
    private static readonly Color[] Away = [Color.Blue, Color.Yellow];

    /// <summary>
    /// Disposing the stand disposes its host, so a test needs only one using.
    /// </summary>
    private sealed record Stand(GameHost Host, Transform Camera, StadiumSeatManager Seats, Transform Viewers) : IDisposable
    {
        /// <summary>
        /// Built anew on each read, leaving out destroyed objects, so a list taken earlier doesn't
        /// follow later changes.
        /// </summary>
        public List<GameObject> Crowd => [.. Viewers.Children.Select(c => c.GameObject).Where(o => !o.IsDestroyed)];

        public void Dispose() => Host.Dispose();
    }

    // A camera at z = 0 and a stand of 300 seats 30 ahead that fills within 20.
    private static Stand Build(string sceneName)
    {
        // These are filled in by the scene's build callback, which has run by the time StartAt
        // returns; only then do the null-forgiving reads below hold.
        Transform? camera = null;
        StadiumSeatManager? seats = null;
        Transform? viewers = null;
        // Each spectator bobs along y through its ObstacleManager and wears its colour on its
        // first child, which is where the shirt check looks for it.
        var spectator = new Template("Spectator", h =>
        {
            var body = new GameObject(h, "Spectator");
            body.AddComponent(new ObstacleManager { Settings = { SelectAxis = ObstacleAxis.Y, ActiveMove = true, MoveSpeed = 1f, WorldSpaceMove = true } });
            new GameObject(h, "Shirt", body.Transform).AddComponent(new MeshRenderer { Material = new Material(Color.Gray) });
            return body;
        });
        var host = new GameHost(new HostOptions
        {
            Seed = 11,
            Scenes = [TestHosts.Scene(sceneName, h =>
            {
                camera = new GameObject(h, Camera.MainCameraName).Transform;
                camera.GameObject.AddComponent<Camera>();
                var stand = new GameObject(h, "Stand");
                stand.Transform.Position = new Vector3(20f, 0f, 30f);
                viewers = new GameObject(h, "Viewers", stand.Transform).Transform;
                var seatSpots = Enumerable.Range(0, SeatCount).Select(i =>
                {
                    var seat = new GameObject(h, "Seat", stand.Transform);
                    // Ten seats to a row, using integer division for the row: seat 25 is in row 2,
                    // at x 25, y 1 and z 32.
                    seat.Transform.Position = new Vector3(20f + i % 10, i / 10 * 0.5f, 30f + i / 10);
                    return seat.Transform;
                }).ToArray();
                seats = stand.AddComponent(new StadiumSeatManager
                {
                    ViewerObject = spectator, PlatformViewers = viewers, Distance = 20f, Color01 = Home, Color02 = Away, SeatPos = seatSpots,
                });
            })],
        });
        host.StartAt(0);
        return new Stand(host, camera!, seats!, viewers!);
    }

    [Fact]
    public void Crowd_ComesAtTheFirstCheckWithinDistance_FillsAboutHalfTheSeats_InTwoShirts_AThirdStandingStill()
    {
        // Scene "1" is an ordinary level here, as opposed to the record run used further down.
        using var stand = Build("1");
        var host = stand.Host;
        host.RunFor(1.02f);
        Assert.Empty(stand.Crowd);

        // Now 19.5 short of the stand along z, just within 20. The stand is also 20 to the side,
        // so the straight-line distance is about 28: the crowd comes only if z alone counts.
        stand.Camera.Position = new Vector3(0f, 0f, 10.5f);
        // The clock reaches 1.47 seconds with no crowd, and the next 0.1 brings it, so the check
        // falls between 1.47 and 1.57 and not when the camera moves.
        host.RunFor(0.45f);
        Assert.Empty(stand.Crowd);
        host.RunFor(0.1f);
        var crowd = stand.Crowd;
        Assert.True(stand.Seats.CrowdShown);
        Assert.InRange(crowd.Count, SeatCount * 0.4, SeatCount * 0.6);

        var shirts = crowd.Select(v => v.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material.Color).Distinct().ToList();
        // Two colours in all, one from each pair: each side picks a single shirt for all its
        // spectators here.
        Assert.Equal(2, shirts.Count);
        Assert.Single(shirts, Home.Contains);
        Assert.Single(shirts, Away.Contains);

        // A spectator stands still when its ObstacleManager is disabled; the bounds allow ten
        // points either side of a third.
        var still = crowd.Where(v => !v.GetComponent<ObstacleManager>()!.Enabled).ToList();
        Assert.InRange(still.Count, crowd.Count * 0.23, crowd.Count * 0.43);
        var seatsAt = stand.Seats.SeatPos.Select(s => s.Position).ToHashSet();
        host.RunFor(0.3f);
        // The set compares positions exactly, so a still spectator must be right on its seat,
        // while at least one of the others must have left its own.
        Assert.All(still, v => Assert.Contains(v.Transform.Position, seatsAt));
        Assert.Contains(crowd.Except(still), v => !seatsAt.Contains(v.Transform.Position));
    }

    /// <summary>
    /// The stand is at z 30, so 35 is five past it and 40.5 is just over the ten at which an
    /// ordinary level drops its crowd.
    /// </summary>
    [Theory]
    [InlineData("1", 35f, true)]
    [InlineData("1", 40.5f, false)]
    [InlineData(SceneNames.RecordRun, 40.5f, true)]
    public void Crowd_LeavesOnlyOnceTheCameraIsTenPast_ButStaysInTheRecordRun(string scene, float cameraZ, bool crowdStays)
    {
        using var stand = Build(scene);
        stand.Camera.Position = new Vector3(0f, 0f, 15f);
        stand.Host.RunFor(0.1f);
        Assert.NotEmpty(stand.Crowd);

        stand.Camera.Position = new Vector3(0f, 0f, cameraZ);
        // Longer than the gap between two checks, so at least one check sees the new camera
        // position.
        stand.Host.RunFor(0.6f);

        Assert.Equal(crowdStays, stand.Crowd.Count > 0);
        Assert.Equal(!crowdStays, stand.Seats.Passed);
    }
}
