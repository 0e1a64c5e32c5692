using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Play;

/// <summary>
/// One glass pane of the chance wheel, worth <see cref="BallNumber"/> balls to the ball that breaks it. Its collider
/// goes with the first hit, so a pane pays once.
/// </summary>
public sealed class WheelGlassManager : Component
{
    // Settings.
    public int BallNumber;
    public WorldText? BallNumberText;
    public GameObject? CanvasPart;
    /// <summary>The whole glass, hidden when the pane breaks.</summary>
    public GameObject? Glass;
    public GameObject? Breaks;
    public Template? GlassEffect;

    protected override void OnEnable()
    {
        Breaks?.SetActive(false);
        CanvasPart?.SetActive(true);
        if (BallNumberText is not null) BallNumberText.Text = BallNumber.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Player) return;
        if (GameObject.GetComponent<Collider>() is { } own) own.Enabled = false;
        Glass?.SetActive(false);
        Breaks?.SetActive(true);
        CanvasPart?.SetActive(false);

        RecRandomTransform.Of(Host)?.SetRewardInfo(BallNumber, other.GameObject);
        if (other.GameObject.GetComponent<FootBallHandler>() is { } ball) ball.AllowShowContinuePanel = false;
        if (GlassEffect is not null) Host.Instantiate(GlassEffect, Transform.Position, Transform.Rotation);
    }
}
