/*
 * Decides which bounding spheres a camera may see, so the caller can skip the rest. The
 * constructor turns the camera's pose and lens into a near and far range along the view direction
 * and four side planes through the eye. Sees tests a still sphere against them, SeesSwept one that
 * also extends along a vector.
 */
using System.Numerics;

namespace ZigzagKick.Engine.Rendering.Planning;

/// <summary>What a camera sees, as planes facing inwards; a bounding sphere outside any of them is not drawn.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly float _near;
    private readonly float _far;
    private readonly Vector3 _top;
    private readonly Vector3 _bottom;
    private readonly Vector3 _left;
    private readonly Vector3 _right;

    public ViewFrustum(Camera camera)
    {
        var t = camera.Transform;
        _eye = t.Position;
        _forward = t.Forward;
        // The floors keep near positive and far beyond it, so the depth range is never empty or
        // inverted.
        _near = MathF.Max(camera.NearClip, 0.001f);
        _far = MathF.Max(camera.FarClip, _near + 0.01f);
        // Half the vertical angle in radians: 60 degrees gives tan 30, about 0.577.
        var tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanH = tanV * camera.Aspect;
        var up = t.Up;
        var right = t.Right;
        // A point on the top edge, forward + up * tanV, gives tanV - tanV = 0 here. Unit length
        // makes later dot products distances comparable with a radius.
        _top = Vector3.Normalize(_forward * tanV - up);
        _bottom = Vector3.Normalize(_forward * tanV + up);
        _right = Vector3.Normalize(_forward * tanH - right);
        _left = Vector3.Normalize(_forward * tanH + right);
    }

    /// <summary>Whether the sphere swept along <paramref name="sweep"/> may cross the view: no plane has the whole sweep outside.</summary>
    public bool SeesSwept(Vector3 centre, float radius, Vector3 sweep)
    {
        var d = centre - _eye;
        var z0 = Vector3.Dot(d, _forward);
        var z1 = z0 + Vector3.Dot(sweep, _forward);
        if (MathF.Max(z0, z1) + radius < _near || MathF.Min(z0, z1) - radius > _far) return false;
        return Inside(d, sweep, _top, radius) && Inside(d, sweep, _bottom, radius)
            && Inside(d, sweep, _left, radius) && Inside(d, sweep, _right, radius);
    }

    private static bool Inside(Vector3 d, Vector3 sweep, Vector3 plane, float radius)
    {
        // Distance changes linearly along the sweep, so its largest value lies at one of the two
        // ends.
        var start = Vector3.Dot(d, plane);
        return MathF.Max(start, start + Vector3.Dot(sweep, plane)) >= -radius;
    }

    public bool Sees(Vector3 centre, float radius)
    {
        var d = centre - _eye;
        var z = Vector3.Dot(d, _forward);
        if (z + radius < _near || z - radius > _far) return false;
        return Vector3.Dot(d, _top) >= -radius && Vector3.Dot(d, _bottom) >= -radius
            && Vector3.Dot(d, _left) >= -radius && Vector3.Dot(d, _right) >= -radius;
    }
}
