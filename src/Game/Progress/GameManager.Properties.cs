/*
 * Gives callers typed properties over the preference store without caching here: apart from Balls,
 * a get looks its key up through Prefs again, so a value written elsewhere under the same key
 * shows at the next read. A missing key reads as the default held by its entry in Keys. BestLevel
 * and Balls are the guarded pair: the first writes through WriteGuarded, the second has no setter
 * and goes through Ledger, while the other setters store a value with neither tag nor event.
 * TakeSnapshot copies these properties one by one, so a new value meant for the cloud save also
 * needs a snapshot field and a line there.
 */
namespace ZigzagKick.Game.Progress;

// One property per persisted progress value, each reading and writing its key directly; the special balls'
// states read and write their stored numbers as SpecialBallState.
public sealed partial class GameManager
{
    /// <summary>
    /// TakeSnapshot copies it, but the snapshot's field is marked to be ignored by the JSON
    /// serializer, so it does not reach the cloud document.
    /// </summary>
    public string Token
    {
        get => Prefs.Get(Keys.Token);
        set => Prefs.Set(Keys.Token, value);
    }

    public string DisplayName
    {
        get => Prefs.Get(Keys.DisplayName);
        set => Prefs.Set(Keys.DisplayName, value);
    }

    /// <summary>Levels completed; every write refreshes its tag in the same transaction, a change raises <see cref="BestLevelChanged"/>.</summary>
    public int BestLevel
    {
        // Returns the stored number without checking its tag; that comparison is a separate call,
        // TagsMatch.
        get => Prefs.Get(Keys.BestLevel);
        // The event is raised after the batch, so listeners find value and tag already in
        // agreement. Writing 12 over 12 refreshes the tag but raises nothing; with the default
        // offset that tag covers the text "48283" (12 + 48271).
        set => WriteGuarded(Keys.BestLevel, Keys.BestLevelTag, value, BestLevelChanged);
    }

    /// <summary>The ball stock; only <see cref="Ledger"/> changes it.</summary>
    public int Balls => Ledger.Balls;

    /// <summary>
    /// Its key "Ball" is one letter short of the guarded stock's "Balls"; a write here changes
    /// neither the stock nor its tag.
    /// </summary>
    public int Ball
    {
        get => Prefs.Get(Keys.Ball);
        set => Prefs.Set(Keys.Ball, value);
    }

    public int NewFriendRewardNum
    {
        get => Prefs.Get(Keys.NewFriendRewardNum);
        set => Prefs.Set(Keys.NewFriendRewardNum, value);
    }

    public int ShopCount
    {
        get => Prefs.Get(Keys.ShopCount);
        set => Prefs.Set(Keys.ShopCount, value);
    }

    public int Season
    {
        get => Prefs.Get(Keys.Season);
        set => Prefs.Set(Keys.Season, value);
    }

    /// <summary>
    /// Stored apart from Season: neither setter adjusts the other, so the caller keeps the two in
    /// step.
    /// </summary>
    public int MaxSeason
    {
        get => Prefs.Get(Keys.MaxSeason);
        set => Prefs.Set(Keys.MaxSeason, value);
    }

    public int BonusDaily
    {
        get => Prefs.Get(Keys.BonusDaily);
        set => Prefs.Set(Keys.BonusDaily, value);
    }

    public int ZeroBall
    {
        get => Prefs.Get(Keys.ZeroBall);
        set => Prefs.Set(Keys.ZeroBall, value);
    }

    public int InstaPanel
    {
        get => Prefs.Get(Keys.InstaPanel);
        set => Prefs.Set(Keys.InstaPanel, value);
    }

    public int InstaClaim
    {
        get => Prefs.Get(Keys.InstaClaim);
        set => Prefs.Set(Keys.InstaClaim, value);
    }

    public int RatePanel
    {
        get => Prefs.Get(Keys.RatePanel);
        set => Prefs.Set(Keys.RatePanel, value);
    }

    public int MyRewardKey
    {
        get => Prefs.Get(Keys.MyRewardKey);
        set => Prefs.Set(Keys.MyRewardKey, value);
    }

    public int RewardBalls
    {
        get => Prefs.Get(Keys.RewardBalls);
        set => Prefs.Set(Keys.RewardBalls, value);
    }

    public int Tutorial
    {
        get => Prefs.Get(Keys.Tutorial);
        set => Prefs.Set(Keys.Tutorial, value);
    }

    public int FirstStart
    {
        get => Prefs.Get(Keys.FirstStart);
        set => Prefs.Set(Keys.FirstStart, value);
    }

    public int LoadLevelNumber
    {
        get => Prefs.Get(Keys.LoadLevelNumber);
        set => Prefs.Set(Keys.LoadLevelNumber, value);
    }

    public int LostBall
    {
        get => Prefs.Get(Keys.LostBall);
        set => Prefs.Set(Keys.LostBall, value);
    }

