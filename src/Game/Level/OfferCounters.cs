using ZigzagKick.Engine;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Level;

/// <summary>
/// The misses that bring offers and the offers a level makes, chosen by OfferPolicy and carried out here: at most
/// one per reset, the more-balls offer lined up by a goal, and the out-of-balls offer when the ball is ready with
/// none left. The session says when; whoever shows an offer hears it from the session's events.
/// </summary>
public sealed class OfferCounters
{
    private readonly GameHost _host;
    private readonly GameManager _progress;

    // A goal's more-balls offer, waiting for a reset with enough balls.
    private VideoType? _moreBallsDue;

    // The more-balls offer was made in this scene: a first-time goal lines up no "gain" offer after it.
    private bool _moreBallsOffered;

    // The player chose to go back to the season start from the zero-balls panel.
    private bool _returnedToStart;

    public OfferCounters(GameHost host, GameManager progress)
    {
        _host = host;
        _progress = progress;
    }

    /// <summary>Charged misses since the last goal or more-balls offer.</summary>
    public int LoseCounter { get; private set; }

    /// <summary>Charged misses since the last goal, special-ball help or more-balls offer.</summary>
    public int LoseCounterAbility { get; private set; }

    public void CountMiss()
    {
        LoseCounter += 1;
        LoseCounterAbility += 1;
    }

    /// <summary>A goal or a skip: the misses count from nought again.</summary>
    public void ClearMisses()
    {
        LoseCounter = 0;
        LoseCounterAbility = 0;
    }

    public void ReturnedToStart() => _returnedToStart = true;

    /// <summary>A goal's more-balls offer, lined up for a later reset; counted before the goal clears the misses.</summary>
    public void LineUpAfterGoal(bool firstTime, int mapNumber, OfferRules rules)
    {
        var due = OfferPolicy.AfterGoal(
            new GoalSituation(_progress.Balls, _progress.BestLevel, LoseCounter, LevelNumbering.IsLastOfSeason(mapNumber), firstTime, _moreBallsOffered),
            rules);
        if (due is not null) _moreBallsDue = due;
    }

    /// <summary>At most one offer per reset, made through <paramref name="offerDue"/>; the first step of every reset.</summary>
    public void CheckAtReset(int mapNumber, bool bonus, OfferRules rules, Action<Offer> offerDue)
    {
        var prefs = _host.Preferences;
        var situation = new ResetSituation
        {
            Balls = _progress.Balls,
            BestLevel = _progress.BestLevel,
            MapNumber = mapNumber,
            Bonus = bonus,
            MissesSinceSkipOffer = _progress.LoseCounterSkip,
            MissesSinceAbilityHelp = LoseCounterAbility,
            ContinueMode = prefs.Get(Keys.ContinueLevel),
            SkipTaken = prefs.Get(Keys.Skip) == 1,
            MoreBallsDue = _moreBallsDue,
            SpecialBallUses = _progress.SpecialBallNum,
            UsesOfferWaiting = prefs.Has(Keys.AbilityZero) && prefs.Get(Keys.AbilityZero) != 1,
            ShieldActive = _progress.SpecialBall02 == SpecialBallState.Active,
        };
        if (OfferPolicy.AsksSkins(situation, rules))
        {
            var skins = _host.Scenes.ActiveScene?.Services.Find<IResetOffers>();
            situation = situation with { SkinOfferTookReset = skins?.TakesReset(_progress.BestLevel) ?? false };
        }

        var offer = OfferPolicy.AtReset(situation, rules);
        switch (offer.Kind)
        {
            case BetweenShotsOffer.Skip:
                _progress.LoseCounterSkip = 0;
                break;
            case BetweenShotsOffer.MoreBalls:
                _moreBallsOffered = true;
                ClearMisses();
                break;
            case BetweenShotsOffer.AbilityUses:
                prefs.Set(Keys.AbilityZero, 1);
                break;
            case BetweenShotsOffer.AbilityHelp:
                LoseCounterAbility = 0;
                break;
        }
        // A due more-balls offer waits through a skip offer and the bonus level; any other reset settles it.
        if (offer.Kind != BetweenShotsOffer.Skip && !bonus) _moreBallsDue = null;
        if (offer.Kind != BetweenShotsOffer.None) offerDue(offer);
    }

    /// <summary>With no balls left as the ball is ready, the offer to make goes to <paramref name="outOfBalls"/>.</summary>
    public void CheckWhenReady(int mapNumber, Action<OutOfBallsOffer, bool> outOfBalls)
    {
        var offer = OfferPolicy.WhenReady(_progress.Balls, mapNumber, _returnedToStart);
        if (_progress.Balls > 0) return;
        outOfBalls(offer, mapNumber == 0);
        if (offer == OutOfBallsOffer.ZeroBalls) _progress.ZeroBall += 1;
    }
}
