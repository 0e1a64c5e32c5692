using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// A special-ball offer between attempts: a video for more help, or no thanks. Either way the menu stays shut, coming
/// back to the bonus wheel too. The video dispatcher pays through <see cref="Reward"/> once the video is complete.
/// </summary>
public abstract class AbilityOffer : HubPanel
{
    private const string NoThanksChoice = "NoThanks";

    protected AbilityOffer() => Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume | PanelHolds.MenuOnBonusResume;

    protected SpecialBallsPanel? SpecialBalls => GameObject.GetComponentInParent<SpecialBallsPanel>();

    /// <summary>Asks for the offer's video; nothing is granted until it is complete.</summary>
    public abstract void WatchVideo();

    public void NoThanks()
    {
        ReportChoice(new AnalyticsEvents(Host.Analytics(), GameManagerObject.Ensure(Host)), NoThanksChoice);
        Close();
    }

    /// <summary>The offer's video is complete.</summary>
    public abstract void Reward();

    protected abstract void ReportChoice(AnalyticsEvents events, string choice);
}
