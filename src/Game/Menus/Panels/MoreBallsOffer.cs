using System.Collections;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The more-balls offer for a video (its buttons are the panel's <see cref="MoreBallsAdManager"/>). It wants an
/// answer of its own: the back key stops at it.
/// </summary>
public sealed class MoreBallsOffer : HubPanel
{
    private const float DelayAfterReset = 0.5f;

    public MoreBallsOffer()
    {
        Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume;
        BackKey = BackKeyRule.StopsHere;
    }

    /// <summary>Which reward the offer is for: "RecoverSomeLostBalls" or "GainMoreBalls".</summary>
    public string VideoType { get; private set; } = "";

    /// <summary>Shows the offer half a second after the reset that brings it.</summary>
    public void Offer(string videoType)
    {
        VideoType = videoType;
        // Hidden until then, the panel runs no coroutine of its own: the canvas waits for it.
        Hub?.StartCoroutine(OpenAfterReset());
    }

    private IEnumerator OpenAfterReset()
    {
        yield return new WaitForSeconds(DelayAfterReset);
        Open();
    }

    /// <summary>The video is complete: its balls (the canvas's banner shows them once the video's screen is gone).</summary>
    public void Reward(int balls)
    {
        Close();
        Progress.Ledger.Grant(balls, BallSource.MoreBallsVideo);
    }
}
