using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Level;

namespace ZigzagKick.BotPlayer;

/// <summary>
/// Plays the level on show as a finger would: a tap to start, then a tap each time the ball crosses the next
/// turn of the level's design line; the last turn is the shoot spot, where the tap is the final kick. Moving
/// hazards make timing matter, so every attempt after the first waits a different while before its first tap
/// and shifts each tap a little, drawn from the bot's own seeded random.
/// </summary>
public sealed class LevelBot(GameHost host, LevelData level, Vector3 origin, int seed = 1)
{
    private const float AttemptTimeout = 8f;
    private readonly Random _random = new(seed);
    private float _startWait;
    private bool _waitForWalls = true;

    /// <summary>How far past a turn the tap comes, by turn index, for the next attempt only; on time elsewhere.</summary>
    public Dictionary<int, float> Late { get; } = [];

    /// <summary>A turn where the bot stops tapping and lets the ball roll on (for tests of failure paths).</summary>
    public int? GiveUpAt { get; init; }

    public int Taps { get; private set; }

    public bool FinalTapInShootZone { get; private set; }

    /// <summary>How far along the level (its frame's z) the ball got during the attempt.</summary>
    public float Furthest { get; private set; } = float.NegativeInfinity;

    /// <summary>Where the ball was at each tap after the first, in the level's frame; for failure messages.</summary>
    public List<Vector3> TapPoints { get; } = [];

    /// <summary>Plays attempts until one scores or <paramref name="maxAttempts"/> are used; returns the attempts taken, or null.</summary>
    public int? Solve(int maxAttempts)
    {
        for (var attempt = 1; attempt <= maxAttempts; attempt++)
        {
            if (attempt > 1) Vary(likeAPerson: attempt % 2 == 0);
            if (Play()) return attempt;
        }
        return null;
    }

    // Later attempts try other moments: a wait before the first tap (moving hazards change phase) and small shifts.
    // Every other one plays as a person would, taps on time and no waiting for a blinking wall, which narrow paths
    // and a wall whose gaps come at random need.
    private void Vary(bool likeAPerson)
    {
        _startWait = (float)_random.NextDouble() * 3f;
        _waitForWalls = !likeAPerson;
        Late.Clear();
        if (likeAPerson) return;
        for (var i = 0; i < level.Turns.Count; i++) Late[i] = (float)(_random.NextDouble() * 0.8 - 0.3);
    }

    /// <summary>Plays one attempt from the next time the ball is ready; true when it ends in a goal.</summary>
    public bool Play()
    {
        var ball = FootBallHandler.Of(host)!;
        var session = ball.Session;
        TapPoints.Clear();
        if (!AttemptStart.Ready(host, session, AttemptTimeout)) return false;
        var map = session.MapNumber;
        // Where a wall blinks across the way, the first tap waits until it has just gone, as a player would; the
        // wait of a later attempt comes after, so a wall further on is met at another moment of its blinking.
        if (_waitForWalls && BlinkingWall(ball.Maps[map]) is { } wall && !host.RunUntil(() => !wall.SwitchStateT && wall.HideTimer < 0.1f, 10f)) return false;
        if (_startWait > 0f) host.RunFor(_startWait);
        Tap();
        for (var i = 0; i < level.Turns.Count && i != GiveUpAt; i++)
        {
            var turn = origin + level.Turns[i];
            var along = Vector3.Normalize(new Vector3(i % 2 == 0 ? -1f : 1f, 0f, 1f));
            var late = Late.GetValueOrDefault(i);
            if (!host.RunUntil(() => Vector3.Dot(ball.Transform.Position - turn, along) >= late || AttemptOver(), AttemptTimeout) || AttemptOver())
                return false;
            TapPoints.Add(ball.Transform.Position - origin);
            if (i == level.Turns.Count - 1) FinalTapInShootZone = session.InShootZone;
            Tap();
        }
        return host.RunUntil(() => session.MapNumber > map || AttemptOver(), 3f) && session.MapNumber > map;

        // The kick key, as a player presses it: it reaches the ball through the hub's touch area.
        void Tap()
        {
            host.PressPrimaryAction();
            Taps++;
        }

        bool AttemptOver()
        {
            Furthest = MathF.Max(Furthest, ball.Transform.Position.Z - origin.Z);
            return session.AttemptEnded || ball.Transform.Position.Y < 0f;
        }
    }

    private static ObstacleManager? BlinkingWall(GameObject map)
    {
        var obstacles = new List<ObstacleManager>();
        map.GetComponentsInChildren(obstacles);
        return obstacles.Find(o => o.Settings.ActiveHideSystem && !o.Settings.StayCollider);
    }

    public override string ToString() => "taps at " + string.Join(", ", TapPoints);
}
