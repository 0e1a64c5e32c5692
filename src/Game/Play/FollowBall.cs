using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>
/// Keeps a special ball's effect with the ball as it flies, upright whatever the ball's spin. The effect goes
/// when the ball does.
/// </summary>
public sealed class FollowBall : Component
{
    private Transform? _ball;

    protected override void Start()
    {
        _ball = Host.Find(FootBallHandler.ObjectName)?.Transform;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (_ball is null || !_ball.GameObject.Exists())
        {
            Host.Destroy(GameObject);
            return;
        }
        Transform.Position = _ball.Position;
    }
}
