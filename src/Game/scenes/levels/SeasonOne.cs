/*
 * Builds season 1 in memory as ten levels plus a palette. For each entry, Level turns a path width
 * and leg runs into geometry, then Dress hands that finished level to a lambda so the hazards can
 * be placed from its real turns, width and goal line. The leg and turn numbers given to the
 * hazards count from 0. Each turn hazard uses a turn that guardedTurns leaves open, so it does not
 * share the tip with a wall.
 */
using ZigzagKick.Engine.Rendering;
using static ZigzagKick.Game.Scenes.Levels.HazardPlan;
using static ZigzagKick.Game.Scenes.Levels.ZigzagPlan;

namespace ZigzagKick.Game.Scenes.Levels;

/// <summary>The first season, a day match: wide paths, few legs, walls appear in its second half.</summary>
public static class SeasonOne
{
    /// <summary>
    /// The gift's level is an index from 0, so 3 means the fourth entry of Levels(), the one with
    /// the sliding block. The levels are built at once, so one invalid design throws here and no
    /// season is returned.
    /// </summary>
    public static SeasonData Create() => new(1, Colors, Levels(), Gift: new HiddenGiftData(Level: 3, Balls: 3));

    /// <summary>
    /// Evaluated anew on each read, so every Create call gets its own colours and shirt lists.
    /// </summary>
    private static SeasonColors Colors => new(
        Pitch: Color.FromHex("#2F7D32"),
        Wall: Color.FromHex("#F2F2F2"),
        Path: Color.FromHex("#A8D86E"),
        Defence: Color.FromHex("#D84343"),
        Seats: Color.FromHex("#3B6FB6"),
        SkyTop: Color.FromHex("#5FA8E8"),
        SkyBottom: Color.FromHex("#CFE8F7"),
        Ambient: Color.FromHex("#6A7080"),
        Fog: Color.FromHex("#B9DAF0"),
        FloodlightIntensity: 0.4f,
        HomeShirts: [Color.FromHex("#E53935"), Color.FromHex("#FFFFFF"), Color.FromHex("#FDD835")],
        AwayShirts: [Color.FromHex("#1E88E5"), Color.FromHex("#43A047"), Color.FromHex("#212121")],
        Keeper: Color.FromHex("#FFD21F"));

    // Hazards come in one at a time: stars, then the keeper, then one moving thing per level, two at the end.
    private static LevelData[] Levels() =>
    [
        Level(3.2f, [3, 6, 6]).Dress(l => None with { Stars = [StarsOnLeg(l, 1, 3f)] }),
        Level(3.2f, [3, 6, 6, 6]).Dress(l => None with { Keeper = Keeper(l), Stars = [StarsOnLeg(l, 2, 3f)] }),
        Level(3.0f, [4, 6, 5, 6]).Dress(l => None with { Keeper = Keeper(l), Obstacles = [SwingingBar(l, 1)] }),
        Level(3.0f, [3, 5, 6, 5, 6]).Dress(l => None with { Keeper = Keeper(l), Obstacles = [SlidingBlock(l, 2)], Stars = [StarsOnLeg(l, 1, 2.5f)] }),
        Level(3.0f, [3, 6, 6, 5, 6], guardedTurns: [1]).Dress(l => None with { Keeper = Keeper(l, runsAtBall: true), Bricks = [Bricks(l, 2, 2.5f)] }),
        Level(2.8f, [4, 6, 6, 5, 6], guardedTurns: [2]).Dress(l => None with { Keeper = Keeper(l), Gates = [Gate(l, 1)] }),
        Level(2.8f, [3, 5, 5, 6, 5, 6], guardedTurns: [0, 3]).Dress(l => None with
        {
            Keeper = Keeper(l),
            Defenders = [SpotDefender(l)],
            Stars = [StarsOnLeg(l, 3, 3f)],
        }),
        Level(2.8f, [4, 6, 5, 6, 6, 6], guardedTurns: [1, 4], shotBlocker: true).Dress(l => None with
        {
            Keeper = Keeper(l, runsAtBall: true),
            Teleporters = [Teleporter(l, 3)],
            Obstacles = [RisingWall(l, 2)],
        }),
        Level(2.6f, [3, 6, 6, 5, 6, 5, 6], guardedTurns: [2, 5]).Dress(l => None with
        {
            Keeper = Keeper(l),
            Obstacles = [BlinkingWall(l)],
            Defenders = [TipDefender(l, 3)],
        }),
        Level(2.6f, [4, 5, 6, 6, 5, 6, 6], guardedTurns: [0, 3, 5], shotBlocker: true).Dress(l => None with
        {
            Keeper = Keeper(l, runsAtBall: true),
            Defenders = [TipDefender(l, 1)],
            Obstacles = [SwingingBar(l, 4, limit: 30f)],
            Bricks = [Bricks(l, 2, 2.5f)],
        }),
    ];

    /// <summary>
    /// Shared empty base for the lambdas: `with` copies it, so the shared instance stays unchanged
    /// and a kind left out stays empty, as the keeper does on the first level.
    /// </summary>
    private static LevelHazards None => LevelHazards.None;
}
