using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Level;

// The offers a level makes, chosen by OfferPolicy and carried out here: at most one per reset, the more-balls offer
// lined up by a goal, and the out-of-balls offer when the ball is ready with none left.
public sealed partial class LevelSession
{
    // A goal's more-balls offer, waiting for a reset with enough balls.
    private VideoType? _moreBallsDue;

    // The more-balls offer was made in this scene: a first-time goal lines up no "gain" offer after it.
    private bool _moreBallsOffered;

    // The player chose to go back to the season start from the zero-balls panel.
    private bool _returnedToStart;


    private void LineUpMoreBallsOffer(bool firstTime)
    {
        var due = OfferPolicy.AfterGoal(
            new GoalSituation(_progress.Balls, _progress.BestLevel, LoseCounter, LevelNumbering.IsLastOfSeason(MapNumber), firstTime, _moreBallsOffered),
            Rules);
        if (due is not null) _moreBallsDue = due;
    }

    // At most one offer per reset; the first step of every reset.
    private void OfferCheckAtReset()
    {
        var prefs = Host.Preferences;
        var situation = new ResetSituation
        {
            Balls = _progress.Balls,
            BestLevel = _progress.BestLevel,
            MapNumber = MapNumber,
            Bonus = Bonus,
            MissesSinceSkipOffer = _progress.LoseCounterSkip,
            MissesSinceAbilityHelp = LoseCounterAbility,
            ContinueMode = prefs.Get(Keys.ContinueLevel),
            SkipTaken = prefs.Get(Keys.Skip) == 1,
            MoreBallsDue = _moreBallsDue,
            SpecialBallUses = _progress.SpecialBallNum,
            UsesOfferWaiting = prefs.Has(Keys.AbilityZero) && prefs.Get(Keys.AbilityZero) != 1,
            ShieldActive = _progress.SpecialBall02 == SpecialBallState.Active,
        };
        if (OfferPolicy.AsksSkins(situation, Rules))
        {
            var skins = Host.Scenes.ActiveScene?.Services.Find<IResetOffers>();
            situation = situation with { SkinOfferTookReset = skins?.TakesReset(_progress.BestLevel) ?? false };
        }

        var offer = OfferPolicy.AtReset(situation, Rules);
        switch (offer.Kind)
        {
            case BetweenShotsOffer.Skip:
                _progress.LoseCounterSkip = 0;
                break;
            case BetweenShotsOffer.MoreBalls:
                _moreBallsOffered = true;
                LoseCounter = 0;
                LoseCounterAbility = 0;
                break;
            case BetweenShotsOffer.AbilityUses:
                prefs.Set(Keys.AbilityZero, 1);
                break;
            case BetweenShotsOffer.AbilityHelp:
                LoseCounterAbility = 0;
                break;
        }
        // A due more-balls offer waits through a skip offer and the bonus level; any other reset settles it.
        if (offer.Kind != BetweenShotsOffer.Skip && !Bonus) _moreBallsDue = null;
        if (offer.Kind != BetweenShotsOffer.None) OfferDue?.Invoke(offer);
    }

    private void OutOfBallsCheck()
    {
        var offer = OfferPolicy.WhenReady(_progress.Balls, MapNumber, _returnedToStart);
        if (_progress.Balls > 0) return;
        OutOfBalls?.Invoke(offer, MapNumber == 0);
        if (offer == OutOfBallsOffer.ZeroBalls) _progress.ZeroBall += 1;
    }
}
