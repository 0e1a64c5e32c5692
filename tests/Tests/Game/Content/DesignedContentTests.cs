using ZigzagKick.Designer;
using ZigzagKick.Game.Content;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Content;

/// <summary>The season files are the designer's output: running it again writes them byte for byte.</summary>
public class DesignedContentTests
{
    [Fact]
    public void The_committed_season_files_are_what_the_designer_writes()
    {
        var folder = TestContent.Shipped.Folder;
        var written = SeasonWriter.All().ToList();

        Assert.Equal(written.Count, ContentFolder.CountSeasons(folder));
        Assert.All(written, file => Assert.True(File.ReadAllText(Path.Combine(folder, file.Name)) == file.Text,
            $"{file.Name} differs from what tools/Designer writes; run it again (see content/README.md)"));
    }

    // Two hazards on one leg stand in each other's way (a sliding block jammed against a growing one): while a path
    // has middle legs to spare, each hazard gets one of its own, and the first and last legs stay clear.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(10)]
    public void Each_hazard_gets_a_middle_leg_of_its_own_while_there_are_legs_to_spare(int legCount)
    {
        var placer = new Placer(Enumerable.Repeat(4.0, legCount).ToArray());
        var legs = Enumerable.Range(0, legCount - 2).Select(slot => placer.NextLeg(slot).Leg).ToList();

        Assert.Equal(Enumerable.Range(1, legCount - 2), legs.Order());
    }

    [Fact]
    public void Every_season_says_what_it_brings_and_no_two_levels_share_a_path()
    {
        var seasons = Enumerable.Range(1, TestContent.Shipped.SeasonCount).Select(TestContent.Shipped.Season).ToList();
        var paths = seasons.SelectMany(s => s.Levels).Select(l => string.Join(",", l.Turns.Select(t => $"{t.X:F2}/{t.Z:F2}")) + "|" + l.Path[0].Size.X).ToList();

        Assert.All(seasons, s => Assert.False(string.IsNullOrWhiteSpace(s.About), $"season {s.Number} does not say what it brings"));
        Assert.Equal(seasons.Count, seasons.Select(s => s.About).Distinct().Count());
        Assert.Equal(paths.Count, paths.Distinct().Count());
    }

    // Paths grow: the last season's levels have more legs and narrower paths than the first's.
    [Fact]
    public void Paths_get_longer_and_narrower_through_the_game()
    {
        var first = TestContent.Shipped.Season(1).Levels;
        var last = TestContent.Shipped.Season(TestContent.Shipped.SeasonCount).Levels;

        Assert.True(last.Average(l => l.Turns.Count) > first.Average(l => l.Turns.Count) + 2);
        Assert.True(last.Max(l => l.Path[0].Size.X) < first.Min(l => l.Path[0].Size.X));
    }

    [Fact]
    public void Night_seasons_have_a_dark_sky_and_the_floodlights_on()
    {
        var seasons = Enumerable.Range(1, TestContent.Shipped.SeasonCount).Select(TestContent.Shipped.Season).ToList();
        var nights = seasons.Where(s => Seasons.All[s.Number - 1].Time == TimeOfDay.Night).ToList();

        Assert.NotEmpty(nights);
        Assert.All(nights, s => Assert.True(s.Colors.FloodlightIntensity > 1f && s.Colors.SkyTop.R + s.Colors.SkyTop.G + s.Colors.SkyTop.B < 0.5f,
            $"season {s.Number} is a night match with floodlights {s.Colors.FloodlightIntensity} and sky {s.Colors.SkyTop}"));
        Assert.Equal(seasons.Count, seasons.Select(s => s.Colors.Seats).Distinct().Count());
    }
}
