/*
 * Builds season scenes in a test host and checks what stands in them: ball, camera, ten maps,
 * boards, crowd, skins, effects and canvas. A typical test starts a host, steps it until the scene
 * has settled, then compares live objects with values worked out from the shipped season data and
 * its layout. A host belongs to one test and is disposed at its end, so progress and spawned
 * objects do not carry over. The last two tests go beyond inspection: one spawns effects and waits
 * for them to vanish, the other lets a bot score.
 */
using ZigzagKick.Game.Menus;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;

using ZigzagKick.BotPlayer;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Scenes;

public class SeasonSceneTests
{
    /// <summary>
    /// Walks depth first, giving a child before its own descendants. The root is left out, so a
    /// map's own tag does not enter the counts made from this.
    /// </summary>
    private static IEnumerable<GameObject> Under(GameObject root) =>
        root.Transform.Children.SelectMany(c => Under(c.GameObject).Prepend(c.GameObject));

    // Seasons 5 and 10 bring guarded turns and the defender before the goal: their walls are counted below.
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void SeasonScene_WiresTheBall_TheCamera_TenMaps_AndTheirStarts(int season)
    {
        using var host = SeasonHosts.Started(season);
        host.Step(2);
        var data = TestContent.Shipped.Season(season);
        var layout = SeasonLayout.Of(data);

        var ballObject = host.Find(FootBallHandler.ObjectName)!;
        Assert.Equal("Player", ballObject.Tag);
        Assert.NotNull(ballObject.GetComponent<SphereCollider>());
        var body = ballObject.GetComponent<Rigidbody>()!;
        Assert.True(body.ContinuousCollision);
        Assert.Equal((BallBuilder.Mass, BallBuilder.Drag), (body.Mass, body.Drag));
        // The physics object's own renderer stays off; the look the player sees hangs below it as
        // CurrentBall, whose parent is checked further down.
        Assert.False(ballObject.GetComponent<MeshRenderer>()!.Enabled);

        var ball = ballObject.GetComponent<FootBallHandler>()!;
        Assert.Equal(10, ball.Maps.Length);
        Assert.Equal(10, ball.Maps.Distinct().Count());
        // Level data gives a start relative to its level, so the place in the scene is origin plus
        // start: for index 3, Origins[3] + Levels[3].Start.
        Assert.Equal(Enumerable.Range(0, 10).Select(k => layout.Origins[k] + data.Levels[k].Start), ball.Session.Starts);
        // Zipping the starts with themselves shifted by one gives nine neighbouring pairs, and Z
        // must grow strictly in each.
        Assert.All(ball.Session.Starts.Zip(ball.Session.Starts.Skip(1)), pair => Assert.True(pair.Second.Z > pair.First.Z));
        // Only the level being played and the one after it are active. A season begun at index 0
        // therefore shows maps 0 and 1.
        Assert.Equal([true, true, false, false, false, false, false, false, false, false], ball.Maps.Select(m => m.ActiveSelf));
        for (var k = 0; k < 10; k++)
        {
            // The walk has to reach inactive objects too, because eight of the ten maps are
            // switched off here. A tag that is absent gets no entry, so looking it up throws and
            // fails the test.
            var tags = Under(ball.Maps[k]).GroupBy(o => o.Tag).ToDictionary(g => g.Key, g => g.Count());
            Assert.Equal(1, tags["Finish"]);
            Assert.Equal(1, tags["Goal"]);
            Assert.Equal(1, tags["DistanceMedal"]);
            Assert.Equal(3, tags["UpRights"]);
            // Edges number one fewer than turns: a level with 4 turns needs 3.
            Assert.Equal(data.Levels[k].Turns.Count - 1, tags["Edge"]);
            // Walls, obstacles and gates; the defenders' figures appear only once their level is on show.
            var hazards = data.Levels[k].Hazards;
            // Figures under an AiHandler share the "Defence" tag, so they are filtered out by
            // looking up the parents; otherwise a defender on show would upset the sum below.
            var fixedDefence = Under(ball.Maps[k]).Count(o => o.Tag == "Defence" && o.GetComponentInParent<AiHandler>() is null);
            // With 2 walls, 1 obstacle and 1 gate, for example, exactly 4 fixed objects are
            // expected.
            Assert.Equal(data.Levels[k].Defence.Count + hazards.Obstacles.Count + hazards.Gates.Count, fixedDefence);
        }
        // Without a walled level in the season, the sums above would hold while proving nothing
        // about walls.
        Assert.Contains(data.Levels, l => l.Defence.Count > 0);

        Assert.True(ball.Ball.Length >= 14);
        Assert.NotNull(ball.CurrentBall);
        Assert.Same(ballObject.Transform, ball.CurrentBall.Transform.Parent);
        Template?[] templates = [ball.Effects.Trail, ball.Effects.TapSound, ball.Effects.NormalShootParticle, ball.Effects.GoalParticle, ball.Effects.BrickParticle, ball.Effects.CrashParticle,
            ball.Effects.WinParticle, ball.Effects.MissedAudioEffect, ball.Effects.LoseBall, ball.Effects.LoseSound, ball.Effects.UpRightsSound, ball.Effects.VelkoSound, ball.Effects.TorvaneSound];
        Assert.DoesNotContain(null, templates);
        Assert.NotNull(ball.WinParticlePos);

        var cameraObject = host.Find(Camera.MainCameraName)!;
        Assert.NotNull(cameraObject.GetComponent<Camera>());
        var camera = cameraObject.GetComponent<CameraHandler>()!;
        Assert.Same(ballObject.Transform, camera.Player);
        Assert.True(camera.FollowPosition);
        Assert.Equal((EnumAxis.XZPosition, 1f), (camera.FollowMode, camera.XOffset));
        // BehindBall leads from the ball to the camera, while Offset is stored the other way
        // round, hence the minus sign.
        Assert.Equal(-CameraRig.BehindBall, camera.Offset);
        Assert.True(cameraObject.GetComponent<Animator>()!.HasState(CameraRig.BlurState));

        Assert.Equal(LightKind.Directional, host.Find(SeasonSceneBuilder.SunName)!.GetComponent<Light>()!.Kind);
        Assert.Equal(data.Colors.Fog, host.Lighting.FogColor);
        Assert.Equal(season, host.Preferences.Get(Keys.Season));
        Assert.Equal(data.Colors.Pitch, host.Find("Pitch")!.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.All(host.FindGameObjectsWithTag("Wall"), w => Assert.Equal(data.Colors.Wall, w.GetComponent<MeshRenderer>()!.Material.Color));
    }

    /// <summary>
    /// Board numbers run on across seasons, ten to each: the first is (season - 1) * 10 + 1, so
    /// season 2 shows 11 to 20. Season 30 starts at 291, but its last board reads FINAL in place of
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(1, "1", "10", false)]
    [InlineData(2, "11", "20", false)]
    [InlineData(10, "91", "100", false)]
    [InlineData(30, "291", "FINAL", true)]
    public void Boards_NumberTheSeasonsLevels_AndOnlyTheFinalSeasonHasTheTrophy(int season, string first, string last, bool trophy)
    {
        using var host = SeasonHosts.Started(season);
        host.Step();

        var boards = host.FindObjectOfType<StadiumVisualHandler>()!.MapNumber;
        Assert.Equal(10, boards.Length);
        Assert.Equal((first, last), (boards[0].Text, boards[9].Text));
        var final = host.FindObjectOfType<StadiumFinalHandler>();
        Assert.Equal(trophy, final is not null);
        // The cup must still be hidden when the season opens; the other seasons have no handler to
        // ask.
        if (final is not null) Assert.False(final.Cup!.ActiveSelf);
    }

