using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Game.Content;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes.Ui;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The scene "Bonus": a short kick path in the stadium of the season being played, with the chance wheel at its far
/// end, the hub with the wheel's screens, and the ball in bonus mode, kicked straight at the wheel. A ball that has
/// gone through the wheel, or past it, drops off the path and is reset. The camera follows it sideways only, so it
/// stays short of the panes.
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

    // Where the season's stadium cannot be read: a night stadium of plain stands.
    private static readonly SeasonColors Fallback = new(
        Pitch: Color.FromHex("#2E7D32"), Wall: Color.FromHex("#1B3A66"), Path: Color.FromHex("#66BB6A"),
        Defence: Color.FromHex("#B3261E"), Seats: Color.FromHex("#3949AB"), SkyTop: Color.FromHex("#0B1A3A"),
        SkyBottom: Color.FromHex("#3A2A6B"), Ambient: new Color(0.45f, 0.45f, 0.55f), Fog: Color.FromHex("#2A2350"),
        FloodlightIntensity: 1f, HomeShirts: [], AwayShirts: [], Keeper: Color.White);

    private static void Build(GameHost host)
    {
        GameManagerBuilder.Ensure(host);
        var sounds = SoundTemplates.Create();
        var season = SeasonOnShow(host);
        var colours = season?.Colors ?? Fallback;
        SeasonMood.Light(host, colours);

        BuildPath(host, colours);
        if (season is not null) StadiumBuilder.Build(host, season, SeasonLayout.Of(season), [], finalSeason: false, ownScene: false);
        else PlainStands(host, colours);
        var wheel = WheelBuilder.Build(host, WheelCentre);
        var camera = CameraRig.Build(host, KickSpot, colours);
        camera.Handler.FollowMode = Play.EnumAxis.XAxisPosition;
        var canvas = HubCanvasBuilder.Build(host, sounds.Click);

        var levels = new SeasonLevelObjects([], [KickSpot], []);
        var ball = BallBuilder.Build(host, levels, canvas, sounds, EffectTemplates.Create(), camera.WinSpot, bonus: true);
        var handler = ball.GetComponent<Play.FootBallHandler>()!;
        BonusPanelsBuilder.Build(canvas, handler, wheel);
        camera.Handler.Player = ball.Transform;
    }

    // The wheel is dressed as the matches around it: the stadium of the season the player is in.
    private static SeasonData? SeasonOnShow(GameHost host)
    {
        var content = host.Content();
        var number = Math.Clamp(GameManagerObject.Ensure(host).Season, 1, Math.Max(1, content.SeasonCount));
        try
        {
            return content.Season(number);
        }
        catch (ContentException e)
        {
            host.Log.Error($"The wheel's stadium is plain: {e.Message}");
            return null;
        }
    }

    // The path the ball is kicked along, raised above the pitch as the seasons' paths are.
    private static void BuildPath(GameHost host, SeasonColors colours)
    {
        var path = Block(host, "Kick Path", new Vector3(0f, -ZigzagPlan.SlabDepth / 2f, (PathNear + PathFar) / 2f),
            new Vector3(2f * PathHalfWidth, ZigzagPlan.SlabDepth, PathFar - PathNear), colours.Path);
        path.AddComponent(new BoxCollider());

        var spot = new GameObject(host, "Kick Spot");
        spot.Transform.Position = new Vector3(0f, 0.01f, 0f);
        spot.Transform.LocalScale = new Vector3(0.8f, 0.02f, 0.8f);
        spot.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder, Material = new Material(Color.White) { Unlit = true } });
    }

    private static void PlainStands(GameHost host, SeasonColors colours)
    {
        Block(host, "Pitch", new Vector3(0f, -ZigzagPlan.SlabDepth - 0.5f, 15f), new Vector3(60f, 1f, 90f), colours.Pitch);
        Block(host, "Stand", new Vector3(0f, 2f, 30f), new Vector3(50f, 8f, 4f), colours.Seats);
        Block(host, "Stand Left", new Vector3(-22f, 1f, 10f), new Vector3(4f, 6f, 40f), colours.Seats);
        Block(host, "Stand Right", new Vector3(22f, 1f, 10f), new Vector3(4f, 6f, 40f), colours.Seats);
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
