using System.Numerics;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>
/// A spectator's cheering hop; disabling it leaves the spectator standing still. The crowd hops with this until
/// the obstacles' motion component can carry it.
/// </summary>
public sealed class SpectatorBob : Component
{
    public float Height = 0.25f;
    public float HopsPerSecond = 1.6f;

    private Vector3 _rest;
    private float _phase;

    protected override void Awake()
    {
        _rest = Transform.LocalPosition;
        // The phase comes from the seat, so neighbours do not hop in step and the host's random stays untouched.
        _phase = _rest.X * 1.7f + _rest.Z * 0.9f;
    }

    protected override void Update()
    {
        var hop = MathF.Abs(MathF.Sin((float)Time.FrameTime * HopsPerSecond * MathF.PI + _phase));
        Transform.LocalPosition = _rest + new Vector3(0f, hop * Height, 0f);
    }

    protected override void OnDisable() => Transform.LocalPosition = _rest;
}
