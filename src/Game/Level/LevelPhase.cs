namespace ZigzagKick.Game.Level;

/// <summary>Where an attempt stands.</summary>
public enum LevelPhase
{
    /// <summary>The ball lies on its spot; the next tap opens the attempt.</summary>
    Ready,

    /// <summary>Kicked along the path; taps go on kicking.</summary>
    InFlight,

    /// <summary>The final kick is on its way to the goal; no tap kicks until the reset.</summary>
    FinalKick,

    /// <summary>The attempt is over: the ball goes back to its spot, and hazards put themselves back.</summary>
    Resetting,
}

/// <summary>How the attempt under way ended, if it has.</summary>
public enum AttemptOutcome
{
    None,
    Goal,

    /// <summary>A defender stopped the ball; no tap kicks until the reset.</summary>
    Stopped,
}
