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
        HideSpecialBalls(hub);
    }

    public void ShowVideoOffers()
    {
        Close();
        Hub?.ZeroBallsVideoOffer?.Open();
    }

    /// <summary>Back to the season start; the empty stock brings the start-again offer there.</summary>
    public void ReturnToStart()
    {
        var hub = Hub;
        hub?.SetCameraEffectsOff();
        hub?.ShowShootTouch(false);
        if (hub is not null) hub.NoBallShop = false;
        Session?.ReturnToStart();
        Close();
        hub?.ZeroBallsVideoOffer?.Close();
        HideSpecialBalls(hub);
    }

    private static void HideSpecialBalls(MainMenuHandler? hub)
    {
        hub?.InGameSpecialBtn?.SetActive(false);
        hub?.InGameSpecialBtnsPanel?.SetActive(false);
    }
}
