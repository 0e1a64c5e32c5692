using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>A brick wall that stands again after every reset: knocked-down bricks are replaced by a fresh wall.</summary>
public sealed class BrickHandler : Component
{
    public Template? BrickWall;

    private GameObject? _wall;
    private ResetWindow _reset = null!;

    protected override void Start()
    {
        _reset = ResetWindow.Of(LevelSession.Of(Host));
        Rebuild();
    }

    protected override void Update()
    {
        if (_reset.IsOpen) Rebuild();
    }

    private void Rebuild()
    {
        Host.Destroy(_wall);
        _wall = BrickWall is null ? null : Host.Instantiate(BrickWall, Transform.Position, Transform.Rotation, Transform);
    }
}
