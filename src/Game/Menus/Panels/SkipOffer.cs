using System.Globalization;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The offer to skip a level after many misses in a row, for one video or for two; the counter and the bar show the
/// videos watched on it. The level is passed without being scored.
/// </summary>
public sealed class SkipOffer : HubPanel
{
    /// <summary>Videos that skip the level: 2 on the two-video offer, 1 on the other.</summary>
    public int VideosToSkip = 1;
    public Text? Counter;
    public Image? Bar;

    private int _watched;

    public SkipOffer() => Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume;

    private bool TwoVideos => VideosToSkip == 2;

    // The one-video offer's video type, like its report, keeps its older name.
    private string VideoType => TwoVideos ? "2XSkipVideo" : "3XSkipVideo";

    public void Offer()
    {
        Clear();
        Open();
    }

    public void WatchVideo() => Hub?.RequestVideo(VideoType, showLoading: false);

    /// <summary>A video of the offer is complete: the level is skipped once enough are watched.</summary>
    public void Reward()
    {
        _watched += 1;
        ShowVideos((float)_watched / VideosToSkip);
        if (_watched < VideosToSkip) return;
        CloseBoth();
        Session?.Skip();
        Report("SkipByVideo");
    }

    public void NoThanks()
    {
        CloseBoth();
        Report("NoThanks");
    }

    // Either answer closes the other offer too, should both be up.
    private void CloseBoth()
    {
        var other = Offers?.OtherSkip(this);
        Close();
        other?.Close();
        Clear();
        other?.Clear();
    }

    private void Clear()
    {
        _watched = 0;
        ShowVideos(0f);
    }

    private void ShowVideos(float filled)
    {
        if (Counter is not null) Counter.Value = _watched.ToString(CultureInfo.InvariantCulture);
        if (Bar is not null) Bar.FillAmount = filled;
    }

    private void Report(string choice)
    {
        if (TwoVideos) Events.Skip2XVideo(choice);
        else Events.Skip3XVideo(choice);
    }
}
