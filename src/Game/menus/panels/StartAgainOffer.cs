using System.Globalization;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// No balls at the first level of a season: a free start, or more balls for a video. Its countdown over the free
/// start is the panel's <see cref="StartAgainCountdown"/>.
/// </summary>
public sealed class StartAgainOffer : HubPanel
{
    public Text? FreeBalls;
    public Text? VideoBalls;

    public StartAgainOffer() => Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume;

    public void Offer(SeasonRewards rewards)
    {
        if (FreeBalls is not null) FreeBalls.Value = rewards.StartAgainFree.ToString(CultureInfo.InvariantCulture);
        if (VideoBalls is not null) VideoBalls.Value = rewards.StartAgainVideo.ToString(CultureInfo.InvariantCulture);
        Open();
    }
}
