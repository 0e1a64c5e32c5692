using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Rendering;

/// <summary>
/// A fading ribbon behind a moving object: remembers where it was over the last
/// <see cref="Time"/> seconds in a fixed ring, so it allocates nothing while it runs.
/// </summary>
public sealed class TrailRenderer : Component
{
    private readonly Vector3[] _points = new Vector3[48];
    private readonly float[] _ages = new float[48];
    private int _head;

    public new float Time { get; set; } = 0.4f;

    public float StartWidth { get; set; } = 0.3f;

    public Color Color { get; set; } = new(1, 1, 1, 0.6f);

    public int Count { get; private set; }

    /// <summary>The i-th point, newest first, with its age in seconds.</summary>
    public (Vector3 Position, float Age) Point(int i)
    {
        var index = (_head - 1 - i + _points.Length) % _points.Length;
        return (_points[index], _ages[index]);
    }

    protected override void LateUpdate()
    {
        var dt = Host.Time.DeltaTime;
        for (var i = 0; i < Count; i++) _ages[(_head - 1 - i + _points.Length) % _points.Length] += dt;
        while (Count > 0 && Point(Count - 1).Age > Time) Count--;
        _points[_head] = Transform.Position;
        _ages[_head] = 0f;
        _head = (_head + 1) % _points.Length;
        Count = Math.Min(Count + 1, _points.Length);
    }
}
