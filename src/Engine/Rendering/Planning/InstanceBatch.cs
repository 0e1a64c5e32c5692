namespace ZigzagKick.Engine.Rendering.Planning;

/// <summary>Meshes drawn in one call: their shared key and each one's world matrix and colour. Reused frame to frame.</summary>
public sealed class InstanceBatch
{
    private InstanceData[] _instances = new InstanceData[16];
    private float[] _distances = new float[16];

    public BatchKey Key { get; private set; }

    public int Count { get; private set; }

    public ReadOnlySpan<InstanceData> Instances => _instances.AsSpan(0, Count);

    internal void Reset(BatchKey key)
    {
        Key = key;
        Count = 0;
    }

    internal void Add(in InstanceData instance, float distance)
    {
        if (Count == _instances.Length)
        {
            Array.Resize(ref _instances, Count * 2);
            Array.Resize(ref _distances, Count * 2);
        }
        _instances[Count] = instance;
        _distances[Count] = distance;
        Count++;
    }

    /// <summary>Nearest first, so the depth test rejects hidden pixels before they are shaded.</summary>
    internal void SortNearFirst() => Array.Sort(_distances, _instances, 0, Count);
}
