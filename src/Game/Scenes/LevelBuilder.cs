using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Scenes;

/// <summary>A season's levels as scene objects: one map object per level, with the ball's start and the level's board.</summary>
internal sealed record SeasonLevelObjects(GameObject[] Maps, Vector3[] Starts, WorldText[] Boards);

/// <summary>
/// Turns level data into objects: solid blocks with meshes and colliders, trigger volumes with colliders only,
/// and the level's hazards (<see cref="HazardBuilder"/>).
/// </summary>
internal static class LevelBuilder
{
    private const string MapListName = "Levels";

    private static readonly Color PostWhite = new(0.96f, 0.96f, 0.96f);
    private static readonly Color NetGrey = new(0.85f, 0.87f, 0.9f, 0.45f);
    private static readonly Color Side = Color.FromHex("#6B5A3E");
    private static readonly Color EdgeWhite = new(0.95f, 0.96f, 0.92f);
    private const float EdgeLine = 0.09f;
    private static readonly Vector2 TurfRepeat = new(2f, 3f);
    private static readonly Color BoardPanel = new(0.12f, 0.13f, 0.16f);
    private static readonly Vector3 BoardSize = new(3f, 1.4f, 0.2f);
    private const float BoardBottom = 2.6f;
    // From the back of the goal volume, which stops short of the net.
    private const float BoardBehindGoal = 6f;

    public static SeasonLevelObjects BuildAll(GameHost host, SeasonData season, SeasonLayout layout, SoundTemplates sounds)
    {
        var count = season.Levels.Count;
        var maps = new GameObject[count];
        var starts = new Vector3[count];
        var boards = new WorldText[count];
        var grass = GrassTexture.Create();
        for (var k = 0; k < count; k++)
        {
            var level = season.Levels[k];
            maps[k] = Build(host, level, k, layout.Origins[k], season.Colors, sounds, grass, out boards[k]);
            starts[k] = layout.ToWorld(k, level.Start);
        }
        // The season's level objects in play order, listed on one object of their own.
        new GameObject(host, MapListName).AddComponent(new MapGen { Maps = maps });
        return new SeasonLevelObjects(maps, starts, boards);
    }

