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
/// Moving obstacles: a primitive of the obstacle's size with the collider of the same shape, tagged "Defence",
/// and an <see cref="ObstacleManager"/> with the obstacle's motion.
/// </summary>
internal static class ObstacleBuilder
{
    public static GameObject Build(GameHost host, Transform map, ObstacleData data, int index, Color seasonColour)
    {
        var obstacle = new GameObject(host, $"Obstacle {index + 1:00}", map) { Tag = Tags.Defence };
        obstacle.Transform.LocalPosition = data.At;
        obstacle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, data.Yaw * MathF.PI / 180f);
        // The capsule mesh is twice as tall as it is wide, the others are unit sized: the scale makes each the given size.
        obstacle.Transform.LocalScale = data.Shape == ObstacleShape.Capsule ? data.Size with { Y = data.Size.Y / 2f } : data.Size;
        obstacle.AddComponent(new MeshRenderer { Mesh = MeshOf(data.Shape), Material = new Material(data.Color ?? seasonColour) });
        obstacle.AddComponent(ColliderOf(data.Shape));
        obstacle.AddComponent(Motion(data.Motion));
        return obstacle;
    }

    private static PrimitiveMesh MeshOf(ObstacleShape shape) => shape switch
    {
        ObstacleShape.Cylinder => PrimitiveMesh.Cylinder,
        ObstacleShape.Sphere => PrimitiveMesh.Sphere,
        ObstacleShape.Capsule => PrimitiveMesh.Capsule,
        _ => PrimitiveMesh.Box,
    };

    // Each collider at the unit size of its mesh; the object's scale fits both.
    private static Collider ColliderOf(ObstacleShape shape) => shape switch
    {
        ObstacleShape.Cylinder => new CylinderCollider { Radius = 0.5f, Height = 1f },
        ObstacleShape.Sphere => new SphereCollider { Radius = 0.5f },
        ObstacleShape.Capsule => new CapsuleCollider { Radius = 0.5f, Height = 2f },
        _ => new BoxCollider(),
    };

    private static ObstacleManager Motion(ObstacleMotion motion) => new()
    {
        Settings =
        {
            SelectAxis = motion.Axis,
            BasicAngle = motion.BasicAngle,
            RandomTimeToMove = motion.RandomDelay,
            ColorRange = [.. motion.ColorRange],
            ActiveRotate = motion.Rotate is not null,
            RotateSpeed = motion.Rotate?.Speed ?? 0f,
            WorldSpaceRotate = motion.Rotate?.WorldSpace ?? false,
            ActiveLimitRotate = motion.Rotate?.Limit is not null,
            LimitRotate = motion.Rotate?.Limit ?? 0f,
            ActiveMove = motion.Slide is not null,
            MoveSpeed = motion.Slide?.Speed ?? 0f,
            WorldSpaceMove = motion.Slide?.WorldSpace ?? false,
            ActiveLimitMove = motion.Slide?.Limit is not null,
            LimitMove = motion.Slide?.Limit ?? 0f,
            ActiveScale = motion.Grow is not null,
            ScaleSpeed = motion.Grow?.Speed ?? 0f,
            MaxScale = motion.Grow?.Max ?? 0f,
            ReverseAtMax = motion.Grow?.Reverse ?? false,
            ActiveHideSystem = motion.Blink is not null,
            OnTime = motion.Blink?.On ?? 0f,
            OffTime = motion.Blink?.Off ?? 0f,
            StayCollider = motion.Blink?.StayCollider ?? false,
        },
    };
}
