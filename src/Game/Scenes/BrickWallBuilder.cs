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
/// A wall of loose bricks standing on the path, centred across its own X axis. Each brick is a light body of its
/// own, so the ball knocks them flying; the <see cref="BrickHandler"/> stands a fresh wall after every reset.
/// </summary>
internal static class BrickWallBuilder
{
    public static readonly Vector3 BrickSize = new(0.5f, 0.26f, 0.3f);

    // Light against the ball (0.5), so a kick carries on through the wall, only a little slower.
    public const float BrickMass = 0.025f;

    // A hair between bricks, so none starts pressed into its neighbour.
    private const float Gap = 0.01f;

    private static readonly Color Clay = Color.FromHex("#B5533C");
    private static readonly Color DarkClay = Color.FromHex("#9A4330");

    public static GameObject Build(GameHost host, Transform map, BrickWallData data, int index)
    {
        var wall = new GameObject(host, $"Brick Wall {index + 1:00}", map);
        wall.Transform.LocalPosition = data.At;
        wall.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, data.Yaw * MathF.PI / 180f);
        wall.AddComponent(new BrickHandler { BrickWall = Template(data.Columns, data.Rows) });
        return wall;
    }

    private static Template Template(int columns, int rows) => new("Bricks", host =>
    {
        var bricks = new GameObject(host, "Bricks");
        var width = columns * (BrickSize.X + Gap);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var brick = new GameObject(host, "Brick", bricks.Transform) { Tag = Tags.Brick };
                brick.Transform.LocalPosition = new Vector3(
                    -width / 2f + (column + 0.5f) * (BrickSize.X + Gap),
                    Gap + (row + 0.5f) * (BrickSize.Y + Gap),
                    0f);
                brick.Transform.LocalScale = BrickSize;
                var colour = (row + column) % 2 == 0 ? Clay : DarkClay;
                brick.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Box, Material = new Material(colour) });
                brick.AddComponent(new BoxCollider());
                brick.AddComponent(new Rigidbody { Mass = BrickMass, Drag = 0.2f });
            }
        }
        return bricks;
    });
}
