using Raylib_cs;
using ZigzagKick.Engine.Rendering.Planning;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>One pass's instance buffer: each frame the pass writes its batches into it back to back, then draws.</summary>
internal sealed unsafe class InstanceStream : IDisposable
{
    private int _capacity;
    private int _used;

    public uint Buffer { get; private set; }

    /// <summary>Starts a frame that will write up to <paramref name="instances"/> instances; grows the buffer if need be.</summary>
    public void Begin(int instances)
    {
        _used = 0;
        if (instances <= _capacity) return;
        if (Buffer != 0) Rlgl.UnloadVertexBuffer(Buffer);
        _capacity = Math.Max(instances, _capacity * 2);
        Buffer = Rlgl.LoadVertexBuffer(null, _capacity * InstanceData.Size, true);
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Appends <paramref name="instances"/> after those written since <see cref="Begin"/>.</summary>
    public void Write(ReadOnlySpan<InstanceData> instances)
    {
        var first = _used;
        if (instances.IsEmpty) return;
        if (first + instances.Length > _capacity) throw new InvalidOperationException("More instances written than Begin made room for.");
        fixed (InstanceData* data = instances)
            Rlgl.UpdateVertexBuffer(Buffer, data, instances.Length * InstanceData.Size, first * InstanceData.Size);
        _used += instances.Length;
    }

    public void Dispose()
    {
        if (Buffer != 0) Rlgl.UnloadVertexBuffer(Buffer);
    }
}
