using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// Three spinning gold stars in a row along the row's own X axis, floating at the ball's height. Each is a
/// trigger tagged "Star" that hides when the ball rolls through it; the row's handler shows them again.
/// </summary>
internal static class StarRowBuilder
{
    public const float Spacing = 0.9f;
    public const float Hover = 0.35f;

    private const int Points = 5;

    // Degrees per physics step × 10: two turns a second at 50 steps a second.
    private const float SpinSpeed = 144f;

    private static readonly Color Gold = Color.FromHex("#FFCF33");

    public static void Build(GameHost host, Transform map, StarRowData data, int index)
    {
        var row = new GameObject(host, $"Stars {index + 1:00}", map);
        row.Transform.LocalPosition = data.At;
        row.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, data.Yaw * MathF.PI / 180f);
        for (var i = -1; i <= 1; i++) Star(host, row.Transform, new Vector3(i * Spacing, Hover, 0f));
        row.AddComponent<StarsInMapHandler>();
    }

    private static void Star(GameHost host, Transform row, Vector3 at)
    {
        var star = new GameObject(host, "Star", row) { Tag = Tags.Star };
        star.Transform.LocalPosition = at;
        star.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.35f });
        star.AddComponent<StarPickup>();
        star.AddComponent(new ObstacleManager
        {
            Settings =
            {
                SelectAxis = ObstacleAxis.Y,
                ActiveRotate = true,
                RotateSpeed = SpinSpeed,
                WorldSpaceRotate = true,
            },
        });
        // Each point is a square turned on its corner inside a pivot squeezed across the point, which draws it as a
        // long narrow diamond.
        for (var k = 0; k < Points; k++)
        {
            var point = new GameObject(host, "Point", star.Transform);
            point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k * 2f * MathF.PI / Points);
            point.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
            var diamond = new GameObject(host, "Diamond", point.Transform);
            diamond.Transform.LocalPosition = new Vector3(0f, 0.17f, 0f);
            diamond.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
            diamond.Transform.LocalScale = new Vector3(0.24f, 0.24f, 0.07f);
            diamond.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(Gold) { Unlit = true } });
        }
    }
}
