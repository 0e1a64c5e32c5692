using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Media;

/// <summary>
/// Named states, each with an optional clip, and bool parameters. A parameter may be tied to a
/// state: setting it true enters that state. While disabled the pose holds still.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip?> _states = [];
    private readonly Dictionary<string, bool> _bools = [];
    private readonly Dictionary<string, string> _stateOfParameter = [];

    public string? CurrentState { get; private set; }

    /// <summary>Scaled seconds since the current state began.</summary>
    public float StateTime { get; private set; }

    /// <summary>The state entered when the animator first wakes.</summary>
    public string? DefaultState { get; set; }

    public Animator AddState(string name, AnimationClip? clip = null, string? enteredByParameter = null)
    {
        _states[name] = clip;
        if (enteredByParameter is not null) _stateOfParameter[enteredByParameter] = name;
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public void SetBool(string parameter, bool value)
    {
        _bools[parameter] = value;
        if (value && _stateOfParameter.TryGetValue(parameter, out var state) && state != CurrentState) Enter(state);
    }

    public bool GetBool(string parameter) => _bools.TryGetValue(parameter, out var v) && v;

    /// <summary>Plays a state from its start; an unknown state is logged and ignored.</summary>
    public void Play(string state)
    {
        if (!_states.ContainsKey(state))
        {
            Host.Log.Warning($"Animator on '{Name}' has no state '{state}'.");
            return;
        }
        Enter(state);
    }

    protected override void Awake()
    {
        if (CurrentState is null && DefaultState is not null) Enter(DefaultState);
    }

    protected override void Update()
    {
        if (CurrentState is null) return;
        StateTime += Time.DeltaTime;
        _states[CurrentState]?.Apply(GameObject, StateTime);
    }

    private void Enter(string state)
    {
        CurrentState = state;
        StateTime = 0f;
        _states[state]?.Apply(GameObject, 0f);
    }
}
