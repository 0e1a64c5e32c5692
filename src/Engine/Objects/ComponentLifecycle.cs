/*
 * Turns changes to objects and components into lifecycle callbacks and runs the per-frame ones.
 * Wake calls Awake and OnEnable and queues the component; RunStarts later calls Start and enters
 * it in the lists for the callbacks its type overrides, which RunList walks. While a construction
 * batch is open, wake-ups are only recorded per object, and EndConstruction performs them.
 * Destroying marks and detaches a component at once, but it stays in the lists until Compact.
 * Flags on the component itself keep Awake and Start to one call and pair OnEnable with OnDisable.
 */
using System.Reflection;

namespace ZigzagKick.Engine.Objects;

/// <summary>
/// Drives Awake/OnEnable/Start/OnDisable/OnDestroy and keeps the per-frame callback lists.
/// Everything built inside a construction batch (a scene, a template copy) wakes only when
/// the batch ends, so builders can configure components before their Awake runs.
/// </summary>
internal sealed class ComponentLifecycle
{
    [Flags]
    private enum Callbacks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    private readonly GameHost _host;
    private readonly Dictionary<Type, Callbacks> _callbacksByType = [];
    private readonly List<GameObject> _constructed = [];
    // The same objects, to tell at once whether one is already in the batch (a scene adds thousands).
    private readonly HashSet<GameObject> _inBatch = [];
    private readonly List<Component> _pendingStart = [];
    /// <summary>
    /// Holds the batch being started, so a component woken by another's Start lands in
    /// _pendingStart and waits for the next RunStarts.
    /// </summary>
    private readonly List<Component> _startingNow = [];
    private readonly List<Component> _updates = [];
    private readonly List<Component> _fixedUpdates = [];
    private readonly List<Component> _lateUpdates = [];
    private int _constructionDepth;
    private bool _anyDestroyed;

    public ComponentLifecycle(GameHost host) => _host = host;

