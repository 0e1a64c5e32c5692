using System.Globalization;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The offer to triple a small win at the bonus wheel for a video; the wheel pays whichever answer comes. It keeps the
/// menu shut, on the back key and on coming back to the wheel.
/// </summary>
public sealed class TripleRewardOffer : HubPanel
{
    // Settings.
    public Text? Won;
    public Text? Tripled;

    public TripleRewardOffer() => Holds = PanelHolds.MenuOnBack | PanelHolds.MenuOnBonusResume;

    public void Offer(int won, int tripled)
    {
        if (Won is not null) Won.Value = won.ToString(CultureInfo.InvariantCulture);
        if (Tripled is not null) Tripled.Value = tripled.ToString(CultureInfo.InvariantCulture);
        Open();
    }
}
