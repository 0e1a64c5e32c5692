using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Game.Menus;

// The out-of-balls, skip and more-balls panels are controllers of their own; the hub finds them for the ball and
// the video rewards, and takes the player from the zero-balls panel to its shop.
public sealed partial class MainMenuHandler
{
    public ContinueOffer? ContinueOffer => Panel<ContinueOffer>(ContinuePanel);

    public ZeroBallsChoice? ZeroBallsChoice => Panel<ZeroBallsChoice>(ZeroBallsPanel);

    public ZeroBallsVideoOffer? ZeroBallsVideoOffer => Panel<ZeroBallsVideoOffer>(ZeroBallsADSystemPanel);

    public StartAgainOffer? StartAgainOffer => Panel<StartAgainOffer>(StartAgainPanel);

    public MoreBallsOffer? MoreBallsOffer => Panel<MoreBallsOffer>(MoreBallsAd);

    public SkipOffer? TwoVideoSkipOffer => Panel<SkipOffer>(SkipADx2);

    public SkipOffer? OneVideoSkipOffer => Panel<SkipOffer>(SkipADx3);

    // Set to 0 by a goal (OnGoal): the continue offers start afresh.
    private int ContinuePanelNumberShow
    {
        set => ContinueOffer?.StartAfresh();
    }

    public void OpenZeroBallsPanel() => ContinueOffer?.OfferAfterLastBall();

    public void OpenStartAgainPanel() => StartAgainOffer?.Offer();

    public void OpenSkipOffer(bool twoVideos) => (twoVideos ? TwoVideoSkipOffer : OneVideoSkipOffer)?.Offer();

    public void OpenMoreBallsAd(string videoType) => MoreBallsOffer?.Offer(videoType);

    public void OpenShopPanelFromNoBalls()
    {
        Panels.Close(ZeroBallsPanel);
        Show(InGameSpecialBtn, false);
        Show(InGameSpecialBtnsPanel, false);
        NoBallShop = true;
        OpenShopPanel();
    }
}
