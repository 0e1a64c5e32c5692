namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    // The counter follows the stock and the best level it is drawn from; the store outlives this scene.
    private void FollowProgress()
    {
        _progress.BallsChanged += BallsCounterSet;
        _progress.BestLevelChanged += BallsCounterSet;
    }

    protected override void OnDestroy()
    {
        if (_progress is null) return;
        _progress.BallsChanged -= BallsCounterSet;
        _progress.BestLevelChanged -= BallsCounterSet;
    }
}
