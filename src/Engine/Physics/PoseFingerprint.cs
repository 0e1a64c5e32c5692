using System.Numerics;

namespace ZigzagKick.Engine.Physics;

/// <summary>FNV-1a over the exact bits of poses: cheap, allocation-free, and the same in every process.</summary>
internal static class PoseFingerprint
{
    public const uint Start = 2166136261;
    private const uint Prime = 16777619;

    public static uint Add(uint hash, Vector3 v) => Add(Add(Add(hash, v.X), v.Y), v.Z);

    public static uint Add(uint hash, Quaternion q) => Add(Add(Add(Add(hash, q.X), q.Y), q.Z), q.W);

    private static uint Add(uint hash, float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        for (var i = 0; i < 4; i++)
        {
            hash = (hash ^ (bits & 0xFF)) * Prime;
            bits >>= 8;
        }
        return hash;
    }
}
