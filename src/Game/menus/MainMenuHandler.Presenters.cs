using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Game.Menus;

// What the ball (through ILevelHub), the ads and the hub's own code still ask of the hub about the presenters beside it
// on the canvas: each passes straight on to the presenter that owns it.
public sealed partial class MainMenuHandler
{
    public void GoalBallUiOn() => GetComponent<GoalRewardBanner>()?.Show();

    public void NoAdReady() => GetComponent<NoVideoNotice>()?.Show();
}
