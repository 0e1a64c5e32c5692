using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The zero-balls panel's videos: more balls where the player stands, or the season start with the season's video
/// amount; or the season start with its smaller free amount and no video. The amounts rise with the season.
/// </summary>
public sealed class NoBallAdManager : Component
{
    public int RewardBallContinue;
    public int RewardBallReturn;
    public int FreeBallReturn;
    public Text? RewardBallContinueText;
    public Text? RewardBallReturnText;
    public Text? FreeBallReturnText;

    private MainMenuHandler? Hub => GameObject.GetComponentInParent<MainMenuHandler>();

    private GameManager Progress => GameManagerObject.Ensure(Host);

    private AnalyticsEvents Events => new(Host.Analytics(), Progress);

    protected override void OnEnable()
    {
        var rewards = SeasonRewards.For(Progress.Season);
        RewardBallContinue = rewards.ContinueVideo;
        RewardBallReturn = rewards.ReturnVideo;
        FreeBallReturn = rewards.ReturnFree;
        SetText(RewardBallContinueText, RewardBallContinue);
        SetText(RewardBallReturnText, RewardBallReturn);
        SetText(FreeBallReturnText, FreeBallReturn);
    }

    private static void SetText(Text? text, int balls)
    {
        if (text is not null) text.Value = balls.ToString(CultureInfo.InvariantCulture);
    }

    public void AdContinueBtn() => Request("AdContinue", RewardBallContinue, "Continue_with_Ad");

    public void AdReturnBtn() => Request("AdReturnBtn", RewardBallReturn, "Return_with_Ad");

    // Both videos need a connection; without one only the notice shows and the panel stays for another choice.
    private void Request(string videoType, int balls, string choice)
    {
        if (Hub is not { } hub) return;
        if (!Host.Reachability().IsOnline)
        {
            hub.ShowNoInternetPanel();
            return;
        }
        hub.RequestVideo(videoType, balls);
        Events.LoseOptionsWithAd(choice);
    }

    public void NoAdReturnBtn()
    {
        Events.LoseOptionsWithAd("Return_Default");
        GetComponent<ZeroBallsVideoOffer>()?.ReturnToStart(FreeBallReturn);
    }
}
