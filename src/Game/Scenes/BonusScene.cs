using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Scenes.Ui;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The scene "Bonus": a short kick path in a floodlit stadium with the chance wheel at its far end, the hub with
/// the wheel's screens, and the ball in bonus mode. A ball that has gone through the wheel, or past it, drops off
/// the path and is reset.
/// </summary>
public static class BonusScene
{
    public static readonly SceneDefinition Definition = new(SceneNames.Bonus, Build);

    /// <summary>The ball's spot; the path's top is at height 0.</summary>
    public static readonly Vector3 KickSpot = new(0f, BallBuilder.Diameter / 2f, 0f);

    /// <summary>The rotor's centre: the lowest panes sweep the path at the ball's height.</summary>
    public static readonly Vector3 WheelCentre = new(0f, 1.95f, 5.5f);

    private const float PathHalfWidth = 3.5f;
    private const float PathNear = -2.5f;
    private const float PathFar = 6.5f;

    private static readonly SeasonColors Colours = new(
        Pitch: Color.FromHex("#2E7D32"), Wall: Color.FromHex("#1B3A66"), Path: Color.FromHex("#66BB6A"),
        Defence: Color.FromHex("#B3261E"), Seats: Color.FromHex("#3949AB"), SkyTop: Color.FromHex("#0B1A3A"),
        SkyBottom: Color.FromHex("#3A2A6B"), Ambient: new Color(0.45f, 0.45f, 0.55f), Fog: Color.FromHex("#2A2350"),
        FloodlightIntensity: 1f, HomeShirts: [], AwayShirts: [], Keeper: Color.White);

    private static void Build(GameHost host)
    {
        GameManagerBuilder.Ensure(host);
        var sounds = SoundTemplates.Create();
        host.Lighting = new SceneLighting { Ambient = Colours.Ambient, FogEnabled = true, FogColor = Colours.Fog, FogStart = 30f, FogEnd = 110f };
        var sun = new GameObject(host, SeasonSceneBuilder.SunName);
        sun.Transform.LocalEulerAngles = new Vector3(55f, -25f, 0f);
        sun.AddComponent(new Light { Kind = LightKind.Directional, Color = new Color(1f, 0.95f, 0.88f), Intensity = 1f });

        BuildGround(host);
        var wheel = WheelBuilder.Build(host, WheelCentre);
        var camera = CameraRig.Build(host, KickSpot, Colours);
        var canvas = HubCanvasBuilder.Build(host, sounds.Click);

        var levels = new SeasonLevelObjects([], [KickSpot], []);
        var ball = BallBuilder.Build(host, levels, canvas, sounds, EffectTemplates.Create(), camera.WinSpot, bonus: true);
        var handler = ball.GetComponent<Play.FootBallHandler>()!;
        BonusPanelsBuilder.Build(canvas, handler, wheel);
        camera.Handler.Player = ball.Transform;
    }

    // The path the ball is kicked along, the pitch far below it and a stand behind the wheel to frame it.
    private static void BuildGround(GameHost host)
    {
        var path = Block(host, "Kick Path", new Vector3(0f, -ZigzagPlan.SlabDepth / 2f, (PathNear + PathFar) / 2f),
            new Vector3(2f * PathHalfWidth, ZigzagPlan.SlabDepth, PathFar - PathNear), Colours.Path);
        path.AddComponent(new BoxCollider());

        var spot = new GameObject(host, "Kick Spot");
        spot.Transform.Position = new Vector3(0f, 0.01f, 0f);
        spot.Transform.LocalScale = new Vector3(0.8f, 0.02f, 0.8f);
        spot.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder, Material = new Material(Color.White) { Unlit = true } });

        Block(host, "Pitch", new Vector3(0f, -ZigzagPlan.SlabDepth - 0.5f, 15f), new Vector3(60f, 1f, 90f), Colours.Pitch);
        Block(host, "Stand", new Vector3(0f, 2f, 30f), new Vector3(50f, 8f, 4f), Colours.Seats);
        Block(host, "Stand Left", new Vector3(-22f, 1f, 10f), new Vector3(4f, 6f, 40f), Colours.Seats);
        Block(host, "Stand Right", new Vector3(22f, 1f, 10f), new Vector3(4f, 6f, 40f), Colours.Seats);
        var board = new GameObject(host, "Bonus Board");
        board.Transform.Position = new Vector3(0f, 7.5f, 27.9f);
        board.AddComponent(new WorldText { Text = "BONUS WHEEL", Color = Color.FromHex("#FFC928"), Size = 2.4f });
    }

    private static GameObject Block(GameHost host, string name, Vector3 centre, Vector3 size, Color colour)
    {
        var block = new GameObject(host, name);
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        block.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(colour) });
        return block;
    }
}
