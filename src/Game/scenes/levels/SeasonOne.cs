using ZigzagKick.Engine.Rendering;
using static ZigzagKick.Game.Scenes.Levels.ZigzagPlan;

namespace ZigzagKick.Game.Scenes.Levels;

/// <summary>The first season, a day match: wide paths, few legs, walls appear in its second half.</summary>
public static class SeasonOne
{
    public static SeasonData Create() => new(1, Colors, Levels());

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

    private static LevelData[] Levels() =>
    [
        Level(3.2f, [3, 6, 6]),
        Level(3.2f, [3, 6, 6, 6]),
        Level(3.0f, [4, 6, 5, 6]),
        Level(3.0f, [3, 5, 6, 5, 6]),
        Level(3.0f, [3, 6, 6, 5, 6], guardedTurns: [1]),
        Level(2.8f, [4, 6, 6, 5, 6], guardedTurns: [2]),
        Level(2.8f, [3, 5, 5, 6, 5, 6], guardedTurns: [0, 3]),
        Level(2.8f, [4, 6, 5, 6, 6, 6], guardedTurns: [1, 4], shotBlocker: true),
        Level(2.6f, [3, 6, 6, 5, 6, 5, 6], guardedTurns: [2, 5]),
        Level(2.6f, [4, 5, 6, 6, 5, 6, 6], guardedTurns: [0, 3, 5], shotBlocker: true),
    ];
}
