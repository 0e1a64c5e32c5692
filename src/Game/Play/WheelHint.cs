using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>
/// The wheel's words at the top of the screen: what a pane is worth until the first kick, and "tap to kick" while a
/// kick is granted and not yet taken.
/// </summary>
public sealed class WheelHint : Component
{
    // Settings.
    public FootBallHandler? Ball;
    public GameObject? Rule;
    public GameObject? Tap;

    protected override void Start()
    {
        if (Ball is null) return;
        Rule?.SetActive(true);
        Tap?.SetActive(Ball.BonusKickGranted);
        Ball.KickAreaWanted += wanted => Tap?.SetActive(wanted && Ball.BonusKickGranted);
        Ball.Session.Kicked += _ =>
        {
            Rule?.SetActive(false);
            Tap?.SetActive(false);
        };
    }
}
