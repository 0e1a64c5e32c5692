namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The special-ball offers: three more uses when they have run out, or a free slow motion after many misses. They
/// also keep the menu shut when coming back to the bonus wheel.
/// </summary>
public sealed class AbilityOffer : HubPanel
{
    public AbilityOffer() => Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnResume | PanelHolds.MenuOnBonusResume;
}
