/*
 * Joins a transform, a list of components and an active state into one node of the hierarchy. The
 * constructor registers the node with the host and only then parents it. Activity flows downwards:
 * SetActive and a change of parent both recompute ActiveInHierarchy from the node's own flag and
 * its parent's result, and descend only when the value flips. Component lookups scan the list in
 * the order of adding and skip destroyed entries, while physics events come in through Dispatch.
 */
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Scenes;

namespace ZigzagKick.Engine.Objects;

/// <summary>A named, tagged node of a scene with a transform and a list of components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public GameObject(GameHost host, string name = "GameObject", Transform? parent = null)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
        host.Register(this);
        // The local pose stays at identity, so the new object starts exactly at its parent's pose.
        if (parent is not null) Transform.SetParent(parent, worldPositionStays: false);
    }

    public GameHost Host { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    private Scene? _scene;

    /// <summary>The scene that owns this object's root; null once the root is kept across scene loads.</summary>
    public Scene? Scene
    {
        // Only the root's field is read, so a value stored on a child has no effect while it has a
        // parent.
        get => Transform.Root.GameObject._scene;
        internal set => _scene = value;
    }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        // Under an inactive parent the flag still changes, but ActiveInHierarchy stays false and
        // the lifecycle hears nothing.
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component that the caller has already configured.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' was destroyed.");
        component.Attach(this);
        _components.Add(component);
        // Told last, so code run from here already finds the component in Components.
        Host.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On a false return the out value is null despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing, which lets GetComponentsInChildren gather a whole branch into
        // one list.
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, as nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores whether the objects on the way up are active.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    /// <summary>Hands a physics event to every awake component of this object.</summary>
    internal void Dispatch(PhysicsMessage message, Collider? other, Collision? collision)
    {
        // Indexed rather than foreach, because a callback may add components and that would
        // invalidate an enumerator.
        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.Awoken || c.IsDestroyed) continue;
            try
            {
                switch (message)
                {
                    case PhysicsMessage.TriggerEnter: c.CallOnTriggerEnter(other!); break;
                    case PhysicsMessage.TriggerStay: c.CallOnTriggerStay(other!); break;
                    case PhysicsMessage.TriggerExit: c.CallOnTriggerExit(other!); break;
                    case PhysicsMessage.CollisionEnter: c.CallOnCollisionEnter(collision!); break;
                    case PhysicsMessage.CollisionExit: c.CallOnCollisionExit(collision!); break;
                }
            }
            catch (Exception e)
            {
                // Caught per component, so one failing callback does not keep the event from the
                // rest.
                Host.ReportException(c, message.ToString(), e);
            }
        }
    }

    private void RefreshActiveInHierarchy()
    {
        // A root counts as having an active parent. With an own flag of true under an inactive
        // parent the result is false.
        var active = _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy) return;
        // Stored before the descent, since each child reads its parent's value.
        ActiveInHierarchy = active;
        Host.Lifecycle.ActiveChanged(this, active);
        foreach (var child in Transform.Children) child.GameObject.RefreshActiveInHierarchy();
    }
}
