/*
 * Holds one frame's lighting values, with the lamps spread over parallel arrays in which one index
 * describes one lamp. LightingGatherer fills it and LitShader uploads it. Start from Create, since
 * a default value has null arrays; copies of the struct share the same arrays.
 */
using System.Numerics;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>What lights the scene this frame, gathered from its Light objects and the host's lighting.</summary>
internal struct LightingState
{
    public const int MaxPointLights = 4;

    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 Ambient;
    /// <summary>
    /// Only the first PointCount entries of each array are in use; later ones may hold stale lamps.
    /// </summary>
    public int PointCount;
    /// <summary>
    /// Distance to the eye minus range, kept ascending: 10 away with range 4 gives 6.
    /// </summary>
    public float[] PointNearness;
    public Vector3[] PointPositions;
    public Vector3[] PointColors;
    public float[] PointRanges;
    public Vector3[] PointDirections;
    public Vector2[] PointCones;
    public bool FogEnabled;
    public Vector3 FogColor;
    public Vector2 FogRange;

    public static LightingState Create() => new()
    {
        PointNearness = new float[MaxPointLights],
        PointPositions = new Vector3[MaxPointLights],
        PointColors = new Vector3[MaxPointLights],
        PointRanges = new float[MaxPointLights],
        PointDirections = new Vector3[MaxPointLights],
        PointCones = new Vector2[MaxPointLights],
    };

    /// <summary>
    /// Overwrites the target entry and leaves PointCount alone, so shift entries from the last one
    /// down. A new per-lamp array must be copied here too.
    /// </summary>
    public readonly void Move(int from, int to)
    {
        PointNearness[to] = PointNearness[from];
        PointPositions[to] = PointPositions[from];
        PointColors[to] = PointColors[from];
        PointRanges[to] = PointRanges[from];
        PointDirections[to] = PointDirections[from];
        PointCones[to] = PointCones[from];
    }
}
