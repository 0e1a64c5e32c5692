using System.Globalization;
using System.Numerics;

namespace ZigzagKick.Game.Content.Levels;

/// <summary>
/// Turns a zigzag design into a level. The ball starts at the origin; the first kick goes towards −X and
/// every kick runs as far sideways as forward, so each leg of the design is one kick: its run forward, with the
/// side alternating. The end of the last leg is the shoot spot. The final kick runs diagonally too, back towards
/// x = 0, so the goal stands as far ahead of the spot as the spot lies off the centre line.
/// </summary>
public static class ZigzagPlan
{
    public const float SlabDepth = 2f;
    public const float GoalHeight = 2.4f;
    public const float NetDepth = 2.2f;

    private const float BallRadius = 0.25f;
    private const float GoalWidth = 6f;
    private const float PostSize = 0.24f;
    private const float NetThickness = 0.1f;
    private const float ZoneHeight = 3f;
    private const float BoxMargin = 3f;
    private const float ZoneBeforeSpot = 1.5f;
    private const float DistanceBandEnd = 0.6f;
    private const float EdgeBand = 0.4f;
    private const float WallTop = 1.2f;
    private const float MinShotDistance = 2.5f;

    /// <summary>A level from its legs (forward runs, first towards −X), the turns whose outer tip a wall guards, and whether a defender stands beyond the shoot spot.</summary>
    public static LevelData Level(float width, float[] legs, int[]? guardedTurns = null, bool shotBlocker = false)
    {
        if (legs.Length < 2) throw new ArgumentException("A level needs at least two legs.", nameof(legs));
        if (legs[^1] < ZoneBeforeSpot + 1f)
            throw new ArgumentException($"The last leg must run at least {ZoneBeforeSpot + 1f} forward, so the shoot zone starts after the last turn.", nameof(legs));

        // Legs either side of a short one run side by side; closer than the width, their paths overlap.
        for (var i = 1; i < legs.Length - 1; i++)
        {
            if (legs[i] * MathF.Sqrt(2f) < width)
                throw new ArgumentException(string.Create(CultureInfo.InvariantCulture,
                    $"The path crosses itself: leg {i + 1} runs {legs[i]} forward, so legs {i} and {i + 2} lie {legs[i] * MathF.Sqrt(2f):0.##} apart, closer than the width {width}; it needs at least {width / MathF.Sqrt(2f):0.##}."), nameof(legs));
        }

        var points = new Vector3[legs.Length + 1];
        var sides = new float[legs.Length];
        for (var i = 0; i < legs.Length; i++)
        {
            sides[i] = i % 2 == 0 ? -1f : 1f;
            points[i + 1] = points[i] + new Vector3(sides[i] * legs[i], 0f, legs[i]);
        }

        var spot = points[^1];
        var offCentre = MathF.Abs(spot.X);
        if (offCentre < MinShotDistance || MathF.Sign(spot.X) != (int)sides[^1])
            throw new ArgumentException("The last leg must end at least 2.5 off the centre line, running away from it.", nameof(legs));
        var goalLine = spot.Z + offCentre;

        var path = new List<Block>();
        var surfaces = new List<Block>();
        for (var i = 0; i < legs.Length; i++)
        {
            path.Add(Slab(points[i], points[i + 1], width, sides[i]));
            // The slab before covers the turn's square; drawing it twice would put two faces in one plane there.
            surfaces.Add(Slab(points[i], points[i + 1], width, sides[i], startInset: i == 0 ? 0f : width));
        }
        var boxHalf = offCentre + BoxMargin;
        var boxStart = spot.Z - ZoneBeforeSpot - 1f;
        var boxEnd = goalLine + NetDepth + 0.8f;
        path.Add(Flat(-boxHalf, boxHalf, -SlabDepth, 0f, boxStart, boxEnd));
        // Where short legs run under the shoot box, its faces are drawn a hair proud of theirs, so no two share a plane.
        surfaces.Add(Flat(-boxHalf - BoxLift, boxHalf + BoxLift, -SlabDepth - BoxLift, BoxLift, boxStart - BoxLift, boxEnd + BoxLift));

        var edges = new List<Block>();
        for (var turn = 0; turn < legs.Length - 1; turn++)
            edges.Add(Across(points[turn + 1], sides[turn], width / 2f - EdgeBand / 2f, width, EdgeBand, 0f, 1f));

        var defence = new List<Block>();
        foreach (var turn in guardedTurns ?? [])
        {
            if (turn < 0 || turn >= legs.Length - 1) throw new ArgumentException($"Turn {turn} is not a turn of this level.", nameof(guardedTurns));
            defence.Add(Across(points[turn + 1], sides[turn], width / 2f + 0.45f, width + 0.5f, 0.5f, -SlabDepth, WallTop));
        }
        if (shotBlocker) defence.Add(Across(spot, sides[^1], 1.6f * MathF.Sqrt(2f), 1f, 0.5f, 0f, 1.8f));

        return new LevelData(
            Start: new Vector3(0f, BallRadius, 0f),
            Turns: [.. points.Skip(1).Select(p => p with { Y = BallRadius })],
            Path: path,
            ShootZone: Flat(-boxHalf, boxHalf, 0f, ZoneHeight, spot.Z - ZoneBeforeSpot, goalLine),
            UpRights:
            [
                new Block(new Vector3(-GoalWidth / 2f, GoalHeight / 2f, goalLine), new Vector3(PostSize, GoalHeight, PostSize)),
                new Block(new Vector3(GoalWidth / 2f, GoalHeight / 2f, goalLine), new Vector3(PostSize, GoalHeight, PostSize)),
                new Block(new Vector3(0f, GoalHeight, goalLine), new Vector3(GoalWidth + PostSize, PostSize, PostSize)),
            ],
            Goal: Flat(-GoalWidth / 2f + 0.2f, GoalWidth / 2f - 0.2f, 0f, GoalHeight - 0.1f, goalLine + 0.4f, goalLine + NetDepth - 0.2f),
            Net:
            [
                Flat(-GoalWidth / 2f, GoalWidth / 2f, 0f, GoalHeight, goalLine + NetDepth, goalLine + NetDepth + NetThickness),
                Flat(-GoalWidth / 2f - NetThickness, -GoalWidth / 2f, 0f, GoalHeight, goalLine, goalLine + NetDepth),
                Flat(GoalWidth / 2f, GoalWidth / 2f + NetThickness, 0f, GoalHeight, goalLine, goalLine + NetDepth),
                Flat(-GoalWidth / 2f, GoalWidth / 2f, GoalHeight, GoalHeight + NetThickness, goalLine + PostSize / 2f, goalLine + NetDepth),
            ],
            Edges: edges,
            DistanceMedal: Flat(-boxHalf, boxHalf, 0f, ZoneHeight, spot.Z - ZoneBeforeSpot, spot.Z - DistanceBandEnd),
            Defence: defence,
            Length: boxEnd)
        {
            PathSurfaces = surfaces,
        };
    }

