using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Level;

namespace ZigzagKick.BotPlayer;

/// <summary>
/// Plays the level on show as a person does, not as the perfect bot: it never waits for a moving hazard to pass,
/// and each tap lands off the moment the ball crosses the turn by a seeded draw from <see cref="TapHabits"/>.
/// A late tap waits for the crossing and then the offset; an early one comes when the ball, at its present speed,
/// is that long from the turn.
/// </summary>
public sealed class PlayerModel(GameHost host, LevelData level, Vector3 origin, Random random, TapHabits habits)
{
    private const float AttemptTimeout = 8f;

    /// <summary>Plays one attempt from the next time the ball is ready; true when it ends in a goal.</summary>
    public bool Play()
    {
        var ball = FootBallHandler.Of(host)!;
        var session = ball.Session;
        if (!AttemptStart.Ready(host, session, AttemptTimeout)) return false;
        host.RunFor(TapHabits.Between(random, habits.FirstTapWait));
        var map = session.MapNumber;
        var body = ball.GameObject.GetComponent<Rigidbody>()!;
        host.PressPrimaryAction();
        for (var i = 0; i < level.Turns.Count; i++)
        {
            var turn = origin + level.Turns[i];
            var along = Vector3.Normalize(new Vector3(i % 2 == 0 ? -1f : 1f, 0f, 1f));
            var offset = habits.Offset(random);
            float Past() => Vector3.Dot(ball.Transform.Position - turn, along);
            bool Due()
            {
                if (offset >= 0f) return Past() >= 0f;
                var speed = Vector3.Dot(body.Velocity, along);
                return Past() >= 0f || (speed > 0.1f && -Past() / speed <= -offset);
            }
            if (!host.RunUntil(() => Due() || AttemptOver(), AttemptTimeout) || AttemptOver()) return false;
            if (offset > 0f)
            {
                var end = host.Time.UnscaledTime + offset - 1e-6;
                host.RunUntil(() => host.Time.UnscaledTime >= end || AttemptOver(), offset + 0.1f);
                if (AttemptOver()) return false;
            }
            host.PressPrimaryAction();
        }
        return host.RunUntil(() => session.MapNumber > map || AttemptOver(), 3f) && session.MapNumber > map;

        bool AttemptOver() => session.AttemptEnded || ball.Transform.Position.Y < 0f;
    }
}
