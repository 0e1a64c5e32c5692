using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The zero-balls panel's video offers: more balls where the player stands, or the season start with the season's
/// amount (its buttons and amounts are the panel's <see cref="NoBallAdManager"/>). Like the zero-balls panel it wants
/// an answer: the menu stays shut and the exit prompt does not come.
/// </summary>
public sealed class ZeroBallsVideoOffer : HubPanel
{
    public ZeroBallsVideoOffer() => Holds = PanelHolds.MenuOnBack | PanelHolds.ExitOnBack | PanelHolds.MenuOnResume;

    /// <summary>The video to play on is complete: its balls, where the player stands.</summary>
    public void ContinueHere(int balls)
    {
        Close();
        var hub = Hub;
        Offers?.ZeroBalls?.Close();
        Progress.Ledger.Grant(balls, BallSource.ZeroBallsContinueVideo);
        hub?.SetCameraEffectsOff();
        hub?.ShowShootTouch(true);
    }

    /// <summary>Back to the season start with exactly <paramref name="balls"/> to play (one more on the kick spot).</summary>
    public void ReturnToStart(int balls)
    {
        Progress.Ledger.TopUp(balls + 1, BallSource.ReturnToStartVideo);
        Offers?.ZeroBalls?.ReturnToStart();
    }

    /// <summary>Back to the zero-balls panel, its shop and its free return.</summary>
    public void Back()
    {
        Close();
        Offers?.ZeroBalls?.Open();
    }
}
