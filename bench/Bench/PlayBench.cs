using ZigzagKick.BotPlayer;
using ZigzagKick.Game.Content;

namespace ZigzagKick.Bench;

/// <summary>One pass of the bot over every shipped level: simulated seconds against wall seconds.</summary>
public readonly record struct PlayPass(double SimulatedSeconds, double WallSeconds, int Levels, int Solved)
{
    public double Speed => SimulatedSeconds / WallSeconds;
}

public readonly record struct PlayFigures(PlayPass Cold, IReadOnlyList<PlayPass> WarmPasses)
{
    /// <summary>The median warm pass by speed.</summary>
    public PlayPass Warm => WarmPasses[WarmPasses.Count / 2];
}

/// <summary>
/// Headless play speed over real play: the bot kicks through every shipped season as the bot command does,
/// each season's scene built, its levels played in order, with the fresh scenes and ball resets it needs. The
/// first pass in a fresh process pays for compiling the code; the passes after it are timed and the median
/// one is the warm figure.
/// </summary>
public static class PlayBench
{
    public static PlayFigures Run(int warmPasses = 3)
    {
        var cold = Pass();
        var warm = new List<PlayPass>();
        for (var i = 0; i < warmPasses; i++) warm.Add(Pass());
        warm.Sort(static (a, b) => a.Speed.CompareTo(b.Speed));
        return new PlayFigures(cold, warm);
    }

    private static PlayPass Pass()
    {
        // Garbage left by the pass before is not this pass's work.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var (results, wall) = BotRun.PlayAll(GameContent.Shipped());
        return new PlayPass(results.Sum(static r => r.SimulatedSeconds), wall.TotalSeconds, results.Count, results.Count(static r => r.Solved));
    }
}