    private static GameObject Build(GameHost host, LevelData level, int index, Vector3 origin, SeasonColors colours, SoundTemplates sounds,
        TextureData grass, out WorldText board)
    {
        var map = new GameObject(host, $"Map {index + 1:00}");
        map.Transform.Position = origin;
        var parent = map.Transform;

        // Neighbouring slabs in two shades, so each leg of the zigzag reads on its own. The shoot box takes the last
        // leg's shade: where the two overlap their tops are level, and alike they show no fight.
        var darker = Color.Lerp(colours.Path, Color.Black, 0.12f);
        var lastLeg = level.Turns.Count - 1;
        for (var i = 0; i < level.Path.Count; i++)
            PathSlab(host, parent, i, level.Path[i], level.PathSurfaces[i], Math.Min(i, lastLeg) % 2 == 0 ? colours.Path : darker, grass);

        var spot = new GameObject(host, "Shoot Spot", parent);
        spot.Transform.LocalPosition = level.ShootSpot with { Y = 0.01f };
        spot.Transform.LocalScale = new Vector3(0.9f, 0.02f, 0.9f);
        spot.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder, Material = new Material(Color.White) { Unlit = true } });

        Volume(host, parent, "Shoot Zone", Tags.ShootZone, level.ShootZone);
        Volume(host, parent, "Goal", Tags.Goal, level.Goal);
        Volume(host, parent, "Distance Medal", Tags.DistanceMedal, level.DistanceMedal);
        for (var i = 0; i < level.Edges.Count; i++) Volume(host, parent, $"Edge {i + 1:00}", Tags.Edge, level.Edges[i]);
        for (var i = 0; i < level.TutorialVolumes.Count; i++)
            Volume(host, parent, $"Tutorial {i + 1:00}", Tags.Tutorial, level.TutorialVolumes[i]);
        for (var i = 0; i < level.PathMarks.Count; i++)
            Volume(host, parent, $"Path Mark {i + 1:00}", level.PathMarks[i].Tag, level.PathMarks[i].Volume);
        for (var i = 0; i < level.Walls.Count; i++) Solid(host, parent, $"Wall {i + 1:00}", Tags.Wall, level.Walls[i], PostWhite);

        string[] upRights = ["Post Left", "Post Right", "Crossbar"];
        for (var i = 0; i < level.UpRights.Count; i++)
            Solid(host, parent, i < upRights.Length ? upRights[i] : "Post", Tags.UpRights, level.UpRights[i], PostWhite);
        for (var i = 0; i < level.Net.Count; i++) Net(host, parent, $"Net {i + 1}", level.Net[i]);
        for (var i = 0; i < level.Defence.Count; i++) Solid(host, parent, $"Defender {i + 1:00}", Tags.Defence, level.Defence[i], colours.Defence);

        HazardBuilder.Build(host, parent, level, colours, sounds);
        board = Board(host, parent, level);
        return map;
    }

    // The level's number stands on a panel high behind its goal, read from the approach: far enough back and low
    // enough that from the shoot zone it shows above the crossbar, and under the camera's height, which the camera
    // keeps on its way to the next level, where the board fades out as the camera passes.
    private static WorldText Board(GameHost host, Transform parent, LevelData level)
    {
        var goal = level.Goal;
        var panel = new GameObject(host, "Board", parent);
        panel.Transform.LocalPosition = new Vector3(goal.Center.X, BoardBottom + BoardSize.Y / 2f,
            goal.Center.Z + goal.Size.Z / 2f + BoardBehindGoal);
        panel.Transform.LocalScale = BoardSize;
        var renderer = panel.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(BoardPanel) });
        var text = new GameObject(host, "Board Number", parent);
        text.Transform.LocalPosition = panel.Transform.LocalPosition - new Vector3(0f, 0f, BoardSize.Z / 2f + 0.05f);
        var number = text.AddComponent(new WorldText { Size = 1f, Color = Color.White });
        panel.AddComponent(new BoardFade { Panel = renderer, Number = number });
        return number;
    }

    private static GameObject Solid(GameHost host, Transform parent, string name, string tag, Block block, Color colour)
    {
        var obj = Place(host, parent, name, tag, block);
        obj.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(colour) });
        obj.AddComponent(new BoxCollider());
        return obj;
    }

    // The net's solid holds still; its drawn cloth is a child that can swing when the ball hits.
    private static void Net(GameHost host, Transform parent, string name, Block block)
    {
        var net = Place(host, parent, name, GameObject.Untagged, block);
        net.AddComponent(new BoxCollider());
        var cloth = new GameObject(host, "Cloth", net.Transform);
        cloth.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(NetGrey) });
        net.AddComponent(new NetRipple { Cloth = cloth.Transform });
    }

    // The solid slabs overlap at the turns so the ball rolls on without a seam; their looks meet there instead
    // (the level's path surfaces), turned as the solid they belong to.
    private static void PathSlab(GameHost host, Transform parent, int index, Block block, Block look, Color colour, TextureData grass)
    {
        var slab = Place(host, parent, $"Path {index + 1:00}", GameObject.Untagged, block);
        slab.AddComponent(new BoxCollider());
        var surface = new GameObject(host, "Surface", slab.Transform);
        surface.Transform.Position = parent.TransformPoint(look.Center);
        surface.Transform.LocalScale = look.Size / block.Size;
        surface.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(Color.Lerp(colour, Side, 0.45f)) });
        Turf(host, surface.Transform, look.Size, colour, grass);
    }

    // The slab's top: grass in the slab's shade with a white line along each long edge, over sides of darker earth,
    // so the path reads as a strip of pitch raised above the pitch.
    private static void Turf(GameHost host, Transform surface, Vector3 size, Color colour, TextureData grass)
    {
        const float lift = 0.004f;
        var top = new GameObject(host, "Turf", surface);
        top.Transform.LocalPosition = new Vector3(0f, 0.5f + lift / size.Y, 0f);
        // One texture scale for every slab, so all the path's turf is drawn together.
        top.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Plane, Material = new Material(colour) { Texture = grass, TextureScale = TurfRepeat } });
        var alongZ = size.Z >= size.X;
        var across = alongZ ? size.X : size.Z;
        var width = EdgeLine / across;
        var inset = 0.5f - (EdgeLine * 1.5f) / across;
        foreach (var side in new[] { -inset, inset })
        {
            var line = new GameObject(host, "Edge Line", surface);
            line.Transform.LocalPosition = alongZ ? new Vector3(side, 0.5f + 2f * lift / size.Y, 0f) : new Vector3(0f, 0.5f + 2f * lift / size.Y, side);
            line.Transform.LocalScale = alongZ ? new Vector3(width, 1f, 1f) : new Vector3(1f, 1f, width);
            line.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Plane, Material = new Material(EdgeWhite) });
        }
    }

    private static void Volume(GameHost host, Transform parent, string name, string tag, Block block) =>
        Place(host, parent, name, tag, block).AddComponent(new BoxCollider { IsTrigger = true });

    // The object's scale is the block's size, so a unit box mesh and a unit collider both fit it.
    private static GameObject Place(GameHost host, Transform parent, string name, string tag, Block block)
    {
        var obj = new GameObject(host, name, parent) { Tag = tag };
        obj.Transform.LocalPosition = block.Center;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, block.Yaw * MathF.PI / 180f);
        obj.Transform.LocalScale = block.Size;
        return obj;
    }
}
