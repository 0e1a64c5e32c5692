/*
 * Assembles season 2 from ten designs whose width shrinks from 2.8 to 2.2 while the legs grow from
 * five to ten. Level lays out path, goal and guard walls first; Dress then gives the result to a
 * lambda, whose hazards measure themselves against it. A changed width or leg therefore moves the
 * hazards too, but their leg and turn indices must still fit. With ten legs the turns run from 0
 * to 8, and guarding turn 9, the shoot spot, would throw.
 */
using ZigzagKick.Engine.Rendering;
using static ZigzagKick.Game.Scenes.Levels.HazardPlan;
using static ZigzagKick.Game.Scenes.Levels.ZigzagPlan;

namespace ZigzagKick.Game.Scenes.Levels;

/// <summary>The second season, under floodlights: narrower paths, longer zigzags, more walls and defenders at the spot.</summary>
public static class SeasonTwo
{
    /// <summary>
    /// Gift level 5 is the sixth entry, counted from 0. When editing Levels(), give a level either
    /// shotBlocker or SpotDefender: the wall stands about 2.26 past the shoot spot and the defender
    /// 2.3, so together they would occupy the same place. Levels five and eight take the defender
    /// and leave the wall out.
    /// </summary>
    public static SeasonData Create() => new(2, Colors, Levels(), Gift: new HiddenGiftData(Level: 5, Balls: 5));

    /// <summary>
    /// Built on each read, unlike the lamp colours, which are made once. The floodlight intensity
    /// of 1.2 is three times the first season's 0.4.
    /// </summary>
    private static SeasonColors Colors => new(
        Pitch: Color.FromHex("#1F6B4A"),
        Wall: Color.FromHex("#2F5DA8"),
        Path: Color.FromHex("#C9E3A1"),
        Defence: Color.FromHex("#F08A24"),
        Seats: Color.FromHex("#B23A48"),
        SkyTop: Color.FromHex("#1B2340"),
        SkyBottom: Color.FromHex("#4A5785"),
        Ambient: Color.FromHex("#454C66"),
        Fog: Color.FromHex("#3E4770"),
        FloodlightIntensity: 1.2f,
        HomeShirts: [Color.FromHex("#8E24AA"), Color.FromHex("#FFFFFF"), Color.FromHex("#FB8C00")],
        AwayShirts: [Color.FromHex("#00ACC1"), Color.FromHex("#C62828"), Color.FromHex("#FFEB3B")],
        Keeper: Color.FromHex("#7CE04F"));

    // A keeper in every goal and lamps by the goals of the night; the moving things of the first season return in pairs.
    private static LevelData[] Levels() =>
    [
        Level(2.8f, [3, 6, 6, 6, 6], guardedTurns: [1]).Dress(l => None with
        {
            Keeper = Keeper(l),
            Stars = [StarsOnLeg(l, 2, 3f)],
            Lights = [LampByTheGoal(l, WarmLamp)],
        }),
        Level(2.8f, [3, 6, 5, 6, 6, 6], guardedTurns: [0, 3]).Dress(l => None with
        {
            Keeper = Keeper(l),
            Obstacles = [SwingingBar(l, 1), SlidingBlock(l, 2)],
        }),
        Level(2.6f, [3, 6, 5, 6, 6, 5, 6], guardedTurns: [2], shotBlocker: true).Dress(l => None with
        {
            Keeper = Keeper(l, runsAtBall: true),
            Bricks = [Bricks(l, 1, 2.5f)],
            Defenders = [TipDefender(l, 3)],
            Lights = [LampByTheGoal(l, ColdLamp)],
        }),
        Level(2.6f, [4, 6, 6, 5, 5, 6, 6], guardedTurns: [1, 4], shotBlocker: true).Dress(l => None with
        {
            Keeper = Keeper(l),
            Gates = [Gate(l, 2)],
            Obstacles = [RisingWall(l, 0)],
        }),
        Level(2.5f, [3, 5, 6, 6, 5, 6, 5, 6], guardedTurns: [0, 3, 6]).Dress(l => None with
        {
            Keeper = Keeper(l),
            Defenders = [SpotDefender(l), TipDefender(l, 1)],
            Obstacles = [SlidingBlock(l, 4)],
            Lights = [LampByTheGoal(l, WarmLamp)],
        }),
        Level(2.5f, [4, 6, 5, 6, 6, 6, 6, 6], guardedTurns: [2, 5], shotBlocker: true).Dress(l => None with
        {
            Keeper = Keeper(l, runsAtBall: true),
            Teleporters = [Teleporter(l, 4)],
            Stars = [StarsOnLeg(l, 1, 3f)],
        }),
        Level(2.4f, [3, 6, 6, 5, 6, 6, 5, 6], guardedTurns: [1, 3, 5], shotBlocker: true).Dress(l => None with
        {
            Keeper = Keeper(l),
            Obstacles = [BlinkingWall(l, on: 1.2f, off: 1.2f), RisingWall(l, 4)],
            Lights = [LampByTheGoal(l, ColdLamp)],
        }),
        Level(2.4f, [4, 5, 6, 6, 5, 6, 6, 5, 6], guardedTurns: [0, 2, 4, 6]).Dress(l => None with
        {
            Keeper = Keeper(l, runsAtBall: true),
            Defenders = [SpotDefender(l), TipDefender(l, 5)],
            Gates = [Gate(l, 3)],
        }),
        Level(2.3f, [3, 6, 5, 6, 6, 5, 6, 6, 6], guardedTurns: [1, 3, 5, 7], shotBlocker: true).Dress(l => None with
        {
            Keeper = Keeper(l),
            Obstacles = [SwingingBar(l, 2, limit: 30f), SwingingBar(l, 6, limit: 30f)],
            Bricks = [Bricks(l, 4, 2.5f)],
            Lights = [LampByTheGoal(l, WarmLamp)],
        }),
        Level(2.2f, [3, 6, 6, 5, 5, 6, 6, 6, 6, 6], guardedTurns: [0, 2, 4, 6, 8], shotBlocker: true).Dress(l => None with
        {
            Keeper = Keeper(l, runsAtBall: true),
            Obstacles = [SlidingBlock(l, 7)],
            Gates = [Gate(l, 5)],
            Teleporters = [Teleporter(l, 8)],
            Stars = [StarsOnLeg(l, 6, 3f)],
            Lights = [LampByTheGoal(l, ColdLamp)],
        }),
    ];

    /// <summary>
    /// Used on levels one, five and nine. LampByTheGoal picks the side from the sign of the shoot
    /// spot's x: level one ends at x = -3, z = 27, so its goal line is at 30 and the lamp hangs at
    /// x = -4.3, z = 30.8.
    /// </summary>
    private static readonly Color WarmLamp = Color.FromHex("#FFB347");
    /// <summary>
    /// Used on levels three, seven and ten. Level ten's last leg runs towards +X and ends at x = 3,
    /// so its lamp hangs at x = 4.3.
    /// </summary>
    private static readonly Color ColdLamp = Color.FromHex("#7FD4FF");

    /// <summary>
    /// Starting point for each `with`: a level whose lambda sets no Lights, such as the second,
    /// keeps the empty list and gets no goal lamp.
    /// </summary>
    private static LevelHazards None => LevelHazards.None;
}
