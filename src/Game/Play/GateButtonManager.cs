using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>A floor button: the ball rolling over it plays the gate's animation; the next reset puts the gate back.</summary>
public sealed class GateButtonManager : Component
{
    public Animator? Gate;
    public Template? SoundEffect;

    private bool _restorePending;
    private ResetWindow? _reset;

    protected override void Start() => _reset = ResetWindow.Of(LevelSession.Of(Host));

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name != FootBallHandler.ObjectName) return;
        if (SoundEffect is not null) Host.Instantiate(SoundEffect, Transform.Position, Transform.Rotation);
        Replay();
        _restorePending = true;
    }

    protected override void Update()
    {
        if (!_restorePending || _reset is not { IsOpen: true }) return;
        _restorePending = false;
        Replay();
        Invoke(StopGate, 0.05f);
    }

    // Switching the controller off and on restarts the animation from its first pose.
    private void Replay()
    {
        if (Gate is null) return;
        Gate.Enabled = false;
        Gate.Enabled = true;
        if (Gate.DefaultState is { } state) Gate.Play(state);
    }

    private void StopGate()
    {
        if (Gate is not null) Gate.Enabled = false;
    }
}
