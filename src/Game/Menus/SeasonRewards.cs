namespace ZigzagKick.Game.Menus;

/// <summary>Ball amounts of the out-of-balls offers, rising with the season being played.</summary>
public readonly record struct SeasonRewards(int StartAgainFree, int StartAgainVideo, int ContinueVideo, int ReturnVideo, int ReturnFree)
{
    public static SeasonRewards For(int season) => season switch
    {
        <= 10 => new(5, 12, 3, 12, 5),
        <= 15 => new(6, 15, 3, 15, 6),
        <= 25 => new(7, 17, 3, 17, 7),
        <= 45 => new(8, 20, 4, 20, 8),
        <= 65 => new(9, 23, 4, 23, 9),
        _ => new(10, 27, 4, 27, 10),
    };
}
