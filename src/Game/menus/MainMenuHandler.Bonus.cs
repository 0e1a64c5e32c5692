namespace ZigzagKick.Game.Menus;

// The hub's part in the bonus wheel: the triple offer it shows for the wheel and the video that buys another kick.
public sealed partial class MainMenuHandler
{
    /// <summary>The offer to triple a small wheel reward for a video.</summary>
    public Engine.Objects.GameObject? TripleRewardAD;

    public void ShowTripleReward(bool shown)
    {
        if (shown) Panels.Push(TripleRewardAD);
        else Panels.Close(TripleRewardAD);
    }

    /// <summary>The video button of the bonus continue panel: one more kick at the wheel.</summary>
    public void VideoAdBonusScene() => RequestVideo("ContinueBonus", rewardBalls: 0, needsNetwork: true, showLoading: false);
}
