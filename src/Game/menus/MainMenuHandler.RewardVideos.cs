using ZigzagKick.Game.Platform;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    /// <summary>
    /// Asks for a rewarded video that pays what <paramref name="videoType"/> names, showing the loading notice
    /// meanwhile; the reward comes back through the ads' dispatcher, never from here.
    /// </summary>
    public void RequestRewardVideo(string videoType, int rewardBalls)
    {
        Panels.Push(VideoLoadingPanel);
        if (Host.Ads().RequestRewardedVideo(videoType) == VideoAnswer.NoVideoReady)
        {
            Panels.Close(VideoLoadingPanel);
            NoAdReady();
        }
    }
}
