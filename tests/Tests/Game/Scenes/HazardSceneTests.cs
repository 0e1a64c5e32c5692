/*
 * Builds the dressed level in a real host and checks each hazard twice over: that its objects
 * carry the components, tags, sizes and settings given in the level data, and, where it acts, that
 * it does so in play. Each test starts its own host, finds the hazard by name or component type,
 * then often moves the ball straight onto it instead of kicking and runs the host for a set time.
 * The expected numbers come from DressedLevel, so the two must be changed together.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Scenes;

public class HazardSceneTests
{
    /// <summary>
    /// The dressed level is the first of the season, hence map 0.
    /// </summary>
    private static Transform Map(GameHost host) => SeasonHosts.Ball(host).Maps[0].Transform;

    /// <summary>
    /// Throws with the missing name in the message, which says more than a null reference further
    /// on.
    /// </summary>
    private static GameObject Named(GameHost host, string name) => host.Find(name) ?? throw new Xunit.Sdk.XunitException($"no '{name}'");

    private static void Near(Vector3 expected, Vector3 actual) => SeasonHosts.Near(expected, actual, 1e-3f);

    [Fact]
    public void Keeper_StandsOnTheGoalLineFacingTheKicker_WithItsVolumeBodyAndStates()
    {
        using var host = DressedLevel.Started();
        var keeper = Named(host, "Goalkeeper");
        var ai = keeper.GetComponent<GoalKeeperAI>()!;

        Assert.Same(Map(host), keeper.Transform.Parent);
        Assert.Same(Map(host), ai.Parent);
        // The goal line lies at z = 18, and the keeper looks back along −z towards the start.
        Near(new Vector3(0f, 0f, 18f), keeper.Transform.Position);
        Near(-Vector3.UnitZ, keeper.Transform.Forward);
        Assert.Equal((1.5f, true), (ai.Speed, ai.RunBallSide));
        Assert.NotNull(ai.Goalkeeper);

        var area = keeper.GetComponent<BoxCollider>()!;
        Assert.True(area.IsTrigger);
        // The depth of 4 is the keeper's AreaDepth. A centre at 2, half of that, puts one face of
        // the volume at the keeper itself, and half the height puts its bottom at the keeper's
        // feet.
        Assert.Equal(new Vector3(6f, OpponentBuilder.VolumeHeight, 4f), area.Size);
        Assert.Equal(new Vector3(0f, OpponentBuilder.VolumeHeight / 2f, 2f), area.Center);

        // The root carries the trigger volume, while the solid capsule tagged Goaler sits two
        // children down. Changing that nesting breaks this lookup.
        var body = keeper.Transform.GetChild(0).GetChild(0).GameObject;
        Assert.Equal("Goaler", body.Tag);
        Assert.False(body.GetComponent<CapsuleCollider>()!.IsTrigger);
        var animator = keeper.GetComponentInChildren<Animator>()!;
        Assert.All(new[] { "Idle", "Run", "DiveLeft", "DiveRight" }, state => Assert.True(animator.HasState(state), state));
        Assert.Equal("Idle", animator.CurrentState);

        // The replacement after a dive is a keeper of the same settings.
        var fresh = host.Instantiate(ai.Goalkeeper!, Vector3.Zero, Quaternion.Identity);
        Assert.Equal((1.5f, true), (fresh.GetComponent<GoalKeeperAI>()!.Speed, fresh.GetComponent<GoalKeeperAI>()!.RunBallSide));
    }

    [Fact]
    public void DefenderSpawner_HasItsSquareAndSpeed_AndItsFigureIsASolidDefenceWithAnAnimatedFirstChild()
    {
        using var host = DressedLevel.Started();
        var spawner = Named(host, "Defender Spawner 01");
        var ai = spawner.GetComponent<AiHandler>()!;

        Near(new Vector3(-1f, 0f, 16f), spawner.Transform.Position);
        Assert.Equal(2f, ai.Speed);
        var square = spawner.GetComponent<BoxCollider>()!;
        Assert.True(square.IsTrigger);
        // The data gives 1.5 as the reach to either side, so the square measures 3 by 3. Its
        // height is left unchecked.
        Assert.Equal((3f, 3f), (square.Size.X, square.Size.Z));

        var figure = ai.CurrentAiAgent!;
        Assert.Same(spawner.Transform, figure.Transform.Parent);
        // The chain runs from the figure to the rig with the animator, then to the solid body,
        // then to the mesh that shows the colour.
        var rig = figure.Transform.GetChild(0).GameObject;
        Assert.False(rig.GetComponent<Animator>()!.Enabled, "the figure stands still until the ball comes");
        var body = rig.Transform.GetChild(0).GameObject;
        Assert.Equal("Defence", body.Tag);
        Assert.False(body.GetComponent<CapsuleCollider>()!.IsTrigger);
        Assert.Equal(TestContent.Shipped.Season(1).Colors.Defence, body.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material.Color);
    }

    /// <summary>
    /// The number is the obstacle's place in DressedLevel's list, so reordering that list means
    /// reordering these rows.
    /// </summary>
    public static TheoryData<int, PrimitiveMesh, Type> Shapes() => new()
    {
        { 0, PrimitiveMesh.Box, typeof(BoxCollider) },
        { 1, PrimitiveMesh.Cylinder, typeof(CylinderCollider) },
        { 2, PrimitiveMesh.Sphere, typeof(SphereCollider) },
        { 3, PrimitiveMesh.Capsule, typeof(CapsuleCollider) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Obstacle_IsASolidDefenceWhoseColliderMatchesItsMesh(int index, PrimitiveMesh mesh, Type collider)
    {
        using var host = DressedLevel.Started();
        var data = DressedLevel.Level.Hazards.Obstacles[index];
        // Names count from one with two digits: index 0 is "Obstacle 01".
        var obstacle = Named(host, $"Obstacle {index + 1:00}");

        Assert.Equal("Defence", obstacle.Tag);
        Assert.Equal(mesh, obstacle.GetComponent<MeshRenderer>()!.Mesh);
        // Single fails on a second collider as well as on a missing one, so no leftover shape can
        // go unnoticed.
        var solid = obstacle.Components.OfType<Collider>().Single();
        Assert.IsType(collider, solid);
        Assert.False(solid.IsTrigger);
        Assert.Equal(data.Color ?? TestContent.Shipped.Season(1).Colors.Defence, obstacle.GetComponent<MeshRenderer>()!.Material.Color);
        // A capsule's Y scale is half its height: the size (0.5, 1.6, 0.5) becomes the scale (0.5,
        // 0.8, 0.5). The other shapes are scaled by their size as it stands.
        var size = data.Shape == ObstacleShape.Capsule ? data.Size with { Y = data.Size.Y / 2f } : data.Size;
        // A growing obstacle changes its scale as time passes, so it has no fixed size to compare
        // once the host has run.
        if (data.Motion.Grow is null) Assert.Equal(size, obstacle.Transform.LocalScale);
    }

    [Fact]
    public void Obstacles_CarryTheirMotionsIntoTheirManagers()
    {
        using var host = DressedLevel.Started();
        ObstacleManager Manager(int i) => Named(host, $"Obstacle {i:00}").GetComponent<ObstacleManager>()!;

        var bar = Manager(1);
        Assert.Equal((true, true, 25f, 45f), (bar.Settings.ActiveRotate, bar.Settings.ActiveLimitRotate, bar.Settings.LimitRotate, bar.Settings.BasicAngle));
        // Only the magnitude is compared, which leaves the direction of the turn open.
        Assert.Equal(12f, MathF.Abs(bar.Settings.RotateSpeed));
        var slider = Manager(2);
        Assert.Equal((true, true, 1f, ObstacleAxis.X), (slider.Settings.ActiveMove, slider.Settings.ActiveLimitMove, slider.Settings.LimitMove, slider.Settings.SelectAxis));
        Assert.False(slider.Settings.ActiveRotate);
        var grower = Manager(3);
        Assert.Equal((true, true, ObstacleAxis.Y), (grower.Settings.ActiveScale, grower.Settings.ReverseAtMax, grower.Settings.SelectAxis));
        // The limit is stored as a finished scale, not as a factor: 0.8 × 3 = 2.4.
        Assert.Equal(0.8f * 3f, grower.Settings.MaxScale, 3);
        var blinker = Manager(4);
        Assert.Equal((true, 1f, 1f, true), (blinker.Settings.ActiveHideSystem, blinker.Settings.OnTime, blinker.Settings.OffTime, blinker.Settings.StayCollider));

        // And they move: the bar swings about its middle, the slider leaves its place.
        var barAngle = bar.Transform.LocalEulerAngles.Y;
        var sliderAt = slider.Transform.Position;
        host.RunFor(0.5f);
        Assert.NotEqual(barAngle, bar.Transform.LocalEulerAngles.Y, 1);
        Assert.True(Vector3.Distance(sliderAt, slider.Transform.Position) > 0.2f);
    }

    [Fact]
    public void BrickWall_IsLooseBricksThatStandUntilHit()
    {
        using var host = DressedLevel.Started();
        var wall = Named(host, "Brick Wall 01");
        Assert.NotNull(wall.GetComponent<BrickHandler>());
        var bricks = wall.Transform.GetChild(0).Children.Select(c => c.GameObject).ToList();

        // The wall data asks for 3 by 2 bricks, which makes 6.
        Assert.Equal(6, bricks.Count);
        Assert.All(bricks, b =>
        {
            Assert.Equal("Brick", b.Tag);
            // The bricks are moved by physics from the start, so their standing still below is a
            // result of the simulation and not of being fixed.
            Assert.False(b.GetComponent<Rigidbody>()!.IsKinematic);
            Assert.False(b.GetComponent<BoxCollider>()!.IsTrigger);
        });
        var before = bricks.Select(b => b.Transform.Position).ToList();
        host.RunFor(2f);
        // They settle a little into each other and the path, and no more.
        Assert.All(bricks.Zip(before), p => Assert.True(Vector3.Distance(p.First.Transform.Position, p.Second) < 0.06f, $"{p.First.Transform.Position} from {p.Second}"));
    }

    [Fact]
    public void GateButton_LiftsTheGateClearOfTheBall_AndTheResetShutsIt()
    {
        using var host = DressedLevel.Started();
        var ball = SeasonHosts.Ball(host);
        var gate = host.FindObjectOfType<GateButtonManager>()!.Gate!;
        Assert.Equal("Defence", gate.GameObject.Tag);
        Assert.False(gate.Enabled);
        var shut = gate.Transform.Position;

        // Sets the ball on the button's spot at (3, 0, 9), which presses it without a kick.
        ball.Transform.Position = new Vector3(3f, 0.3f, 9f);
        host.RunFor(GateBuilder.Latch + GateBuilder.LiftTime + 0.1f);
        var lifted = gate.Transform.Position;
        // The gate is 1 high, so a rise of more than 1.5 lifts its lower edge over half a unit
        // above where its top was.
        Assert.True(lifted.Y - shut.Y > 1f + 0.5f, $"gate only rose to {lifted.Y}");
        Assert.NotNull(host.Find("Sound click"));

        // The gate is still raised at this point, so returning to its first position within a
        // second has to come from the reset.
        ball.Session.Reset();
        host.RunFor(1f);
        Near(shut, gate.Transform.Position);
    }

    [Fact]
    public void Teleporter_SendsTheBallToOneOfItsExits()
    {
        using var host = DressedLevel.Started();
        var portal = host.FindObjectOfType<TransformManager>()!;
        Assert.True(portal.GetComponent<BoxCollider>()!.IsTrigger);
        // The comparison minds the order, so the exits must be kept in the order of the level
        // data.
        Assert.Equal([new Vector3(0f, 0.3f, 8f), new Vector3(1f, 0.3f, 9f)], portal.Destination.Select(d => d.Position));

        var ball = SeasonHosts.Ball(host);
        ball.Transform.Position = new Vector3(1.5f, 0.5f, 5f);
        host.Step(3);
        // Either exit will do, since the test does not fix which one is taken. The exits lie about
        // 1.4 apart, so a tolerance of 0.3 cannot confuse them and still allows for a little
        // movement after arrival.
        Assert.Contains(portal.Destination, d => Vector3.Distance(d.Position, ball.Transform.Position) < 0.3f);
    }

    [Fact]
    public void Stars_HideWhenTheBallRollsThroughThem_AndComeBackAfterTheReset()
    {
        using var host = DressedLevel.Started();
        var row = host.FindObjectOfType<StarsInMapHandler>()!;
        var stars = row.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(3, stars.Count);
        Assert.All(stars, s =>
        {
            Assert.Equal("Star", s.Tag);
            Assert.True(s.GetComponent<SphereCollider>()!.IsTrigger);
        });

        var ball = SeasonHosts.Ball(host);
        // Only the middle star is touched, so the pattern below also shows that its neighbours are
        // left alone.
        ball.Transform.Position = stars[1].Transform.Position;
        host.Step(2);
        Assert.Equal([true, false, true], stars.Select(s => s.ActiveSelf));

        ball.Session.Reset();
        // The stars are given 0.6 seconds to return and are not expected back in the very frame of
        // the reset.
        host.RunFor(0.6f);
        Assert.All(stars, s => Assert.True(s.ActiveSelf));
    }

    [Fact]
    public void LevelLight_IsAPointLightInItsColour_OffUntilTheBallComesNear()
    {
        using var host = DressedLevel.Started();
        var lamp = Named(host, "Level Light 01");
        var light = lamp.GetComponent<Light>()!;

        Assert.NotNull(lamp.GetComponent<LevelLightHandler>());
        Assert.Equal((LightKind.Point, DressedLevel.LampColour, 12f, 1.5f), (light.Kind, light.Color, light.Range, light.Intensity));
        Assert.True(light.Enabled, "the ball starts within reach of a lamp at z = 17");
        // From z = −10 the lamp at z = 17 is 27 units off along z alone, well past its range of
        // 12.
        SeasonHosts.Ball(host).Transform.Position = new Vector3(0f, 0.3f, -10f);
        host.Step(2);
        Assert.False(light.Enabled);
    }

    [Fact]
    public void HiddenGift_SitsOnACanvasAboveTheHub_SoTappingItPaysInsteadOfKicking()
    {
        using var host = DressedLevel.Started(balls: 5);
        var gift = host.FindObjectOfType<HiddenGiftManager>()!;
        Assert.Equal((4, 0), (gift.GiftBallNumber, gift.GiftMapNumber));
        // With the higher sort order the gift's canvas lies over the hub's, which lets its button
        // take the tap first.
        Assert.True(gift.GetComponent<Canvas>()!.SortOrder > host.Find("UICanvas")!.GetComponent<Canvas>()!.SortOrder);
        Assert.False(gift.RewardUI!.ActiveSelf);
        Assert.Same(gift.RewardUI.Transform, gift.RewardBackGround!.Transform.Parent);

        var button = gift.HiddenGiftBtn!;
        // The button may appear a little after the ball is ready, so the tap waits for it.
        Assert.True(host.RunUntil(() => button.ActiveSelf, 1f));
        // The button's rectangle is used directly as tap coordinates, aiming at its centre.
        var rect = button.GetComponent<RectTransform>()!.Rect;
        host.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        host.Step(2);

        var ball = SeasonHosts.Ball(host);
        // The 5 balls at the start and the gift's 4 make 9.
        Assert.Equal(9, host.Preferences.Get(Keys.Balls));
        Assert.True(gift.RewardUI.ActiveSelf);
        Assert.True(ball.Session.IsReady, "the tap went to the gift, not to the kick");
        // By 2.3 seconds later the reward's background must have gone by itself, with no second
        // tap.
        host.RunFor(2.3f);
        Assert.False(gift.RewardBackGround.ActiveSelf);
    }
}
