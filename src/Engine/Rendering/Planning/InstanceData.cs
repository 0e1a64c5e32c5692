using System.Numerics;
using System.Runtime.InteropServices;

namespace ZigzagKick.Engine.Rendering.Planning;

/// <summary>
/// One mesh in a batch, as the GPU reads it. A System.Numerics matrix laid out row by row is the same sixteen
/// floats as the column-major matrix a shader uses, so the world matrix goes up unchanged.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct InstanceData
{
    public Matrix4x4 Model;
    public Vector4 Color;

    public static readonly int Size = Marshal.SizeOf<InstanceData>();

    public InstanceData(Matrix4x4 model, Color color)
    {
        Model = model;
        Color = new Vector4(color.R, color.G, color.B, color.A);
    }
}
