using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// A teleporter: a glowing ring on the path under a faint column of light, and a ring of another colour at each
/// place the ball may come out. The rings lie on the path surface (y = 0 of the level) whatever height the
/// volume and the exits have.
/// </summary>
internal static class TeleporterBuilder
{
    private static readonly Color Entry = Color.FromHex("#B04DFF");
    private static readonly Color Exit = Color.FromHex("#26D9FF");

    public static void Build(GameHost host, Transform map, TeleporterData data, int index)
    {
        var name = $"Teleporter {index + 1:00}";
        var portal = new GameObject(host, name, map);
        portal.Transform.LocalPosition = data.At;
        portal.AddComponent(new BoxCollider { IsTrigger = true, Size = data.Size });
        var across = MathF.Max(data.Size.X, data.Size.Z);
        Ring(host, portal.Transform, data.At.Y, across, Entry);

        var exits = new Transform[data.Destinations.Count];
        for (var i = 0; i < exits.Length; i++)
        {
            var exit = new GameObject(host, $"{name} Exit {i + 1}", map);
            exit.Transform.LocalPosition = data.Destinations[i];
            Ring(host, exit.Transform, data.Destinations[i].Y, across, Exit);
            exits[i] = exit.Transform;
        }
        portal.AddComponent(new TransformManager { Destination = exits });
    }

    private static void Ring(GameHost host, Transform parent, float height, float across, Color colour)
    {
        var floor = -height;
        Glow(host, parent, "Ring", new Vector3(0f, floor + 0.012f, 0f), new Vector3(across + 0.2f, 0.02f, across + 0.2f), colour);
        Glow(host, parent, "Hole", new Vector3(0f, floor + 0.02f, 0f), new Vector3(across - 0.15f, 0.02f, across - 0.15f),
            Color.Lerp(colour, Color.Black, 0.65f));
        Glow(host, parent, "Column", new Vector3(0f, floor + 0.8f, 0f), new Vector3(across, 1.6f, across), colour.WithAlpha(0.18f));
    }

    private static void Glow(GameHost host, Transform parent, string name, Vector3 at, Vector3 scale, Color colour)
    {
        var part = new GameObject(host, name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder, Material = new Material(colour) { Unlit = true } });
    }
}
