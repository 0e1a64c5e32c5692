namespace ZigzagKick.Engine.Rendering.Planning;

/// <summary>A see-through mesh: drawn on its own, far ones first, so what lies behind it shows through.</summary>
public readonly record struct TransparentItem(BatchKey Key, InstanceData Instance, float Distance);
