using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Level;

/// <summary>One of the four medal tracks: its stored counters, the challenge it counts for, how it is announced.</summary>
public sealed record MedalTrack(MedalTrackKeys Keys, int ChallengeKind)
{
    public static readonly MedalTrack Edge = new(Progress.Keys.VelkoMedal, 2);
    public static readonly MedalTrack Distance = new(Progress.Keys.TorvaneMedal, 1);
    public static readonly MedalTrack Posts = new(Progress.Keys.SwerveShot, 3);
    public static readonly MedalTrack Goalkeeper = new(Progress.Keys.GoalerRageMedal, 5);

    /// <summary>
    /// The grade after a medal counted towards the next grade: 5, 10 and 20 counted medals reach grades 1, 2
    /// and 3; at grade 3 every 20 counted medals earn another reward. Returns whether a reward now waits.
    /// </summary>
    public static bool Advance(int grade, int counted, out int newGrade)
    {
        newGrade = grade;
        switch (grade, counted)
        {
            case (0, 5): newGrade = 1; return true;
            case (1, 10): newGrade = 2; return true;
            case (2, 20): newGrade = 3; return true;
            case (3, 20): return true;
            default: return false;
        }
    }
}
