/*
 * Runs a keeper through one watch, dive and replacement. The trigger callbacks store the ball and
 * set BallInArea, which gates Update; Update turns, runs and, once the ball's session has its
 * kicks locked, picks a dive and starts Replace. Start records the pose and parent that the next
 * copy is given, so it has to run before the keeper moves.
 */
using System.Collections;
using System.Numerics;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>
/// The goalkeeper: follows the ball while it is in the keeper's volume, may run at it, dives on a kick, and is
/// replaced by a fresh copy at its post 5 s of real time after the dive.
/// </summary>
public sealed class GoalKeeperAI : Component
{
    private const float ReplaceAfter = 5f;

    public bool RunBallSide;
    public float Speed;
    public bool BallInArea;
    public Transform? BallPos;
    public GameObject? Ball;
    public Vector3 StartPos;
    public Quaternion StartRotation;
    public Transform? Parent;
    public Template? Goalkeeper;

    private Animator? _animator;

    protected override void Start()
    {
        _animator = GameObject.GetComponentInChildren<Animator>();
        Idle();
        StartPos = Transform.Position;
        StartRotation = Transform.Rotation;
        Parent = Transform.Parent;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        BallInArea = true;
        BallPos = other.Transform;
        Ball = other.GameObject;
        if (RunBallSide) Run();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) BallInArea = false;
    }

    protected override void Update()
    {
        if (!BallInArea) return;
        if (BallPos is not null) Transform.Rotation = Facing.Towards(Transform.Position, BallPos.Position, Transform.Rotation);
        // Comes after the turn, so the run follows the new facing; speed 4 over a 0.02 s frame
        // covers 0.08 units.
        if (RunBallSide) Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);

        if (!Ball.Exists())
        {
            RunBallSide = false;
            return;
        }
        // A ball without a session, or one whose kicks are still open, brings no dive.
        if (Ball!.GetComponent<LevelSession>() is not { KicksLocked: true }) return;

        // The side goes by the world's X, not by where the keeper stands: 0.5 brings DiveRight,
        // exactly 0 brings DiveLeft.
        if (Ball.Transform.Position.X > 0f) DiveRight();
        else DiveLeft();
        RunBallSide = false;
        // Closes Update's gate, so the following frames do not start the dive and Replace again
        // while kicks stay locked.
        BallInArea = false;
        StartCoroutine(Replace());
    }

    private IEnumerator Replace()
    {
        yield return new WaitForSecondsRealtime(ReplaceAfter);
        if (Goalkeeper is not null) Host.Instantiate(Goalkeeper, StartPos, StartRotation, Parent);
        // Comes last because this coroutine runs on the object it destroys. Without a template the
        // keeper goes and no copy follows.
        Host.Destroy(GameObject);
    }

    public void Idle() => SetPose(idle: true);

    public void DiveLeft() => SetPose(left: true);

    public void DiveRight() => SetPose(right: true);

    public void Run() => SetPose(run: true);

    /// <summary>
    /// Writes all four flags on every call, so the pose asked for is the only one left true.
    /// </summary>
    private void SetPose(bool idle = false, bool left = false, bool right = false, bool run = false)
    {
        if (_animator is null) return;
        _animator.SetBool("idle", idle);
        _animator.SetBool("Left", left);
        _animator.SetBool("Right", right);
        _animator.SetBool("Run", run);
    }
}
