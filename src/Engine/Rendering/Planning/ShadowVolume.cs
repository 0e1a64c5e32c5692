using System.Numerics;

namespace ZigzagKick.Engine.Rendering.Planning;

/// <summary>
/// The box the sun's shadow map covers: a square around the stretch of the scene ahead of the camera, reaching
/// back towards the sun far enough to take in casters above it. It moves in whole texels so edges do not crawl.
/// </summary>
public readonly struct ShadowVolume
{
    // Casters this far above the covered stretch (towards the sun) still cast into it.
    private const float Reach = 60f;

    private readonly Vector3 _origin;
    private readonly Vector3 _direction;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly float _halfSize;
    private readonly float _depth;

    public ShadowVolume(Vector3 eye, Vector3 viewForward, Vector3 sunDirection, float distance, int texels)
    {
        _halfSize = MathF.Max(distance, 1f) * 0.5f;
        _direction = Vector3.Normalize(sunDirection);
        var helper = MathF.Abs(_direction.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ;
        _right = Vector3.Normalize(Vector3.Cross(helper, _direction));
        _up = Vector3.Cross(_direction, _right);
        var centre = eye + viewForward * _halfSize;
        var texel = 2f * _halfSize / Math.Max(texels, 1);
        var x = MathF.Round(Vector3.Dot(centre, _right) / texel) * texel;
        var y = MathF.Round(Vector3.Dot(centre, _up) / texel) * texel;
        var along = Vector3.Dot(centre, _direction);
        centre = _right * x + _up * y + _direction * along;
        _origin = centre - _direction * (Reach + _halfSize);
        _depth = Reach + 2f * _halfSize;
        var view = Matrix4x4.CreateLookAt(_origin, centre, _up);
        ViewProjection = view * Matrix4x4.CreateOrthographic(2f * _halfSize, 2f * _halfSize, 0f, _depth);
    }

    /// <summary>Half the side of the square the map covers, in world units.</summary>
    public float HalfSize => _halfSize;

    /// <summary>From the sun-side face of the box to the far one, in world units.</summary>
    public float Depth => _depth;

    /// <summary>World to the shadow map's clip space, in System.Numerics order.</summary>
    public Matrix4x4 ViewProjection { get; }

    public bool Holds(Vector3 centre, float radius)
    {
        var d = centre - _origin;
        var z = Vector3.Dot(d, _direction);
        if (z + radius < 0f || z - radius > _depth) return false;
        var limit = _halfSize + radius;
        return MathF.Abs(Vector3.Dot(d, _right)) <= limit && MathF.Abs(Vector3.Dot(d, _up)) <= limit;
    }
}
