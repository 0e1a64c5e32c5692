namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The offer of one more kick at the bonus wheel for a video; the ball shows it, and its NO THANKS is the ball's. It
/// keeps the menu shut, on the back key and on coming back to the wheel.
/// </summary>
public sealed class BonusContinueOffer : HubPanel
{
    public BonusContinueOffer() => Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnBonusResume;

    /// <summary>The video button: the ball grants the kick once the video is complete.</summary>
    public void WatchVideo() =>
        GameObject.GetComponentInParent<MainMenuHandler>()?.RequestVideo("ContinueBonus", rewardBalls: 0, needsNetwork: true, showLoading: false);
}
