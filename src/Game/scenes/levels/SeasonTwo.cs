using ZigzagKick.Engine.Rendering;
using static ZigzagKick.Game.Scenes.Levels.ZigzagPlan;

namespace ZigzagKick.Game.Scenes.Levels;

/// <summary>The second season, under floodlights: narrower paths, longer zigzags, more walls and defenders at the spot.</summary>
public static class SeasonTwo
{
    public static SeasonData Create() => new(2, Colors, Levels());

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

    private static LevelData[] Levels() =>
    [
        Level(2.8f, [3, 6, 6, 6, 6], guardedTurns: [1]),
        Level(2.8f, [3, 6, 5, 6, 6, 6], guardedTurns: [0, 3]),
        Level(2.6f, [3, 6, 5, 6, 6, 5, 6], guardedTurns: [2], shotBlocker: true),
        Level(2.6f, [4, 6, 6, 5, 5, 6, 6], guardedTurns: [1, 4], shotBlocker: true),
        Level(2.5f, [3, 5, 6, 6, 5, 6, 5, 6], guardedTurns: [0, 3, 6]),
        Level(2.5f, [4, 6, 5, 6, 6, 6, 6, 6], guardedTurns: [2, 5], shotBlocker: true),
        Level(2.4f, [3, 6, 6, 5, 6, 6, 5, 6], guardedTurns: [1, 3, 5], shotBlocker: true),
        Level(2.4f, [4, 5, 6, 6, 5, 6, 6, 5, 6], guardedTurns: [0, 2, 4, 6]),
        Level(2.3f, [3, 6, 5, 6, 6, 5, 6, 6, 6], guardedTurns: [1, 3, 5, 7], shotBlocker: true),
        Level(2.2f, [3, 6, 6, 5, 5, 6, 6, 6, 6, 6], guardedTurns: [0, 2, 4, 6, 8], shotBlocker: true),
    ];
}
