using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// One ball skin and the challenge that wins it, in skin order; entry 0 is the default ball, always owned.
/// Values are scene settings.
/// </summary>
public sealed class Challenge
{
    /// <summary>The best level at which this skin's offer falls due.</summary>
    public int Level;

    /// <summary>The skin's look, shown turning on the offer, the claim panel and the new-skin button.</summary>
    public Template? BallModel;

    /// <summary>The lock over this skin's button in the ball menu.</summary>
    public GameObject? ImageCover;

    /// <summary>How many counted events the challenge needs; at least 1.</summary>
    public int ChallengeNumber = 1;

    /// <summary>Which event counts: see <see cref="ChallengeKinds"/>.</summary>
    public int ChallengeType;

    public string ChallengeName = "";
}

/// <summary>The events a challenge can count, as the ball reports them.</summary>
public static class ChallengeKinds
{
    public const int DistanceGoal = 1;
    public const int EdgeGoal = 2;
    public const int WoodworkGoal = 3;
    public const int AnyGoal = 4;
    public const int PastKeeperGoal = 5;
}
