using System.Numerics;

namespace ZigzagKick.Game.Play;

/// <summary>Rotations that turn figures towards a point while they stay upright.</summary>
public static class Facing
{
    /// <summary>The rotation about the vertical axis whose forward (+Z) points from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Quaternion Towards(Vector3 from, Vector3 to, Quaternion current)
    {
        var d = to - from;
        if (d.X * d.X + d.Z * d.Z < 1e-8f) return current;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
    }
}
