using System.Numerics;

namespace ZigzagKick.Game.Content.Levels;

/// <summary>
/// The ground a level's path covers, seen from above: each leg's slab and the shoot box. A hazard whose place is
/// nowhere near it would stand in the stands, where no ball ever comes.
/// </summary>
public static class PathFootprint
{
    /// <summary>How far beside the path a hazard may stand and still reach into it.</summary>
    public const float Reach = 1.5f;

    /// <summary>How far <paramref name="place"/> (level frame) lies outside the path's ground; 0 when on it.</summary>
    public static float Distance(LevelData level, float width, Vector3 place)
    {
        var at = new Vector2(place.X, place.Z);
        var best = float.PositiveInfinity;
        var from = new Vector2(level.Start.X, level.Start.Z);
        foreach (var turn in level.Turns)
        {
            var to = new Vector2(turn.X, turn.Z);
            best = MathF.Min(best, MathF.Max(0f, ToSegment(at, from, to) - width / 2f));
            from = to;
        }
        var box = level.ShootZone;
        var dx = MathF.Max(0f, MathF.Abs(at.X - box.Center.X) - box.Size.X / 2f);
        var dz = MathF.Max(0f, MathF.Abs(at.Y - box.Center.Z) - box.Size.Z / 2f);
        return MathF.Min(best, MathF.Sqrt(dx * dx + dz * dz));
    }

    // The slab reaches half a width past both ends of its leg, which the distance to the leg's line covers.
    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
