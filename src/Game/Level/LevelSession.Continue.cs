using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Level;

// Play goes on where the stock ran dry: the continue offer's video tops the stock up and the attempt stands as it was.
public sealed partial class LevelSession
{
    /// <summary>The stock was topped up to go on where it ran dry; the kick area comes back.</summary>
    public event Action? Continued;

    /// <summary>
    /// Goes on with <paramref name="balls"/> to play: the stock becomes that many (a player who has more keeps them),
    /// paused play runs again and the ball on its spot is kicked next, with no reset and nothing charged.
    /// </summary>
    public void Continue(int balls)
    {
        _progress.Ledger.TopUp(balls, BallSource.ContinueVideo);
        Time.TimeScale = 1f;
        Continued?.Invoke();
    }
}
