using ZigzagKick.Game.Level;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

// What the hub does when the level, the ball or the store report something: the kick area, the menu at the first
// start and at the game's end. The counter follows the ball ledger instead of being refreshed by callers.
public sealed partial class MainMenuHandler
{
    public bool MainMenuShown => Shown(MainMenuPanel);

    public void ShowShootTouch(bool shown) => Show(ShootTouch, shown);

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

    // The menu is built open; it stays open only on the very first start after the tutorial.
    private void OpenMenuAtFirstStart()
    {
        Show(MainMenuPanel, false);
        if (_progress.FirstStart == 0 && _progress.Tutorial != 0 && !InBonus)
        {
            SeasonProgressBar.Show(SeasonProgressMainMenuBar, _progress.LoadLevelNumber);
            Show(MainMenuPanel);
            SetCameraEffectsOn();
        }
        if (!InBonus) _progress.FirstStart += 1;
    }

    // The session and the ball live and die with this scene, so the hub never leaves them.
    private void FollowSession(LevelSession session)
    {
        session.Continued += () => ShowShootTouch(true);
        session.GameFinished += () =>
        {
            OpenMainMenuPanelBtn();
            OpenSeasonsMenuPanel();
        };
    }

    private void FollowBall(FootBallHandler ball)
    {
        ball.KickAreaWanted += ShowShootTouch;
        ball.BonusKickBought += CloseMainMenuPanel;
    }
}
