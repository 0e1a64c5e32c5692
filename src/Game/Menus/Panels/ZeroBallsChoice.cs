using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The zero-balls panel: back to the start of the season, the video offers, or more balls from the shop, with the
/// season's progress drawn on it. The player has to choose, so the menu stays shut and the exit prompt does not come.
/// </summary>
public sealed class ZeroBallsChoice : HubPanel
{
    // Back from the shop with this many, play goes on.
    private const int EnoughFromShop = 10;

    public GameObject? ProgressBar;

    public ZeroBallsChoice() => Holds = PanelHolds.MenuOnBack | PanelHolds.ExitOnBack | PanelHolds.MenuOnResume;

    /// <summary>Shows the panel over a greyed play screen, its bar marking the level being played.</summary>
    public void Offer()
    {
        // Set before the panel shows: the bar draws itself when it comes on screen.
        if (ProgressBar?.GetComponent<ProgressBarHandler>() is { } bar) bar.CurrentMapNumber = Session?.MapNumber ?? 0;
        Open();
        if (Camera.Main(Host) is { } camera) camera.SaturationEnabled = true;
        var hub = Hub;
        hub?.SetCameraEffectsOn();
        hub?.ShowShootTouch(false);
        HideSpecialBalls();
    }

    /// <summary>The player went to the shop from here; the panel answers for it when the menu or the shop closes.</summary>
    public bool ShopOpenFromHere { get; private set; }

    public void OpenShop()
    {
        Close();
        var hub = Hub;
        HideSpecialBalls();
        ShopOpenFromHere = true;
        hub?.OpenShopPanel();
    }

    /// <summary>
    /// The shop opened from here is left: with enough balls play goes on (true), else the out-of-balls offers come
    /// again.
    /// </summary>
    public bool BackFromShop()
    {
        if (Progress.Balls < EnoughFromShop)
        {
            Offers?.Continue?.OfferAfterLastBall();
            return false;
        }
        Close();
        Hub?.ShowShootTouch(true);
        ShopOpenFromHere = false;
        return true;
    }

    public void ShowVideoOffers()
    {
        Close();
        Offers?.ZeroBallsVideos?.Open();
    }

    /// <summary>Back to the season start; the empty stock brings the start-again offer there.</summary>
    public void ReturnToStart()
    {
        var hub = Hub;
        hub?.SetCameraEffectsOff();
        hub?.ShowShootTouch(false);
        ShopOpenFromHere = false;
        Session?.ReturnToStart();
        Close();
        Offers?.ZeroBallsVideos?.Close();
        HideSpecialBalls();
    }

    private void HideSpecialBalls()
    {
        var widgets = SpecialBallsPanel.Of(Host)?.Widgets;
        widgets?.Button?.SetActive(false);
        widgets?.BallsPanel?.SetActive(false);
    }
}
