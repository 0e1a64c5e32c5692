using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Modes;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Tests.Game.Modes;

/// <summary>
/// Plays the tutorial through the kick key as a learner who follows the texts: a tap to start, a tap whenever play
/// waits for one (a change-of-path mark, the shoot zone's lesson, a star), and a tap as the ball crosses each turn.
/// </summary>
internal static class TutorialBot
{
    public static bool PlayLevel(GameHost host, SeasonData tutorial, int attempts = 10)
    {
        var session = LevelSession.Of(host)!;
        var ball = FootBallHandler.Of(host)!;
        var level = session.MapNumber;
        var turns = tutorial.Levels[level].Turns;
        var origin = session.Starts[level] - tutorial.Levels[level].Start;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var menu = TutorialMenuHandler.Of(host)!;
            if (!host.RunUntil(() => session.IsReady && !menu.Level3Panel!.ActiveSelf && !menu.WallsPanel!.ActiveSelf, 10f)) return false;
            host.PressPrimaryAction();
            host.RunFor(0.1f);
            var next = 0;
            while (host.RunUntil(() => session.MapNumber > level || session.AttemptEnded || host.Time.TimeScale == 0f || Crossed(next), 8f))
            {
                if (session.MapNumber > level) return true;
                if (session.AttemptEnded) break;
                if (host.Time.TimeScale == 0f) next = Math.Max(next, NextTurn());
                else next++;
                host.PressPrimaryAction();
                host.RunFor(0.1f);
            }
            if (host.RunUntil(() => session.MapNumber > level, 3f)) return true;
        }
        return false;

        bool Crossed(int i)
        {
            if (i >= turns.Count) return false;
            var along = Vector3.Normalize(new Vector3(i % 2 == 0 ? -1f : 1f, 0f, 1f));
            return Vector3.Dot(ball.Transform.Position - (origin + turns[i]), along) >= 0f;
        }

        int NextTurn()
        {
            var n = 0;
            while (n < turns.Count && ball.Transform.Position.Z >= (origin + turns[n]).Z - 0.8f) n++;
            return n;
        }
    }
}
