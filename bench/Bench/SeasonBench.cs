using System.Diagnostics;
using ZigzagKick.BotPlayer;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content;
using ZigzagKick.Game.Content.Levels;

namespace ZigzagKick.Bench;

public readonly record struct SeasonFigures(int Season, int Level, int Hazards, double MicrosecondsPerFrame, double BytesPerFrame);

/// <summary>
/// Frame cost (update and physics, no drawing) in the shipped level with the most hazards, the ball resting on
/// its spot while everything around it moves. Not play: <see cref="PlayBench"/> times the bot kicking.
/// </summary>
public static class SeasonBench
{
    public static SeasonFigures Run(int frames = 3000)
    {
        var content = GameContent.Shipped();
        var (season, level, hazards) = Busiest(content);
        using var host = BotRun.StartSeason(content, season, level);
        host.RunUntil(() => LevelSession.Of(host)!.IsReady, 5f);
        host.Step(600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0;
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        return new SeasonFigures(season.Number, level + 1, hazards, clock.Elapsed.TotalMicroseconds / frames, bytes);
    }

    private static (SeasonData Season, int Level, int Hazards) Busiest(GameContent content)
    {
        (SeasonData, int, int) best = default;
        for (var s = 1; s <= content.SeasonCount; s++)
        {
            var season = content.Season(s);
            for (var l = 0; l < season.Levels.Count; l++)
            {
                var h = season.Levels[l].Hazards;
                var count = (h.Keeper is null ? 0 : 1) + h.Defenders.Count + h.Obstacles.Count + h.Bricks.Count + h.Gates.Count + h.Teleporters.Count + h.Stars.Count + h.Lights.Count;
                if (count > best.Item3) best = (season, l, count);
            }
        }
        return best;
    }
}
