/*
 * Pins down which offer OfferPolicy makes after a reset, after a goal and when a ball is ready.
 * The policy is asked with plain situation values and default rules, so no scene or host is
 * needed. Reset cases start from Calm, a situation with nothing due, and change the few fields
 * they are about. A change to the default rules can therefore move the expected answers here.
 */
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Level;

public class OfferPolicyTests
{
    private static readonly OfferRules Rules = new();

    // Late in the game, with balls to spare and nothing due.
    private static readonly ResetSituation Calm = new() { Balls = 5, BestLevel = 25, MapNumber = 3, ContinueMode = "", SpecialBallUses = 3 };

    /// <summary>
    /// The rows fix a precedence as well as single conditions. With ten misses and more balls due,
    /// the skip offer wins. When a skin offer took the reset, a due more-balls offer gives None and
    /// not even a break. A refused offer falls through to what remains: with the skip taken it
    /// becomes a break, but with one ball left the break is refused too, giving None.
    /// </summary>
    public static TheoryData<string, ResetSituation, BetweenShotsOffer> AtReset() => new()
    {
        { "nothing due leaves room for a break", Calm, BetweenShotsOffer.Break },
        { "past the season's last level no break", Calm with { MapNumber = 10 }, BetweenShotsOffer.None },
        { "one ball left no break", Calm with { Balls = 1 }, BetweenShotsOffer.None },
        { "many misses bring the skip offer", Calm with { MissesSinceSkipOffer = 10 }, BetweenShotsOffer.Skip },
        { "no skip offer once a skip was taken", Calm with { MissesSinceSkipOffer = 10, SkipTaken = true }, BetweenShotsOffer.Break },
        { "no skip offer when the level returns to start", Calm with { MissesSinceSkipOffer = 10, ContinueMode = "ReturnToStart" }, BetweenShotsOffer.Break },
        { "skip beats more balls", Calm with { MissesSinceSkipOffer = 10, MoreBallsDue = VideoType.GainMoreBalls }, BetweenShotsOffer.Skip },
        { "a due more-balls offer", Calm with { MoreBallsDue = VideoType.GainMoreBalls }, BetweenShotsOffer.MoreBalls },
        { "more balls wants balls to spare", Calm with { Balls = 1, MoreBallsDue = VideoType.GainMoreBalls }, BetweenShotsOffer.None },
        { "a skin offer takes the reset", Calm with { MoreBallsDue = VideoType.GainMoreBalls, SkinOfferTookReset = true }, BetweenShotsOffer.None },
        { "the uses ran out", Calm with { SpecialBallUses = 0, UsesOfferWaiting = true }, BetweenShotsOffer.AbilityUses },
        { "many misses late in the game bring the help", Calm with { MissesSinceAbilityHelp = 5 }, BetweenShotsOffer.AbilityHelp },
        { "no help under a shield", Calm with { MissesSinceAbilityHelp = 5, ShieldActive = true }, BetweenShotsOffer.Break },
        { "no help early in the game", Calm with { MissesSinceAbilityHelp = 5, BestLevel = 19 }, BetweenShotsOffer.Break },
        { "the wheel makes only the skip offer", Calm with { Bonus = true, MoreBallsDue = VideoType.GainMoreBalls }, BetweenShotsOffer.None },
        { "the wheel's skip offer", Calm with { Bonus = true, MissesSinceSkipOffer = 10 }, BetweenShotsOffer.Skip },
    };

    [Theory]
    [MemberData(nameof(AtReset))]
    public void A_reset_makes_at_most_one_offer_in_order(string situation, ResetSituation s, BetweenShotsOffer expected)
    {
        // Compared inside True so that a failure prints the row's description; just the kind is
        // checked here, and the next test looks at the offer's details.
        Assert.True(expected == OfferPolicy.AtReset(s, Rules).Kind, situation);
    }

    [Fact]
    public void The_offer_says_how_many_videos_skip_and_which_video_more_balls_asks_for()
    {
        // The continue mode ContinueSkip2Ads is what makes the skip offer ask for two videos.
        Assert.True(OfferPolicy.AtReset(Calm with { MissesSinceSkipOffer = 10, ContinueMode = "ContinueSkip2Ads" }, Rules).TwoVideos);
        Assert.Equal(VideoType.RecoverSomeLostBalls, OfferPolicy.AtReset(Calm with { MoreBallsDue = VideoType.RecoverSomeLostBalls }, Rules).Video);
        // These strings are the names the reward table matches on when a video completes, so the
        // two must stay equal.
        Assert.Equal("RecoverSomeLostBalls", VideoType.RecoverSomeLostBalls.Wire());
        Assert.Equal("GainMoreBalls", VideoType.GainMoreBalls.Wire());
    }

    /// <summary>
    /// Nine misses with 30 balls bring the recover offer, but with 60 balls they do not. Four balls
    /// after a first-time goal bring the gain offer even without misses. That offer goes away if
    /// the goal is not the first, if it was made before, if the best level is 10 instead of 20, or
    /// if the level is the season's last.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 9, false, false, false, VideoType.RecoverSomeLostBalls)]
    [InlineData(60, 20, 9, false, true, false, null)]
    [InlineData(4, 20, 0, false, true, false, VideoType.GainMoreBalls)]
    [InlineData(4, 20, 0, false, false, false, null)]
    [InlineData(4, 20, 0, false, true, true, null)]
    [InlineData(4, 10, 9, false, true, false, null)]
    [InlineData(4, 20, 9, true, true, false, null)]
    public void A_goal_lines_up_a_more_balls_offer(int balls, int best, int misses, bool lastOfSeason, bool firstTime, bool offeredBefore, VideoType? expected)
    {
        Assert.Equal(expected, OfferPolicy.AfterGoal(new GoalSituation(balls, best, misses, lastOfSeason, firstTime, offeredBefore), Rules));
    }

    /// <summary>
    /// One ball is enough for no offer. At zero the map number decides: 3 gives ZeroBalls and 0
    /// gives StartAgain, unless the player was already returned to the start.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false, OutOfBallsOffer.None)]
    [InlineData(0, 3, false, OutOfBallsOffer.ZeroBalls)]
    [InlineData(0, 0, false, OutOfBallsOffer.StartAgain)]
    [InlineData(0, 0, true, OutOfBallsOffer.None)]
    public void An_empty_stock_on_a_ready_ball(int balls, int mapNumber, bool returnedToStart, OutOfBallsOffer expected)
    {
        Assert.Equal(expected, OfferPolicy.WhenReady(balls, mapNumber, returnedToStart));
    }

    [Fact]
    public void The_skins_are_asked_only_where_no_skip_offer_comes_first_and_balls_are_to_spare()
    {
        // Calm passes, and each line below changes one field that is enough to stop the question:
        // a skip offer due, a single ball left, or the bonus wheel.
        Assert.True(OfferPolicy.AsksSkins(Calm, Rules));
        Assert.False(OfferPolicy.AsksSkins(Calm with { MissesSinceSkipOffer = 10 }, Rules));
        Assert.False(OfferPolicy.AsksSkins(Calm with { Balls = 1 }, Rules));
        Assert.False(OfferPolicy.AsksSkins(Calm with { Bonus = true }, Rules));
    }
}
