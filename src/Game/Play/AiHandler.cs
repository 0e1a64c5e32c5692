/*
 * Start finds the ball and spawns the figure as a child of this spawner; Update swaps it when the
 * reset window is open. The trigger callbacks do the chasing: enter and exit switch the figure's
 * animator, while stay turns and moves it each physics step. A goal celebration stops both the
 * movement and the animation.
 */
using System.Numerics;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>
/// A defender spawner: keeps one figure, which runs at the ball while the ball is in the spawner's volume and
/// is replaced by a fresh one at every reset of the ball.
/// </summary>
public sealed class AiHandler : Component
{
    private const float StandStillAfter = 0.1f;

    public GameObject? Ball;
    public float Speed;
    public Template? AiAgent;
    public GameObject? CurrentAiAgent;
    public int Generated;

    private ResetWindow? _reset;

    /// <summary>
    /// Looked up on each use, so a destroyed ball yields null and GoalCelebrated is then false.
    /// </summary>
    private FootBallHandler? Controller => Ball.Exists() ? Ball!.GetComponent<FootBallHandler>() : null;

    private bool GoalCelebrated => Controller?.Session.Celebrating == true;

    protected override void Start()
    {
        Ball = Host.Find(FootBallHandler.ObjectName);
        _reset = ResetWindow.Of(LevelSession.Of(Host));
        Generated = 0;
        CreateFigure();
        Invoke(StandStill, StandStillAfter);
    }

    private void StandStill() => SetRunning(false);

    private void CreateFigure()
    {
        Host.Destroy(CurrentAiAgent);
        // The half turn about Y makes the figure face against the world's Z axis. Without a
        // template there is no figure, and the other methods then do nothing to it.
        CurrentAiAgent = AiAgent is null
            ? null
            : Host.Instantiate(AiAgent, Transform.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), Transform);
        Generated = 1;
    }

    protected override void Update()
    {
        if (_reset is { IsOpen: true } && Generated == 1)
        {
            Generated = 2;
            CreateFigure();
        }
        // Repeated every frame, because the ball entering the volume during a celebration would
        // switch the animator on again.
        if (GoalCelebrated) SetRunning(false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Name != FootBallHandler.ObjectName || !Ball.Exists() || !CurrentAiAgent.Exists() || GoalCelebrated) return;
        var figure = CurrentAiAgent!.Transform;
        var ball = Ball!.Transform.Position;
        // The target takes the figure's own height, so it turns only sideways and does not tilt
        // towards a ball in the air.
        figure.Rotation = Facing.Towards(figure.Position, new Vector3(ball.X, figure.Position.Y, ball.Z), figure.Rotation);
        // Speed is in units per second: at 5, a step of 0.02 s moves the figure 0.1 units.
        figure.Position += figure.Forward * (Speed * Time.FixedDeltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name == FootBallHandler.ObjectName) SetRunning(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Name == FootBallHandler.ObjectName) SetRunning(false);
    }

    private void SetRunning(bool running)
    {
        // The animator is looked for on the figure's first child, so a template built otherwise
        // still moves but is not switched here.
        if (CurrentAiAgent is { Transform.ChildCount: > 0 } figure
            && figure.Transform.Children[0].GameObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = running;
        }
    }
}
