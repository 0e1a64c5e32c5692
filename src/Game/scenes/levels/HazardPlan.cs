using System.Numerics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Game.Scenes.Levels;

/// <summary>
/// Places hazards on a zigzag level by its design line: on a leg so many units forward of the leg's start,
/// past a turn's outer tip, or around the shoot spot. Leg i runs from the turn before it (the start for leg 0)
/// towards −X when i is even and +X when it is odd, as far sideways as forward.
/// </summary>
public static class HazardPlan
{
    /// <summary>The level with the hazards that <paramref name="hazards"/> places on it.</summary>
    public static LevelData Dress(this LevelData level, Func<LevelData, LevelHazards> hazards) => level with { Hazards = hazards(level) };

    public static float Side(int leg) => leg % 2 == 0 ? -1f : 1f;

    /// <summary>The turn of a leg's line about +Y, as the level's own blocks have it: a block's X axis then lies across the leg.</summary>
    public static float Yaw(int leg) => Side(leg) * 45f;

    /// <summary>The unit direction a leg runs in.</summary>
    public static Vector3 Along(int leg) => Vector3.Normalize(new Vector3(Side(leg), 0f, 1f));

    /// <summary>The point on the path surface <paramref name="forward"/> units of z into leg <paramref name="leg"/>.</summary>
    public static Vector3 OnLeg(LevelData level, int leg, float forward)
    {
        var start = leg == 0 ? level.Start : level.Turns[leg - 1];
        return start with { Y = 0f } + new Vector3(Side(leg) * forward, 0f, forward);
    }

    /// <summary>The point on the path surface <paramref name="distance"/> past turn <paramref name="turn"/>, straight on along the leg that ends there.</summary>
    public static Vector3 PastTurn(LevelData level, int turn, float distance) => level.Turns[turn] with { Y = 0f } + Along(turn) * distance;

    /// <summary>The shoot spot on the path surface.</summary>
    public static Vector3 Spot(LevelData level) => level.ShootSpot with { Y = 0f };

    /// <summary>The z of the goal line.</summary>
    public static float GoalLine(LevelData level) => level.UpRights[0].Center.Z;

    /// <summary>The width of the level's path.</summary>
    public static float Width(LevelData level) => level.Path[0].Size.X;

    /// <summary>Three stars across leg <paramref name="leg"/>, the middle one on its line.</summary>
    public static StarRowData StarsOnLeg(LevelData level, int leg, float forward) => new(OnLeg(level, leg, forward), Yaw(leg));

    /// <summary>A keeper who watches the whole run-up to the goal from the shoot spot on.</summary>
    public static KeeperData Keeper(LevelData level, bool runsAtBall = false) =>
        new(KeeperSpeed, runsAtBall, GoalLine(level) - level.ShootSpot.Z + 1f);

    /// <summary>
    /// A defender on the outer tip of an unguarded turn. Its square reaches only just past the turn, so a ball
    /// tapped on time turns away as it starts to run, and a ball tapped late runs into it.
    /// </summary>
    public static DefenderData TipDefender(LevelData level, int turn) =>
        new(PastTurn(level, turn, Width(level) / 2f - 0.35f), DefenderSpeed, 0.7f);

    /// <summary>A defender past the shoot spot: it comes at a ball that rolls on past the spot instead of being shot.</summary>
    public static DefenderData SpotDefender(LevelData level) =>
        new(Spot(level) + Along(level.Turns.Count - 1) * 2.3f, DefenderSpeed, 2f);

    /// <summary>A bar across the outer tip of a turn, swinging to and fro about its middle.</summary>
    public static ObstacleData SwingingBar(LevelData level, int turn, float limit = 25f) =>
        new(ObstacleShape.Box, PastTurn(level, turn, Width(level) / 2f - 0.25f) with { Y = 0.3f }, new Vector3(Width(level) * 0.85f, 0.6f, 0.3f),
            0f, ObstacleMotion.Still with { BasicAngle = Yaw(turn), Rotate = new RotateMotion(12f, WorldSpace: false, limit) }, null);

    /// <summary>
    /// A block on the outer tip of a turn, sliding along its own X from one edge of the path to the other. The
    /// limit counts in world x, which the leg's 45° turn shortens to 0.71 of the block's own travel.
    /// </summary>
    public static ObstacleData SlidingBlock(LevelData level, int turn)
    {
        var travel = Width(level) / 2f - 0.45f;
        return new(ObstacleShape.Box, PastTurn(level, turn, Width(level) / 2f - 0.3f) with { Y = 0.4f }, new Vector3(0.8f, 0.8f, 0.5f), Yaw(turn),
            ObstacleMotion.Still with { Axis = ObstacleManager.EnumAxis.X, Slide = new SlideMotion(0.4f, WorldSpace: false, travel * MathF.Sqrt(0.5f)) },
            null);
    }

    /// <summary>A wall across the outer tip of a turn that rises out of the path and sinks back into it.</summary>
    public static ObstacleData RisingWall(LevelData level, int turn) =>
        new(ObstacleShape.Box, PastTurn(level, turn, Width(level) / 2f - 0.3f), new Vector3(Width(level) * 0.8f, 0.25f, 0.4f), Yaw(turn),
            ObstacleMotion.Still with { Axis = ObstacleManager.EnumAxis.Y, Grow = new GrowMotion(0.15f, 7f, Reverse: true) }, null);

    /// <summary>A wall across the first leg that shows and hides: the first kick must come while it is away.</summary>
    public static ObstacleData BlinkingWall(LevelData level, float on = 1.4f, float off = 1.2f) =>
        new(ObstacleShape.Box, OnLeg(level, 0, 1.6f) with { Y = 0.45f }, new Vector3(Width(level) + 0.4f, 0.9f, 0.3f), Yaw(0),
            ObstacleMotion.Still with { RandomDelay = on + off, Blink = new BlinkMotion(on, off, StayCollider: false) }, null);

    /// <summary>A teleporter early on a leg that throws the ball further along the same leg, to one of two places.</summary>
    public static TeleporterData Teleporter(LevelData level, int leg) =>
        new(OnLeg(level, leg, 1.5f) with { Y = 0.5f }, new Vector3(1f, 1f, 1f),
            [OnLeg(level, leg, 3.2f) with { Y = 0.3f }, OnLeg(level, leg, 4f) with { Y = 0.3f }]);

    /// <summary>A gate across a leg of at least five with its button at the leg's start: a ball on the line opens it in time.</summary>
    public static GateData Gate(LevelData level, int leg) =>
        new(OnLeg(level, leg, 0.8f), OnLeg(level, leg, 4.2f) with { Y = 0.5f }, new Vector3(Width(level) + 0.3f, 1f, 0.3f), Yaw(leg));

    /// <summary>Two rows of bricks across a leg, as wide as most of the path.</summary>
    public static BrickWallData Bricks(LevelData level, int leg, float forward) => new(OnLeg(level, leg, forward), Width(level) >= 3f ? 5 : 4, 2, Yaw(leg));

    /// <summary>A lamp just outside the net, on the side the final kick comes from; its pole stands in the box under it.</summary>
    public static LevelLightData LampByTheGoal(LevelData level, Color colour)
    {
        var side = MathF.Sign(level.ShootSpot.X);
        var outsideThePost = MathF.Abs(level.UpRights[0].Center.X) + 1.3f;
        return new LevelLightData(new Vector3(side * outsideThePost, 3f, GoalLine(level) + 0.8f), colour, Range: 14f, Intensity: 1.6f);
    }

    private const float KeeperSpeed = 1.1f;
    private const float DefenderSpeed = 1.2f;
}
