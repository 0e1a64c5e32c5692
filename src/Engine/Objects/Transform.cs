/*
 * Stores a pose relative to the parent and derives the world pose and matrix lazily. Changing a
 * local value ends in Touch, which raises Version here and on all descendants; RefreshWorld and
 * LocalToWorldMatrix compare their stored version with it and recompute only on a mismatch, asking
 * the parent first. World setters convert into the parent's space and go through the local
 * setters, so the local values remain the single source. SetParent and DetachFromParent keep
 * Parent and the child lists in step.
 */
using System.Numerics;

namespace ZigzagKick.Engine.Objects;

/// <summary>
/// Local pose of an object relative to its parent, with the world pose derived on demand.
/// Y is up and Z is forward; rotations follow the usual right-hand matrices, so a positive
/// turn about Y takes +Z towards +X.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The world pose, worked out once per change of this transform or an ancestor.
    private int _worldVersion = -1;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    /// <summary>
    /// Tracked apart from the pose, so reading a position never builds a matrix. Version starts at
    /// 0, so -1 forces the first computation.
    /// </summary>
    private int _matrixVersion = -1;
    private Matrix4x4 _worldMatrix;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform Root => Parent?.Root ?? this;

    /// <summary>Bumped whenever this transform or an ancestor moves, so caches can notice.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized on every write, so repeated products in Rotate do not drift away from unit
        // length.
        set { _localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    public Vector3 LocalEulerAngles
    {
        // Angles come back wrapped, so a turn set as -10 reads as about 350.
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get
        {
            RefreshWorld();
            return _worldPosition;
        }
        // With an unrotated parent at (10, 0, 0) and scale 2, a world value of (14, 0, 0) is
        // stored as (2, 0, 0).
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return _worldRotation;
        }
        // The world rotation is parent times local, so the parent's inverse must stand on the
        // left.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring the skew that rotated non-uniform parents would add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshWorld();
            return _worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix in System.Numerics (row-vector) order.</summary>
    /// <remarks>Kept until the transform or an ancestor moves: the renderer asks for every mesh's, every frame.</remarks>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_matrixVersion == Version) return _worldMatrix;
            // Row vectors apply the leftmost matrix first: scale, rotate, translate, then the
            // parent's matrix on the right.
            var local = Matrix4x4.CreateScale(_localScale)
                        * Matrix4x4.CreateFromQuaternion(_localRotation)
                        * Matrix4x4.CreateTranslation(_localPosition);
            _worldMatrix = Parent is null ? local : local * Parent.LocalToWorldMatrix;
            _matrixVersion = Version;
            return _worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local) =>
        Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes offset, rotation and scale in that order, the reverse of TransformPoint. An axis
        // with zero scale has no inverse and gives 0 instead of infinity or NaN.
        var scale = LossyScale;
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(
            scale.X == 0 ? 0 : unrotated.X / scale.X,
            scale.Y == 0 ? 0 : unrotated.Y / scale.Y,
            scale.Z == 0 ? 0 : unrotated.Z / scale.Z);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns by Euler angles in degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * EulerAngles.ToQuaternion(eulerDegrees);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Host.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        // Roots are left alone, as their order is not held in a child list.
        if (Parent is null) return;
        var list = Parent._children;
        list.Remove(this);
        // Clamped after the removal, so list.Count is the last slot: of three children two remain
        // and 0 to 2 are valid. This is how int.MaxValue means last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name or by a path such as "Panel/Title"; inactive children count.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each part is matched exactly against direct children only, so a bare name does not reach
        // grandchildren. The first sibling with that name wins.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        // Starts at this transform, so it counts as a child of itself; SetParent relies on that to
        // refuse a transform as its own parent.
        for (var t = this; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Moves this transform under <paramref name="parent"/>, keeping its world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // A cycle would make the recursion in Root and Touch endless.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");

        // Read before relinking, because the world pose is derived through the old parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);

        if (worldPositionStays)
        {
            // These setters convert through Parent, so they must run after it has been replaced.
            Position = position;
            Rotation = rotation;
            // A world scale of 2 under a parent of scale 4 becomes 0.5. Where the parent's axis is
            // 0, the world scale is taken over as the local one.
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }
        // Needed even when no setter ran, since the same local values now give another world pose.
        Touch();
        GameObject.OnParentChanged();
    }

    /// <summary>
    /// Keeps the local values, which then count as world values, and unlike SetParent does not
    /// refresh the owner's active state.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Touch();
    }

    private void RefreshWorld()
    {
        if (_worldVersion == Version) return;
        if (Parent is null)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            // Must come first, as the lines below read the parent's cached fields directly.
            Parent.RefreshWorld();
            // With an unrotated parent at (0, 1, 0) and scale 2, a local (3, 0, 0) lands at (6, 1,
            // 0).
            _worldPosition = Parent._worldPosition + Vector3.Transform(_localPosition * Parent._worldScale, Parent._worldRotation);
            _worldRotation = Quaternion.Normalize(Parent._worldRotation * _localRotation);
            _worldScale = Parent._worldScale * _localScale;
        }
        _worldVersion = Version;
    }

    private void Touch()
    {
        // Only the counter moves here, so several changes between two reads cost one
        // recomputation. Descendants are included because their cached poses contain this one.
        Version++;
        foreach (var child in _children) child.Touch();
    }
}
