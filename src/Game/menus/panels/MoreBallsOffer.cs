using ZigzagKick.Game.Level;
namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The more-balls offer for a video. It wants an answer of its own: the back key stops at it.
/// </summary>
public sealed class MoreBallsOffer : HubPanel
{
    /// <summary>Which reward the offer is for: "RecoverSomeLostBalls" or "GainMoreBalls".</summary>
    public string VideoType = "";

    public MoreBallsOffer()
    {
        Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume;
        BackKey = BackKeyRule.StopsHere;
    }
}
