using System.Numerics;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Content.Levels;

/// <summary>What stands in a level's way besides its path and goal. Positions are in the level's own frame.</summary>
public sealed record LevelHazards(
    KeeperData? Keeper,
    IReadOnlyList<DefenderData> Defenders,
    IReadOnlyList<ObstacleData> Obstacles,
    IReadOnlyList<BrickWallData> Bricks,
    IReadOnlyList<GateData> Gates,
    IReadOnlyList<TeleporterData> Teleporters,
    IReadOnlyList<StarRowData> Stars,
    IReadOnlyList<LevelLightData> Lights)
{
    public static readonly LevelHazards None = new(null, [], [], [], [], [], [], []);
}

/// <summary>The goalkeeper on the goal line; it watches a volume of <see cref="AreaDepth"/> in front of the goal.</summary>
public sealed record KeeperData(float Speed, bool RunAtBall, float AreaDepth);

/// <summary>A defender spawner: its figure stands at <see cref="At"/> and chases the ball inside a square of side 2 × <see cref="Reach"/>.</summary>
public sealed record DefenderData(Vector3 At, float Speed, float Reach);

public enum ObstacleShape
{
    Box,
    Cylinder,
    Sphere,
    Capsule,
}

/// <summary>A solid obstacle tagged "Defence" (touching it loses the attempt) moved by an <c>ObstacleManager</c>.</summary>
public sealed record ObstacleData(ObstacleShape Shape, Vector3 At, Vector3 Size, float Yaw, ObstacleMotion Motion, Color? Color);

/// <summary>The settings an obstacle's <c>ObstacleManager</c> gets; null parts are switched off.</summary>
public sealed record ObstacleMotion(
    ObstacleAxis Axis,
    float BasicAngle,
    float RandomDelay,
    IReadOnlyList<Color> ColorRange,
    RotateMotion? Rotate,
    SlideMotion? Slide,
    GrowMotion? Grow,
    BlinkMotion? Blink)
{
    public static readonly ObstacleMotion Still = new(ObstacleAxis.Y, 0f, 0f, [], null, null, null, null);
}

/// <summary>Degrees per physics step × 10; a limit swings it within ± that many degrees.</summary>
public sealed record RotateMotion(float Speed, bool WorldSpace, float? Limit);

/// <summary>Units per physics step × 10; a limit slides it within ± that distance.</summary>
public sealed record SlideMotion(float Speed, bool WorldSpace, float? Limit);

/// <summary>Scale units per physics step × 10 up to <see cref="Max"/> times the start scale.</summary>
public sealed record GrowMotion(float Speed, float Max, bool Reverse);

/// <summary>Seconds shown, seconds hidden; a kept collider blocks even while hidden.</summary>
public sealed record BlinkMotion(float On, float Off, bool StayCollider);

/// <summary>A wall of bricks tagged "Brick", standing again after every reset.</summary>
public sealed record BrickWallData(Vector3 At, int Columns, int Rows, float Yaw);

/// <summary>A floor button at <see cref="ButtonAt"/> that lifts the gate block out of the way while the attempt lasts.</summary>
public sealed record GateData(Vector3 ButtonAt, Vector3 GateAt, Vector3 GateSize, float Yaw);

/// <summary>A portal volume that sends the ball to one of the destinations, keeping its velocity.</summary>
public sealed record TeleporterData(Vector3 At, Vector3 Size, IReadOnlyList<Vector3> Destinations);

/// <summary>Three stars in a row across the path, shown again after every reset.</summary>
public sealed record StarRowData(Vector3 At, float Yaw);

/// <summary>A point light that burns once the ball comes within 25 units of it.</summary>
public sealed record LevelLightData(Vector3 At, Color Color, float Range, float Intensity);