    [Fact]
    public void StartingPartWayThroughASeason_PutsBallAndCameraAtThatLevel()
    {
        // Levels count from zero, so level 3 is the fourth of the season and matches index 3 of
        // Starts and Maps.
        using var host = SeasonHosts.Started(season: 1, level: 3);
        host.RunFor(0.1f);
        var ball = SeasonHosts.Ball(host);

        SeasonHosts.Near(ball.Session.Starts[3], ball.Transform.Position, 0.01f);
        var camera = host.Find(Camera.MainCameraName)!.Transform.Position;
        // BehindBall is added to the ball's start here, compared to two decimals.
        Assert.Equal(ball.Session.Starts[3].Z + CameraRig.BehindBall.Z, camera.Z, 2);
        Assert.Equal(0f, camera.X, 2);
        // Maps already passed are off as well: only 3 and 4, the current level and the next, are
        // active.
        Assert.Equal([false, false, false, true, true, false, false, false, false, false], ball.Maps.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void TheCrowd_FillsOnlyTheStandsNearTheCamera()
    {
        using var host = SeasonHosts.Started(season: 1);
        host.RunFor(0.1f);
        var camera = host.Find(Camera.MainCameraName)!.Transform.Position;

        var stands = host.Objects.Select(o => o.GetComponent<StadiumSeatManager>()).OfType<StadiumSeatManager>().ToList();
        // Guards the check below, which would pass on an empty list.
        Assert.True(stands.Count > 20);
        // Comparing two booleans tests both directions: a stand within CrowdDistance must have
        // viewers and one beyond it must have none. The distance is signed, so stands behind the
        // camera give a negative value and count as near.
        Assert.All(stands, s => Assert.Equal(s.Transform.Position.Z - camera.Z <= StadiumBuilder.CrowdDistance, s.PlatformViewers!.ChildCount > 0));
    }

    [Fact]
    public void Skins_AreFourteenDifferentLooks()
    {
        using var host = SeasonHosts.Started(season: 1);
        var skins = SeasonHosts.Ball(host).Ball;

        // ToList matters because the projection instantiates objects: left lazy, it would create
        // all the skins again for each assertion.
        var looks = skins.Select(template =>
        {
            var skin = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            var parts = skin.Transform.Children.Select(c => c.GameObject.GetComponent<MeshRenderer>()!);
            // A look is the root's colour, the number of child parts and the first part's colour,
            // which is null for a skin without parts.
            return (skin.GetComponent<MeshRenderer>()!.Material.Color, parts.Count(), parts.FirstOrDefault()?.Material.Color);
        }).ToList();

        Assert.Equal(14, looks.Count);
        Assert.Equal(14, looks.Distinct().Count());
        // Stricter than the line above: the root colours alone must differ, whatever the parts
        // look like.
        Assert.Equal(14, looks.Select(l => l.Item1).Distinct().Count());
    }

    [Fact]
    public void EffectsAndSounds_PlayAndThenRemoveThemselves()
    {
        using var host = SeasonHosts.Started(season: 1);
        var ball = SeasonHosts.Ball(host);
        // The baselines below are taken only once the session is ready, so that start-up does not
        // shift the counts.
        Assert.True(host.RunUntil(() => ball.Session.IsReady, 1f));
        Template[] spawned = [ball.Effects.TapSound!, ball.Effects.NormalShootParticle!, ball.Effects.GoalParticle!, ball.Effects.BrickParticle!, ball.Effects.CrashParticle!,
            ball.Effects.WinParticle!, ball.Effects.MissedAudioEffect!, ball.Effects.LoseBall!, ball.Effects.LoseSound!, ball.Effects.UpRightsSound!, ball.Effects.VelkoSound!, ball.Effects.TorvaneSound!];
        var before = host.Objects.Count;
        var played = host.Audio.PlayedCount;

        foreach (var template in spawned) host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        host.Step();

        // Twelve templates must add more than twelve objects, since some bring children along.
        Assert.True(host.Objects.Count > before + spawned.Length);
        // Six sounds, the goal and brick effects carry one each, and the goal's crowd cheers once.
        Assert.Equal(played + 9, host.Audio.PlayedCount);
        Assert.True(host.FindObjectOfType<ParticleEffect>()!.AliveCount > 0);
        // The crash effect keeps its particles on its first child, not on its root.
        Assert.NotNull(host.Find("Crash")!.Transform.GetChild(0).GameObject.GetComponent<ParticleEffect>());
        host.RunFor(3.1f);
        // Nothing here destroys the spawned objects, so a return to the exact baseline means they
        // removed themselves within the time run.
        Assert.Equal(before, host.Objects.Count);
    }

    [Fact]
    public void HubCanvas_IsBuiltWithTheScene_AndItsBannersAreTheOnesTheBallShows()
    {
        using var host = new GameHost(new HostOptions { Scenes = SeasonHosts.BuildList, Seed = 7 });
        // The stock is written before the scene starts, so the season opens with five balls
        // already in the preferences.
        host.Preferences.Set(Keys.Balls, 5);
        host.StartAt(1);
        var ball = SeasonHosts.Ball(host);
        var canvas = host.Find("UICanvas")!.Transform;
        // Sharing the canvas as root shows that ball and menu refer to banners inside this scene's
        // canvas, not to separate copies.
        Assert.All(new[] { ball.ShootUI, ball.GoalUI, ball.ShootMedalUI, ball.EndSeasonUI, ball.SeasonProgressUI, host.Find("UICanvas")!.GetComponent<MainMenuHandler>()!.SeasonProgressMainMenuBar },
            banner => Assert.Same(canvas, banner!.Transform.Root));

        var data = TestContent.Shipped.Season(1);
        Assert.True(new LevelBot(host, data.Levels[0], SeasonLayout.Of(data).Origins[0]).Play());
        // The waits follow the order of play: the goal banner must appear within a second of the
        // bot's goal, and season progress within three seconds after that.
        Assert.True(host.RunUntil(() => ball.GoalUI!.ActiveSelf, 1f));
        Assert.True(host.RunUntil(() => ball.SeasonProgressUI!.ActiveSelf, 3f));
    }
}
