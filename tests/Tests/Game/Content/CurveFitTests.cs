using ZigzagKick.Curve;

namespace ZigzagKick.Tests.Game.Content;

public class CurveFitTests
{
    // Two seasons of ten levels; every level at its goal unless a case says otherwise.
    private static (double[] Rates, double[] Goals) TwoSeasons(params (int Level, double Rate, double Goal)[] levels)
    {
        var rates = Enumerable.Range(0, 20).Select(i => 0.9 - 0.02 * (i % 10) - 0.1 * (i / 10)).ToArray();
        var goals = rates.ToArray();
        foreach (var (level, rate, goal) in levels) (rates[level], goals[level]) = (rate, goal);
        return (rates, goals);
    }

    [Fact]
    public void A_steep_fall_makes_the_levels_before_it_harder_walking_back_while_the_one_before_is_still_far_above()
    {
        // Level 7 of the second season falls 20 points below level 6, and level 5 is higher still; level 4 is low.
        var (rates, goals) = TwoSeasons((14, 0.99, 0.99), (15, 0.95, 0.95), (16, 0.75, 0.75));

        var moved = TrimSearch.MendSteepFalls(rates, goals);

        Assert.Equal([14, 15], moved);
        Assert.Equal(0.85, goals[15], 3);
        Assert.Equal(0.95, goals[14], 3);
        Assert.Equal(0.75, goals[16], 3);
    }

    [Fact]
    public void Where_the_level_before_could_not_come_down_to_its_goal_the_falling_level_is_eased_instead()
    {
        var (rates, goals) = TwoSeasons((4, 0.99, 0.8), (5, 0.7, 0.7));

        var moved = TrimSearch.MendSteepFalls(rates, goals);

        Assert.Equal([5], moved);
        Assert.Equal(0.89, goals[5], 3);
        Assert.Equal(0.8, goals[4], 3);
    }

    [Fact]
    public void A_seasons_last_level_may_fall_and_its_first_stays_easier_than_the_last_before_it()
    {
        // A fall into the first season's last level is allowed; a fall at level 2 of the second season walks back to
        // its first level, which must stay easier than the first season's last.
        var (rates, goals) = TwoSeasons((9, 0.6, 0.6), (10, 0.9, 0.9), (11, 0.45, 0.45));

        var moved = TrimSearch.MendSteepFalls(rates, goals);

        Assert.Equal([10], moved);
        Assert.Equal(0.63, goals[10], 3);
        Assert.Equal(0.6, goals[9], 3);
    }
}
