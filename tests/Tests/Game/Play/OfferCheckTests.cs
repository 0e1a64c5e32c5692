/*
 * Checks which offer panel, if any, a reset opens. Each case names a situation that the switch
 * turns into progress values and preferences on a ready level; the ball is then reset and the
 * active panels are compared with the expected one.
 */
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Play;

public class OfferCheckTests
{
    /// <summary>
    /// A null offer means that no panel may open. Those two cases repeat a situation that does
    /// bring an offer and add the one value that holds it back.
    /// </summary>
    public static TheoryData<string, string?> Cases() => new()
    {
        { "skip", "SkipADx3" },
        { "skip two videos", "SkipADx2" },
        { "skip already used", null },
        { "abilities ran out", "MoreAbilityAD" },
        { "abilities ran out under a shield", null },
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
            case "abilities ran out": prefs.Set(Keys.AbilityZero, 0); break;
            case "abilities ran out under a shield": prefs.Set(Keys.AbilityZero, 0); level.Progress.SpecialBall02 = SpecialBallState.Active; break;
        }

        ball.Session.Reset();
        level.Host.RunFor(0.6f);

        var panels = new[] { "SkipADx2", "SkipADx3", "MoreBallsAd", "MoreAbilityAD", "AbilityHelpAD" };
        // Single throws if a panel name is missing or doubled, so a renamed panel cannot pass as a
        // closed one.
        var shown = panels.Where(name => level.Host.Objects.Single(o => o.Name == name).ActiveSelf).ToList();
        Assert.Equal(offer is null ? [] : [offer], shown);
    }
}
