using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Scenes;

/// <summary>A lamp on a pole from the pitch up: a point light that comes on as the ball approaches.</summary>
internal static class LevelLightBuilder
{
    private static readonly Color Pole = Color.FromHex("#3A404A");

    public static void Build(GameHost host, Transform map, LevelLightData data, int index)
    {
        var lamp = new GameObject(host, $"Level Light {index + 1:00}", map);
        lamp.Transform.LocalPosition = data.At;
        lamp.AddComponent(new Light { Kind = LightKind.Point, Color = data.Color, Range = data.Range, Intensity = data.Intensity });
        lamp.AddComponent<LevelLightHandler>();

        var bulb = new GameObject(host, "Bulb", lamp.Transform);
        bulb.Transform.LocalScale = new Vector3(0.45f);
        bulb.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material(data.Color) { Unlit = true } });

        // Down to the pitch, which lies a slab's depth under the path.
        var height = data.At.Y + ZigzagPlan.SlabDepth;
        var pole = new GameObject(host, "Pole", lamp.Transform);
        pole.Transform.LocalPosition = new Vector3(0f, -height / 2f - 0.1f, 0f);
        pole.Transform.LocalScale = new Vector3(0.14f, height - 0.2f, 0.14f);
        pole.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder, Material = new Material(Pole) });
    }
}
