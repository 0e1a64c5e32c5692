namespace ZigzagKick.Engine.Rendering.Planning;

/// <summary>
/// The batches of one pass, in the order their keys were first met (so a frame is drawn the same way every run).
/// Batch objects are kept for the next frame; a scene has few keys, so a linear search finds them.
/// </summary>
public sealed class BatchSet
{
    private readonly List<InstanceBatch> _pool = [];

    public int Count { get; private set; }

    public InstanceBatch this[int index] => _pool[index];

    /// <summary>Instances in all batches.</summary>
    public int InstanceCount
    {
        get
        {
            var total = 0;
            for (var i = 0; i < Count; i++) total += _pool[i].Count;
            return total;
        }
    }

    internal void Clear() => Count = 0;

    internal void Add(BatchKey key, in InstanceData instance, float distance)
    {
        for (var i = 0; i < Count; i++)
        {
            if (_pool[i].Key != key) continue;
            _pool[i].Add(instance, distance);
            return;
        }
        // A key met last frame gets its own batch back, with arrays already sized for it: Finish reorders the
        // pool, so the batch at this place may have served a smaller key.
        var spare = Count;
        while (spare < _pool.Count && _pool[spare].Key != key) spare++;
        if (spare == _pool.Count) _pool.Add(new InstanceBatch());
        (_pool[Count], _pool[spare]) = (_pool[spare], _pool[Count]);
        var batch = _pool[Count++];
        batch.Reset(key);
        batch.Add(instance, distance);
    }

    /// <summary>Sorts each batch's instances near first and puts flat ground batches last: they lie under the rest.</summary>
    internal void Finish()
    {
        for (var i = 0; i < Count; i++) _pool[i].SortNearFirst();
        var end = Count;
        for (var i = 0; i < end;)
        {
            if (_pool[i].Key.Mesh != PrimitiveMesh.Plane) { i++; continue; }
            var plane = _pool[i];
            _pool.RemoveAt(i);
            _pool.Insert(Count - 1, plane);
            end--;
        }
    }
}
