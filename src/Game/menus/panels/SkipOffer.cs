using System.Globalization;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The offer to skip a level after many misses in a row, for one video or for two; the counter and the bar show the
/// videos watched on it.
/// </summary>
public sealed class SkipOffer : HubPanel
{
    public Text? Counter;
    public Image? Bar;

    public SkipOffer() => Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume;

    /// <summary>No video watched yet.</summary>
    public void Clear() => ShowVideos(0, 0f);

    public void ShowVideos(int watched, float filled)
    {
        if (Counter is not null) Counter.Value = watched.ToString(CultureInfo.InvariantCulture);
        if (Bar is not null) Bar.FillAmount = filled;
    }
}
