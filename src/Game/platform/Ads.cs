namespace ZigzagKick.Game.Platform;

/// <summary>The ads network's rewarded videos.</summary>
public interface IAds
{
    /// <summary>Asks for a rewarded video that pays what <paramref name="videoType"/> names.</summary>
    VideoAnswer RequestRewardedVideo(string videoType);

    /// <summary>Shows an interstitial if one is ready; play goes on either way.</summary>
    void ShowInterstitial();
}

public enum VideoAnswer
{
    Showing,
    NoVideoReady,
}

/// <summary>No ads network: no video is ever ready, and no interstitial is shown.</summary>
public sealed class OfflineAds : IAds
{
    public VideoAnswer RequestRewardedVideo(string videoType) => VideoAnswer.NoVideoReady;

    public void ShowInterstitial() { }
}