    public int SpecialBallNum
    {
        get => Prefs.Get(Keys.SpecialBallNum);
        set => Prefs.Set(Keys.SpecialBallNum, value);
    }

    public int SpecialBallMenuTut
    {
        get => Prefs.Get(Keys.SpecialBallMenuTut);
        set => Prefs.Set(Keys.SpecialBallMenuTut, value);
    }

    public int SpecialBallInGameTutorial
    {
        get => Prefs.Get(Keys.SpecialBallInGameTutorial);
        set => Prefs.Set(Keys.SpecialBallInGameTutorial, value);
    }

    /// <summary>
    /// The cast is unchecked: a stored 7 comes back as (SpecialBallState)7, equals no named state,
    /// and turns into 7 again in the snapshot. A missing key reads as 0, which is Locked.
    /// </summary>
    public SpecialBallState SpecialBall01
    {
        get => (SpecialBallState)Prefs.Get(Keys.SpecialBall01);
        // The bare number goes into storage, so the enum members must keep their values;
        // renumbering them would turn a saved 2 (Active) into another state.
        set => Prefs.Set(Keys.SpecialBall01, (int)value);
    }

    /// <summary>
    /// Independent of the other two balls: setting Active here does not take that state from
    /// another one, so the caller keeps the rule of one ball at a time.
    /// </summary>
    public SpecialBallState SpecialBall02
    {
        get => (SpecialBallState)Prefs.Get(Keys.SpecialBall02);
        set => Prefs.Set(Keys.SpecialBall02, (int)value);
    }

    public SpecialBallState SpecialBall03
    {
        get => (SpecialBallState)Prefs.Get(Keys.SpecialBall03);
        set => Prefs.Set(Keys.SpecialBall03, (int)value);
    }

    /// <summary>
    /// Counts levels across all seasons, as BestLevel does (see LevelNumbering), but is written
    /// without a tag and raises no event.
    /// </summary>
    public int BestLevelBall
    {
        get => Prefs.Get(Keys.BestLevelBall);
        set => Prefs.Set(Keys.BestLevelBall, value);
    }

    /// <summary>
    /// The total's key is the bare track name, "VelkoMedal"; the next three properties use the same
    /// name with Btn, Ach and G added. Setting the total leaves those untouched, so whoever adds
    /// kicks also updates progress and tier.
    /// </summary>
    public int VelkoMedal
    {
        get => Prefs.Get(Keys.VelkoMedal.Total);
        set => Prefs.Set(Keys.VelkoMedal.Total, value);
    }

    public int VelkoMedalBtn
    {
        get => Prefs.Get(Keys.VelkoMedal.Btn);
        set => Prefs.Set(Keys.VelkoMedal.Btn, value);
    }

    /// <summary>
    /// Progress towards the next tier is stored, not worked out from the total, so the two can
    /// differ and both must be written.
    /// </summary>
    public int VelkoMedalAch
    {
        get => Prefs.Get(Keys.VelkoMedal.Ach);
        set => Prefs.Set(Keys.VelkoMedal.Ach, value);
    }

    public int VelkoMedalG
    {
        get => Prefs.Get(Keys.VelkoMedal.G);
        set => Prefs.Set(Keys.VelkoMedal.G, value);
    }

    /// <summary>
    /// Same four-key layout under "TorvaneMedal"; tracks share no key, so writes here leave the
    /// other medals alone.
    /// </summary>
    public int TorvaneMedal
    {
        get => Prefs.Get(Keys.TorvaneMedal.Total);
        set => Prefs.Set(Keys.TorvaneMedal.Total, value);
    }

    public int TorvaneMedalBtn
    {
        get => Prefs.Get(Keys.TorvaneMedal.Btn);
        set => Prefs.Set(Keys.TorvaneMedal.Btn, value);
    }

    public int TorvaneMedalAch
    {
        get => Prefs.Get(Keys.TorvaneMedal.Ach);
        set => Prefs.Set(Keys.TorvaneMedal.Ach, value);
    }

    public int TorvaneMedalG
    {
        get => Prefs.Get(Keys.TorvaneMedal.G);
        set => Prefs.Set(Keys.TorvaneMedal.G, value);
    }

    /// <summary>
    /// A medal track like the others, although its name lacks the word. The stored names come from
    /// the track text in Keys, not from the property names.
    /// </summary>
    public int SwerveShot
    {
        get => Prefs.Get(Keys.SwerveShot.Total);
        set => Prefs.Set(Keys.SwerveShot.Total, value);
    }

    public int SwerveShotBtn
    {
        get => Prefs.Get(Keys.SwerveShot.Btn);
        set => Prefs.Set(Keys.SwerveShot.Btn, value);
    }

