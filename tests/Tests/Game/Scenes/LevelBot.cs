using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes.Levels;

namespace ZigzagKick.Tests.Game.Scenes;

/// <summary>
/// Plays the level on show by calling the kick as a finger would: once at the start, then each time the ball
/// crosses the next turn of the level's design line (the line across its leg through the turn). The last turn
/// is the shoot spot, where the tap is the final kick. Where a wall blinks across the way, the first tap waits
/// until it has just gone, as a player would.
/// </summary>
internal sealed class LevelBot(GameHost host, LevelData level, Vector3 origin)
{
    /// <summary>How far past a turn the tap comes, by turn index; on time everywhere else.</summary>
    public Dictionary<int, float> Late { get; } = [];

    /// <summary>A turn where the bot stops tapping and lets the ball roll on.</summary>
    public int? GiveUpAt { get; init; }

    public int Taps { get; private set; }

    public bool FinalTapInShootZone { get; private set; }

    /// <summary>How far along the level (its frame's z) the ball got during the attempt.</summary>
    public float Furthest { get; private set; } = float.NegativeInfinity;

    /// <summary>Where the ball was at each tap after the first, in the level's frame; for failure messages.</summary>
    public List<Vector3> TapPoints { get; } = [];

    /// <summary>Plays one attempt from the next time the ball is ready; true when it ends in a goal.</summary>
    public bool Play()
    {
        var ball = SeasonHosts.Ball(host);
        if (!host.RunUntil(() => ball.isReady, 5f)) return false;
        var map = ball.MapNumber;
        if (BlinkingWall(ball.Maps[map]) is { } wall && !host.RunUntil(() => !wall.SwitchStateT && wall.HideTimer < 0.1f, 10f)) return false;
        Tap();
        for (var i = 0; i < level.Turns.Count && i != GiveUpAt; i++)
        {
            var turn = origin + level.Turns[i];
            var along = Vector3.Normalize(new Vector3(i % 2 == 0 ? -1f : 1f, 0f, 1f));
            var late = Late.GetValueOrDefault(i);
            if (!host.RunUntil(() => Vector3.Dot(ball.Transform.Position - turn, along) >= late || AttemptOver(), 5f) || AttemptOver())
                return false;
            TapPoints.Add(ball.Transform.Position - origin);
            if (i == level.Turns.Count - 1) FinalTapInShootZone = ball.lastShoot;
            Tap();
        }
        return host.RunUntil(() => ball.MapNumber > map || AttemptOver(), 3f) && ball.MapNumber > map;

        void Tap()
        {
            ball.ShootTap();
            Taps++;
        }

        bool AttemptOver()
        {
            Furthest = MathF.Max(Furthest, ball.Transform.Position.Z - origin.Z);
            return ball.LoseDone || ball.RePosCalled || ball.Transform.Position.Y < 0f;
        }
    }

    private static ObstacleManager? BlinkingWall(GameObject map)
    {
        var obstacles = new List<ObstacleManager>();
        map.GetComponentsInChildren(obstacles);
        return obstacles.Find(o => o.ActiveHideSystem && !o.StayCollider);
    }

    public override string ToString() => "taps at " + string.Join(", ", TapPoints);
}
