using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

// The hub's side of the seam with the ball: the few operations the ball asks for (ILevelHub), and what the hub does
// when the ball reports something. The counter follows the progress store instead of being refreshed by callers.
public sealed partial class MainMenuHandler : ILevelHub
{
    public bool MainMenuShown => Shown(MainMenuPanel);

    public void ShowMainMenuPanel(bool shown) => Show(MainMenuPanel, shown);

    public void ShowShootTouch(bool shown) => Show(ShootTouch, shown);

    public void ShowAbilityOffer() => Show(MoreAbilityAD);

    public void ShowAbilityHelp() => Show(AbilityHelpAD);

    // The counter follows the stock and the best level it is drawn from; the store outlives this scene.
    private void FollowProgress()
    {
        _progress.Ledger.BallsChanged += OnBallsChanged;
        _progress.BestLevelChanged += BallsCounterSet;
    }

    private void OnBallsChanged(BallChange change) => BallsCounterSet();

    protected override void OnDestroy()
    {
        if (_progress is null) return;
        _progress.Ledger.BallsChanged -= OnBallsChanged;
        _progress.BestLevelChanged -= BallsCounterSet;
    }

    // The ball lives and dies with this scene, so the hub never leaves it.
    private void FollowBall(FootBallHandler ball)
    {
        ball.Tapped += () => Show(AltTutorialPanel, false);
        ball.Readied += LevelCaptionSet;
        ball.Readied += OnReadyForSpecialBalls;
        ball.Kicked += OnKick;
        // Free slow motion from the help offer lasts until the next reset.
        ball.Resetting += () => SlowMotion = false;
        ball.Scored += OnGoal;
        ball.MedalWon += (_, rewardWaiting) =>
        {
            if (rewardWaiting) Notifs();
        };
    }

    // The first kick of an attempt on a new level retires the medal popup; any kick puts the special balls away.
    private void OnKick(BallKick kick)
    {
        if (InBonus) return;
        if (kick.FirstOfAttempt && kick.OnFrontier) Show(MedalPopup, false);
        Show(InGameSpecialBtnsPanel, false);
        Show(InGameSpecialBtn, false);
        Show(AltTutorialStartPanel, false);
    }

    // A goal starts the continue offers afresh; a shield the goal spent starts its count afresh.
    private void OnGoal(BallGoal goal)
    {
        ContinuePanelNumberShow = 0;
        if (goal.FirstTime && _progress.SpecialBall02 == SpecialBallState.Spent) ShieldTimes = 0;
    }
}
