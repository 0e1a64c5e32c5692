using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// Which skin falls due at which best level, and the challenge that wins it: a skin every few levels, the
/// challenges growing with the levels and turning through the kinds of goal.
/// </summary>
public static class SkinChallengeList
{
    private static readonly (int Level, int Kind, int Need, string Name)[] Entries =
    [
        (0, ChallengeKinds.AnyGoal, 1, ""),
        (3, ChallengeKinds.AnyGoal, 3, "Score 3 goals"),
        (6, ChallengeKinds.EdgeGoal, 2, "Score 2 edge kicks"),
        (10, ChallengeKinds.DistanceGoal, 2, "Score 2 long shots"),
        (14, ChallengeKinds.WoodworkGoal, 2, "Score 2 goals off the post"),
        (18, ChallengeKinds.PastKeeperGoal, 2, "Beat the keeper 2 times"),
        (23, ChallengeKinds.AnyGoal, 5, "Score 5 goals"),
        (28, ChallengeKinds.EdgeGoal, 3, "Score 3 edge kicks"),
        (33, ChallengeKinds.DistanceGoal, 3, "Score 3 long shots"),
        (38, ChallengeKinds.WoodworkGoal, 3, "Score 3 goals off the post"),
        (44, ChallengeKinds.PastKeeperGoal, 3, "Beat the keeper 3 times"),
        (50, ChallengeKinds.AnyGoal, 8, "Score 8 goals"),
        (56, ChallengeKinds.EdgeGoal, 4, "Score 4 edge kicks"),
        (62, ChallengeKinds.DistanceGoal, 4, "Score 4 long shots"),
    ];

    /// <summary>One entry per skin of <paramref name="skins"/>, in skin order.</summary>
    public static Challenge[] Create(IReadOnlyList<Template> skins) =>
    [
        .. Entries.Take(skins.Count).Select((e, i) => new Challenge
        {
            Level = e.Level,
            BallModel = skins[i],
            ChallengeType = e.Kind,
            ChallengeNumber = e.Need,
            ChallengeName = e.Name,
        }),
    ];
}
