using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The offers the level session makes, beside the hub on the canvas: it hears the session's offers between attempts
/// and its out-of-balls offers and opens the panel each names. The panels are hidden until then and hear nothing
/// themselves, so this is where the video rewards and the panels find one another.
/// </summary>
public sealed class LevelOffers : Component
{
    // Settings: the canvas's offer panels.
    public ContinueOffer? Continue;
    public ZeroBallsChoice? ZeroBalls;
    public ZeroBallsVideoOffer? ZeroBallsVideos;
    public StartAgainOffer? StartAgain;
    public SkipOffer? TwoVideoSkip;
    public SkipOffer? OneVideoSkip;
    public MoreBallsOffer? MoreBalls;
    public MoreAbilityOffer? MoreAbility;
    public AbilityHelpOffer? AbilityHelp;

    public static LevelOffers? Of(Engine.GameHost host) => host.Find(MainMenuHandler.ObjectName)?.GetComponent<LevelOffers>();

    // The session lives and dies with this scene, so the offers never leave it.
    protected override void Start()
    {
        if (LevelSession.Of(Host) is not { } session) return;
        session.OfferDue += OnOfferDue;
        session.OutOfBalls += OnOutOfBalls;
        session.Scored += _ => Continue?.StartAfresh();
    }

    /// <summary>The other of the two skip offers.</summary>
    public SkipOffer? OtherSkip(SkipOffer offer) => ReferenceEquals(offer, TwoVideoSkip) ? OneVideoSkip : TwoVideoSkip;

    private void OnOfferDue(Offer offer)
    {
        switch (offer.Kind)
        {
            case BetweenShotsOffer.Skip: (offer.TwoVideos ? TwoVideoSkip : OneVideoSkip)?.Offer(); break;
            case BetweenShotsOffer.MoreBalls: MoreBalls?.Offer(offer.Video.Wire()); break;
            case BetweenShotsOffer.AbilityUses: MoreAbility?.Open(); break;
            case BetweenShotsOffer.AbilityHelp: AbilityHelp?.Open(); break;
        }
    }

    private void OnOutOfBalls(OutOfBallsOffer offer, bool firstLevel)
    {
        if (offer == OutOfBallsOffer.ZeroBalls) Continue?.OfferAfterLastBall();
        else if (offer == OutOfBallsOffer.StartAgain) StartAgain?.Offer();
    }
}