    public bool Constructing => _constructionDepth > 0;

    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        // Batches nest: with two open, the first end lowers the depth to 1 and returns, and only
        // the outermost one wakes anything.
        if (--_constructionDepth > 0) return;
        // The batch is copied and cleared before waking because an Awake may itself open a batch,
        // which must start from empty collections.
        var batch = _constructed.ToArray();
        _constructed.Clear();
        _inBatch.Clear();
        foreach (var obj in batch)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            WakeComponents(obj);
        }
    }

    public void ObjectCreated(GameObject obj)
    {
        if (Constructing && _inBatch.Add(obj)) _constructed.Add(obj);
    }

    public void ComponentAdded(Component component)
    {
        if (Constructing)
        {
            // An object older than the batch is recorded too. Its components are all visited at
            // the end, and Wake passes over those already enabled.
            if (_inBatch.Add(component.GameObject)) _constructed.Add(component.GameObject);
            return;
        }
        if (component.GameObject.ActiveInHierarchy) Wake(component);
    }

    public void ActiveChanged(GameObject obj, bool active)
    {
        // Nothing is lost by returning here for a new object, since EndConstruction reads its
        // active state when the batch ends.
        if (Constructing) return;
        if (active)
        {
            WakeComponents(obj);
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Deactivating the object stops coroutines even on disabled components, whereas merely
            // disabling a component through RefreshEnabled leaves them running.
            _host.Coroutines.StopAll(c);
            if (c.EnableCalled) Disable(c);
        }
    }

    public void RefreshEnabled(Component component)
    {
        if (Constructing || component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        if (component.Enabled) Wake(component);
        else if (component.EnableCalled) Disable(component);
    }

    /// <summary>Starts every component that became enabled before this frame.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startingNow.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startingNow)
        {
            // Cleared before the check, so a component that was disabled while waiting is skipped
            // now but can be queued again by its next Wake.
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is not repeated and the component still
            // joins its lists.
            c.Started = true;
            Call(c, "Start", static c => c.CallStart());
            if (c.IsDestroyed) continue;
            // A component joins the lists once, after Start, and stays there while disabled;
            // RunList skips it until it is enabled again.
            var callbacks = CallbacksOf(c.GetType());
            if (callbacks.HasFlag(Callbacks.Update)) _updates.Add(c);
            if (callbacks.HasFlag(Callbacks.FixedUpdate)) _fixedUpdates.Add(c);
            if (callbacks.HasFlag(Callbacks.LateUpdate)) _lateUpdates.Add(c);
        }
        _startingNow.Clear();
    }

    public void RunFixedUpdate() => RunList(_fixedUpdates, LifecyclePhase.FixedUpdate);

    public void RunUpdate() => RunList(_updates, LifecyclePhase.Update);

    public void RunLateUpdate() => RunList(_lateUpdates, LifecyclePhase.LateUpdate);

    public void SendApplicationPause(IReadOnlyList<GameObject> objects, bool paused)
    {
        var count = objects.Count;
        for (var i = 0; i < count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            foreach (var c in obj.Components)
            {
                // Only Awoken is tested, so disabled components on active objects hear about the
                // pause as well.
                if (!c.Awoken || c.IsDestroyed) continue;
                try { c.CallOnApplicationPause(paused); }
                catch (Exception e) { _host.ReportException(c, "OnApplicationPause", e); }
            }
        }
    }

    /// <summary>Disables, then destroys, every component of the object and its children.</summary>
    public void DestroyHierarchy(GameObject obj)
    {
        // The whole tree gets OnDisable before any OnDestroy runs, so no component is destroyed
        // while another in the tree is still enabled.
        DisableHierarchy(obj);
        DestroyComponents(obj);
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        _host.Coroutines.StopAll(component);
        if (component.EnableCalled) Disable(component);
        // OnDestroy goes only to components that had Awake, and runs while IsDestroyed is still
        // false and the component is still attached.
        if (component.Awoken) Call(component, "OnDestroy", static c => c.CallOnDestroy());
        component.IsDestroyed = true;
        // Removal from the object is also what ends the loop in DestroyComponents, which keeps
        // taking the first component until none is left.
        component.GameObject.RemoveComponent(component);
        _anyDestroyed = true;
    }

    /// <summary>Drops destroyed components from the callback lists; runs once per frame at most.</summary>
    public void Compact()
    {
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _updates.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdates.RemoveAll(static c => c.IsDestroyed);
        _lateUpdates.RemoveAll(static c => c.IsDestroyed);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }

    private enum LifecyclePhase
    {
        Update,
        FixedUpdate,
        LateUpdate,
    }

    private void RunList(List<Component> list, LifecyclePhase phase)
    {
        // Entries added during the pass wait for the next one. Indices hold because only Compact
        // shrinks these lists, so it must not run inside a pass.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case LifecyclePhase.Update: c.CallUpdate(); break;
                    case LifecyclePhase.FixedUpdate: c.CallFixedUpdate(); break;
                    case LifecyclePhase.LateUpdate: c.CallLateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                _host.ReportException(c, phase.ToString(), e);
            }
        }
    }

    private void WakeComponents(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Checked before each component, because the Awake or OnEnable just run may have
            // deactivated or destroyed the object.
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
            Wake(components[i]);
        }
    }

    private void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            // Set before the call, so toggling Enabled inside Awake, which leads back here, cannot
            // run Awake twice.
            c.Awoken = true;
            Call(c, "Awake", static c => c.CallAwake());
        }
        // Awake runs even on a disabled component; OnEnable does not. The state is read after
        // Awake, so one that sets Enabled to false there gets no OnEnable and is not queued for
        // Start.
        if (!c.Enabled || c.EnableCalled || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        c.EnableCalled = true;
        Call(c, "OnEnable", static c => c.CallOnEnable());
        if (!c.Started && !c.StartQueued && !c.IsDestroyed)
        {
            c.StartQueued = true;
            _pendingStart.Add(c);
        }
    }

    private void Disable(Component c)
    {
        c.EnableCalled = false;
        Call(c, "OnDisable", static c => c.CallOnDisable());
    }

    private void DisableHierarchy(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            _host.Coroutines.StopAll(c);
            if (c.EnableCalled) Disable(c);
        }
        foreach (var child in obj.Transform.Children) DisableHierarchy(child.GameObject);
    }

    private void DestroyComponents(GameObject obj)
    {
        var components = obj.Components;
        while (components.Count > 0) DestroyComponent(components[0]);
        foreach (var child in obj.Transform.Children) DestroyComponents(child.GameObject);
    }

    private void Call(Component c, string callback, Action<Component> invoke)
    {
        // Catching per call keeps one component's exception from cutting short the batch, start or
        // destroy loop that others depend on.
        try { invoke(c); }
        catch (Exception e) { _host.ReportException(c, callback, e); }
    }

    private Callbacks CallbacksOf(Type type)
    {
        // The reflection lookup runs once per type. Animator, for example, overrides only Update
        // of the three and caches 1, while AudioSource caches None and joins no list.
        if (_callbacksByType.TryGetValue(type, out var known)) return known;
        var found = Callbacks.None;
        if (Overrides(type, "Update")) found |= Callbacks.Update;
        if (Overrides(type, "FixedUpdate")) found |= Callbacks.FixedUpdate;
        if (Overrides(type, "LateUpdate")) found |= Callbacks.LateUpdate;
        _callbacksByType[type] = found;
        return found;
    }

    /// <summary>
    /// The lookup finds the most derived parameterless method, so its declaring type is Component
    /// only if no class in between overrides it.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?.DeclaringType != typeof(Component);
}
