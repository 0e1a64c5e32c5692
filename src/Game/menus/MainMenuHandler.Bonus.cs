using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Platform;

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
    public void VideoAdBonusScene()
    {
        if (!Host.Reachability().IsOnline)
        {
            Panels.Close(VideoLoadingPanel);
            Panel<Notice>(NoInternetPanel)?.Show(NoInternetMessage);
            return;
        }
        RequestWheelVideo("ContinueBonus", showLoading: false);
    }

    /// <summary>Asks for a video that pays what <paramref name="videoType"/> names; the wheel's two offers come here.</summary>
    public void RequestWheelVideo(string videoType, bool showLoading)
    {
        if (showLoading) Panels.Push(VideoLoadingPanel);
        else Panels.Close(VideoLoadingPanel);
        if (Host.Ads().RequestRewardedVideo(videoType) == VideoAnswer.Showing) return;
        Panels.Close(VideoLoadingPanel);
        NoAdReady();
    }
}
