using ZigzagKick.BotPlayer;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Scenes;

/// <summary>The proof that no shipped level is impossible: the bot, searching tap timings, scores every one.</summary>
public class ShippedLevelsTests
{
    public static TheoryData<int> Seasons()
    {
        var seasons = new TheoryData<int>();
        for (var s = 1; s <= TestContent.Shipped.SeasonCount; s++) seasons.Add(s);
        return seasons;
    }

    // Every season played once, the seasons side by side, each in hosts of its own: both checks below read the one run.
    private static readonly Lazy<IReadOnlyList<LevelResult>[]> Played = new(() =>
    {
        var played = new IReadOnlyList<LevelResult>[TestContent.Shipped.SeasonCount];
        Parallel.For(0, played.Length, i => played[i] = BotRun.PlaySeason(TestContent.Shipped, TestContent.Shipped.Season(i + 1)).ToList());
        return played;
    });

    [Fact]
    public void The_build_ships_every_designed_season_and_each_loads_from_its_file()
    {
        Assert.Equal(ZigzagKick.Designer.Seasons.All.Count, TestContent.Shipped.SeasonCount);
        Assert.All(Enumerable.Range(1, TestContent.Shipped.SeasonCount), s => Assert.Equal(SeasonData.LevelCount, TestContent.Shipped.Season(s).Levels.Count));
    }

    [Theory]
    [MemberData(nameof(Seasons))]
    public void The_bot_scores_every_level_of_the_season(int season)
    {
        var results = Played.Value[season - 1];

        Assert.Equal(SeasonData.LevelCount, results.Count);
        Assert.All(results, r => Assert.True(r.Solved, $"season {r.Season} level {r.Level} was not solved in {BotRun.MaxAttempts} attempts"));
    }

    // The camera keeps the ball in play within the middle 60% of the width, and never loses it from view.
    [Theory]
    [MemberData(nameof(Seasons))]
    public void The_ball_stays_in_the_middle_of_the_view_on_every_level_of_the_season(int season)
    {
        var results = Played.Value[season - 1];

        Assert.All(results, r =>
        {
            var frame = r.BallFrame;
            Assert.True(frame.Within(0.6f) && frame.FramesOutOfView == 0,
                $"season {r.Season} level {r.Level}: the ball came to {frame.Leftmost:F2}..{frame.Rightmost:F2} of the width, out of view in {frame.FramesOutOfView} frames");
        });
    }
}
