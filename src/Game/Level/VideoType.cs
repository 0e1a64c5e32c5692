namespace ZigzagKick.Game.Level;

/// <summary>The rewarded videos a level's offers ask for.</summary>
public enum VideoType
{
    RecoverSomeLostBalls,
    GainMoreBalls,
}

public static class VideoTypes
{
    /// <summary>The name the ads front stores and logs for <paramref name="type"/>, spelled as it always was.</summary>
    public static string Wire(this VideoType type) => type switch
    {
        VideoType.RecoverSomeLostBalls => "RecoverSomeLostBalls",
        VideoType.GainMoreBalls => "GainMoreBalls",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
