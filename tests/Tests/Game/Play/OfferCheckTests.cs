using ZigzagKick.Game.Progress;

namespace ZigzagKick.Tests.Game.Play;

public class OfferCheckTests
{
    public static TheoryData<string, string?> Cases() => new()
    {
        { "skip", "SkipADx3" },
        { "skip two videos", "SkipADx2" },
        { "skip already used", null },
        { "more balls due", "MoreBallsAd" },
        { "abilities ran out", "MoreAbilityAD" },
        { "many misses late in the game", "AbilityHelpAD" },
        { "many misses under a shield", null },
        { "skip beats more balls", "SkipADx3" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reset_opens_at_most_one_offer_in_order(string situation, string? offer)
    {
        using var level = LevelFixture.Start(p => { p.SetStock(5); p.BestLevel = 25; p.SpecialBallInGameTutorial = 1; });
        level.UntilReady();
        var ball = level.Ball;
        var prefs = level.Host.Preferences;
        switch (situation)
        {
            case "skip": level.Progress.LoseCounterSkip = 10; break;
            case "skip two videos": level.Progress.LoseCounterSkip = 10; prefs.Set(Keys.ContinueLevel, "ContinueSkip2Ads"); break;
            case "skip already used": level.Progress.LoseCounterSkip = 10; prefs.Set(Keys.Skip, 1); break;
            case "more balls due": ball.AllowShowAd = true; ball.MoreBallsVideoType = "GainMoreBalls"; break;
            case "abilities ran out": prefs.Set(Keys.AbilityZero, 0); break;
            case "many misses late in the game": ball.LoseCounterAbility = 5; break;
            case "many misses under a shield": ball.LoseCounterAbility = 5; level.Progress.SpecialBall02 = SpecialBallState.Active; break;
            case "skip beats more balls": level.Progress.LoseCounterSkip = 10; ball.AllowShowAd = true; break;
        }

        ball.RePosition();
        level.Host.RunFor(0.6f);

        var panels = new[] { "SkipADx2", "SkipADx3", "MoreBallsAd", "MoreAbilityAD", "AbilityHelpAD" };
        var shown = panels.Where(name => level.Host.Objects.Single(o => o.Name == name).ActiveSelf).ToList();
        Assert.Equal(offer is null ? [] : [offer], shown);
        Assert.False(ball.MoreBallAd);
        if (situation == "skip beats more balls") Assert.True(ball.AllowShowAd, "a skip offer leaves a due more-balls offer for later");
        else Assert.False(ball.AllowShowAd);
    }
}
