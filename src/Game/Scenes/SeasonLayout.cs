using System.Numerics;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// Where a season's levels lie: one after another along +Z, each level's frame starting <see cref="Gap"/>
/// past the far end of the one before, all on the centre line x = 0. The first level starts at the origin.
/// </summary>
public sealed class SeasonLayout
{
    public const float Gap = 10f;

    private SeasonLayout(IReadOnlyList<Vector3> origins, float end)
    {
        Origins = origins;
        End = end;
    }

    /// <summary>The world position of each level's frame.</summary>
    public IReadOnlyList<Vector3> Origins { get; }

    /// <summary>The z where the last level ends.</summary>
    public float End { get; }

    public static SeasonLayout Of(SeasonData season)
    {
        var origins = new Vector3[season.Levels.Count];
        var z = 0f;
        for (var k = 0; k < origins.Length; k++)
        {
            origins[k] = new Vector3(0f, 0f, z);
            z += season.Levels[k].Length + Gap;
        }
        return new SeasonLayout(origins, z - Gap);
    }

    public Vector3 ToWorld(int level, Vector3 local) => Origins[level] + local;
}
