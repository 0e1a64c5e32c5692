using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Play;

/// <summary>The trophy of the final stadium: hidden until the camera comes within <see cref="Distance"/> of it.</summary>
public sealed class StadiumFinalHandler : Component
{
    public GameObject? Cup;
    public float Distance;

    private Transform? _camera;

    protected override void Awake() => Cup?.SetActive(false);

    protected override void Update()
    {
        if (Cup is null || Cup.ActiveSelf) return;
        _camera ??= Camera.Main(Host)?.Transform;
        if (_camera is not null && Transform.Position.Z - _camera.Position.Z <= Distance) Cup.SetActive(true);
    }
}