    public int SwerveShotAch
    {
        get => Prefs.Get(Keys.SwerveShot.Ach);
        set => Prefs.Set(Keys.SwerveShot.Ach, value);
    }

    public int SwerveShotG
    {
        get => Prefs.Get(Keys.SwerveShot.G);
        set => Prefs.Set(Keys.SwerveShot.G, value);
    }

    public int GoalerRageMedal
    {
        get => Prefs.Get(Keys.GoalerRageMedal.Total);
        set => Prefs.Set(Keys.GoalerRageMedal.Total, value);
    }

    public int GoalerRageMedalBtn
    {
        get => Prefs.Get(Keys.GoalerRageMedal.Btn);
        set => Prefs.Set(Keys.GoalerRageMedal.Btn, value);
    }

    public int GoalerRageMedalAch
    {
        get => Prefs.Get(Keys.GoalerRageMedal.Ach);
        set => Prefs.Set(Keys.GoalerRageMedal.Ach, value);
    }

    public int GoalerRageMedalG
    {
        get => Prefs.Get(Keys.GoalerRageMedal.G);
        set => Prefs.Set(Keys.GoalerRageMedal.G, value);
    }

    /// <summary>
    /// Has a key of its own and belongs to none of the four tracks, so resetting a track's Btn
    /// value does not reset this one.
    /// </summary>
    public int MedalRewardBtnClaimed
    {
        get => Prefs.Get(Keys.MedalRewardBtnClaimed);
        set => Prefs.Set(Keys.MedalRewardBtnClaimed, value);
    }

    /// <summary>
    /// The one float here: the FloatKey type selects GetFloat and SetFloat, so changing the
    /// property's type means changing the key's type too.
    /// </summary>
    public float Timer
    {
        get => Prefs.Get(Keys.Timer);
        set => Prefs.Set(Keys.Timer, value);
    }

    /// <summary>
    /// Plain text that nothing here parses or checks; a missing key reads as an empty string, which
    /// callers must handle before they parse it.
    /// </summary>
    public string LastRewardTime
    {
        get => Prefs.Get(Keys.LastRewardTime);
        set => Prefs.Set(Keys.LastRewardTime, value);
    }

    public int LastReward
    {
        get => Prefs.Get(Keys.LastReward);
        set => Prefs.Set(Keys.LastReward, value);
    }

    public int DebugTime
    {
        get => Prefs.Get(Keys.DebugTime);
        set => Prefs.Set(Keys.DebugTime, value);
    }

    public string Gift
    {
        get => Prefs.Get(Keys.Gift);
        set => Prefs.Set(Keys.Gift, value);
    }

    public int MarketPlace
    {
        get => Prefs.Get(Keys.MarketPlace);
        set => Prefs.Set(Keys.MarketPlace, value);
    }

    public int GiftVersionDone
    {
        get => Prefs.Get(Keys.GiftVersionDone);
        set => Prefs.Set(Keys.GiftVersionDone, value);
    }

    /// <summary>
    /// Separate from NewItem and MedalNewItem: clearing one of the three leaves the other two as
    /// they were.
    /// </summary>
    public int BallNewItem
    {
        get => Prefs.Get(Keys.BallNewItem);
        set => Prefs.Set(Keys.BallNewItem, value);
    }

    public int NewItem
    {
        get => Prefs.Get(Keys.NewItem);
        set => Prefs.Set(Keys.NewItem, value);
    }

    /// <summary>
    /// Reads as 0 when missing, whereas the "brisko_" sound keys in Keys read as 1, so on empty
    /// storage the two do not agree.
    /// </summary>
    public int Audio
    {
        get => Prefs.Get(Keys.Audio);
        set => Prefs.Set(Keys.Audio, value);
    }

    public int MedalNewItem
    {
        get => Prefs.Get(Keys.MedalNewItem);
        set => Prefs.Set(Keys.MedalNewItem, value);
    }

    public int SpecialBallBuy
    {
        get => Prefs.Get(Keys.SpecialBallBuy);
        set => Prefs.Set(Keys.SpecialBallBuy, value);
    }

    public int TournamentFirstRun
    {
        get => Prefs.Get(Keys.TournamentFirstRun);
        set => Prefs.Set(Keys.TournamentFirstRun, value);
    }

    /// <summary>
    /// The setter replaces the number; to count up, a caller reads it, adds and writes it back.
    /// </summary>
    public int GiftCounter
    {
        get => Prefs.Get(Keys.GiftCounter);
        set => Prefs.Set(Keys.GiftCounter, value);
    }

    public int ShareCounter
    {
        get => Prefs.Get(Keys.ShareCounter);
        set => Prefs.Set(Keys.ShareCounter, value);
    }

    public int InviteFriendNewUser
    {
        get => Prefs.Get(Keys.InviteFriendNewUser);
        set => Prefs.Set(Keys.InviteFriendNewUser, value);
    }
}
