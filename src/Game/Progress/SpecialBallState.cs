namespace ZigzagKick.Game.Progress;

/// <summary>
/// What a special ball can do now, stored as its number in "SpecialBall01".."SpecialBall03".
/// A stored number outside 0..3 reads as itself and matches none of these.
/// </summary>
public enum SpecialBallState
{
    /// <summary>Not yet available (before the twentieth level).</summary>
    Locked = 0,

    /// <summary>Can be activated for one use.</summary>
    Ready = 1,

    /// <summary>Working for the current kick or, the shield, the current run of kicks; one ball at a time.</summary>
    Active = 2,

    /// <summary>Helped pass a new level; ready again when the season ends or restarts.</summary>
    Spent = 3,
}
