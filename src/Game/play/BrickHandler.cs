using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>A brick wall that stands again after every reset: knocked-down bricks are replaced by a fresh wall.</summary>
public sealed class BrickHandler : Component
{
    public Template? BrickWall;

    private GameObject? _wall;
    private FootBallHandler? _ball;

    protected override void Start()
    {
        _ball = FootBallHandler.Of(Host);
        Rebuild();
    }

    protected override void Update()
    {
        if (_ball is { InResetWindow: true }) Rebuild();
    }

    private void Rebuild()
    {
        Host.Destroy(_wall);
        _wall = BrickWall is null ? null : Host.Instantiate(BrickWall, Transform.Position, Transform.Rotation, Transform);
    }
}
