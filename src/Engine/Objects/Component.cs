using System.Collections;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Engine.Timing;

namespace ZigzagKick.Engine.Objects;

/// <summary>
/// Base of every behaviour that lives on a <see cref="GameObject"/>.
/// Lifecycle, in order:
/// <list type="number">
/// <item><c>Awake</c> once, when the object is first active in the hierarchy (after a scene or template is fully built);</item>
/// <item><c>OnEnable</c> each time the component becomes enabled on an active object;</item>
/// <item><c>Start</c> once, at the beginning of the first frame after it was enabled;</item>
/// <item>every frame: <c>FixedUpdate</c> per physics step, trigger and contact callbacks, <c>Update</c>,
/// scheduled calls and coroutines, <c>LateUpdate</c>;</item>
/// <item><c>OnDisable</c> when disabled or deactivated, <c>OnDestroy</c> at the end of the frame it was destroyed in.</item>
/// </list>
/// A component created during a frame gets its first <c>Start</c>/<c>Update</c> on the next frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public GameHost Host => GameObject.Host;

    public GameTime Time => GameObject.Host.Time;

    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.Host.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    internal bool StartQueued { get; set; }

    internal void Attach(GameObject owner) => GameObject = owner;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    protected virtual void OnApplicationPause(bool paused) { }

    // The engine calls the callbacks through these, so subclasses in any assembly can keep them protected.
    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void CallOnTriggerStay(Collider other) => OnTriggerStay(other);

    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);

    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    internal void CallOnCollisionExit(Collision collision) => OnCollisionExit(collision);

    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action method, float delay) => Host.Scheduler.Schedule(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/>, then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(Action method, float delay, float rate) =>
        Host.Scheduler.Schedule(this, method, delay, Math.Max(rate, 0f));

    public void CancelInvoke(Action method) => Host.Scheduler.Cancel(this, method);

    public void CancelInvoke() => Host.Scheduler.CancelAll(this);

    public bool IsInvoking(Action method) => Host.Scheduler.IsScheduled(this, method);

    public bool IsInvoking() => Host.Scheduler.IsAnyScheduled(this);

    public Coroutine StartCoroutine(IEnumerator routine) => Host.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine coroutine) => Host.Coroutines.Stop(coroutine);

    public void StopAllCoroutines() => Host.Coroutines.StopAll(this);

    public override string ToString() => $"{GameObject?.Name ?? "(detached)"} ({GetType().Name})";
}
