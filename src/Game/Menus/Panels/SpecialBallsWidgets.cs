using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>What the canvas's builder hands <see cref="SpecialBallsPanel"/>: its widgets and the effects it puts at the ball.</summary>
public sealed class SpecialBallsWidgets
{
    // The in-game special button, its count of uses, and the lock it wears until the balls are there.
    public GameObject? Button;
    public Text? Uses;
    public GameObject? Locked;

    // The panel of the three balls the button opens: each ball's button, its bright icon and its dimmed one for a spent ball.
    public GameObject? BallsPanel;
    public GameObject? SlowMoBtn;
    public GameObject? ShieldBtn;
    public GameObject? BalloonBtn;
    public GameObject? SlowMoIcon;
    public GameObject? SlowMoIconOff;
    public GameObject? ShieldIcon;
    public GameObject? ShieldIconOff;
    public GameObject? BalloonIcon;
    public GameObject? BalloonIconOff;

    // An active ball's effect at the ball and its marker over play; the shield's marker counts its kicks down.
    public Template? SlowMoEffect;
    public Template? ShieldEffect;
    public Template? BalloonEffect;
    public GameObject? SlowMoMarker;
    public GameObject? ShieldMarker;
    public Text? ShieldCount;
    public GameObject? BalloonMarker;

    // The notices of locked and of spent balls, and the tutorial the first time the balls are there.
    public GameObject? LockedInfo;
    public GameObject? SpentNotice;
    public GameObject? Tutorial;
}