    // A slab under one leg, reaching half a width past both ends so that neighbouring legs cover the turn between them;
    // `startInset` takes that much off its start.
    private const float BoxLift = 0.002f;

    private static Block Slab(Vector3 from, Vector3 to, float width, float side, float startInset = 0f)
    {
        var along = Vector3.Normalize(to - from);
        var centre = (from + to) / 2f + along * (startInset / 2f);
        var length = Vector3.Distance(from, to) + width - startInset;
        return new Block(centre with { Y = -SlabDepth / 2f }, new Vector3(width, SlabDepth, length), side * 45f);
    }

    // A block lying across a leg's line, `ahead` past the turn along the leg, from y = bottom to y = top.
    private static Block Across(Vector3 turn, float side, float ahead, float across, float thickness, float bottom, float top)
    {
        var along = Vector3.Normalize(new Vector3(side, 0f, 1f));
        var centre = turn + along * ahead;
        return new Block(centre with { Y = (bottom + top) / 2f }, new Vector3(across, top - bottom, thickness), side * 45f);
    }

    private static Block Flat(float left, float right, float bottom, float top, float near, float far) =>
        new(new Vector3((left + right) / 2f, (bottom + top) / 2f, (near + far) / 2f), new Vector3(right - left, top - bottom, far - near));
}
