using System.Numerics;

namespace ZigzagKick.Game.Content.Levels;

/// <summary>
/// One level in its own frame: x sideways, y up (the path's surface is y = 0), z forward from the start.
/// The scene builder places the frame along the season's +Z line and turns every block into an object
/// under the level's map object.
/// </summary>
/// <param name="Start">Where the ball lies at the start of an attempt.</param>
/// <param name="Turns">The design line: where the ball should be when each tap after the first comes; the last is the shoot spot.</param>
/// <param name="Path">Ground slabs the ball rolls on; off them it falls to the pitch.</param>
/// <param name="ShootZone">Trigger volume tagged "Finish": inside it the next tap is the final kick.</param>
/// <param name="UpRights">Posts and crossbar, solid, tagged "UpRights".</param>
/// <param name="Goal">Trigger volume tagged "Goal", inside the goal behind the line.</param>
/// <param name="Net">Solid back and sides of the goal, untagged: they stop the ball.</param>
/// <param name="Edges">Trigger volumes tagged "Edge" along the risky outer side of turns.</param>
/// <param name="DistanceMedal">Trigger volume tagged "DistanceMedal" at the far end of the shoot zone.</param>
/// <param name="Defence">Solid walls tagged "Defence": touching one loses the attempt.</param>
/// <param name="Length">How far the level reaches along +Z from its frame's origin.</param>
/// <param name="Hazards">Keeper, defenders, moving obstacles and the level's other furniture.</param>
public sealed record LevelData(
    Vector3 Start,
    IReadOnlyList<Vector3> Turns,
    IReadOnlyList<Block> Path,
    Block ShootZone,
    IReadOnlyList<Block> UpRights,
    Block Goal,
    IReadOnlyList<Block> Net,
    IReadOnlyList<Block> Edges,
    Block DistanceMedal,
    IReadOnlyList<Block> Defence,
    float Length,
    LevelHazards? Hazards = null)
{
    public LevelHazards Hazards { get; init; } = Hazards ?? LevelHazards.None;

    /// <summary>Trigger volumes tagged "Tutorial": the ball passing one moves the hub's help panels on.</summary>
    public IReadOnlyList<Block> TutorialVolumes { get; init; } = [];

    /// <summary>Change-of-path marks of the tutorial: trigger volumes tagged "TRD" (the next kick goes right) or "TLD" (left).</summary>
    public IReadOnlyList<PathMark> PathMarks { get; init; } = [];

    /// <summary>Solid walls tagged "Wall": the tutorial's lesson in aiming the final kick past one.</summary>
    public IReadOnlyList<Block> Walls { get; init; } = [];

    /// <summary>
    /// How the path is drawn, block for block with <see cref="Path"/>: where solid slabs overlap at a turn, only one of
    /// them is drawn there, so no two faces of the look share a plane. The path itself unless given.
    /// </summary>
    public IReadOnlyList<Block> PathSurfaces
    {
        get => _pathSurfaces ?? Path;
        init => _pathSurfaces = value;
    }

    private readonly IReadOnlyList<Block>? _pathSurfaces;

    public Vector3 ShootSpot => Turns[^1];
}

/// <summary>A change-of-path mark: its volume and its tag, "TRD" or "TLD".</summary>
public sealed record PathMark(Block Volume, string Tag)
{
    public const string Right = "TRD";
    public const string Left = "TLD";
}
