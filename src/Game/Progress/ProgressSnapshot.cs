/*
 * Holds one reusable set of values between the preference store and the cloud document.
 * GameManager keeps a single instance and TakeSnapshot overwrites it in place, so a held reference
 * changes with the next snapshot. The values are public fields, which System.Text.Json includes
 * only when told to, for example through IncludeFields.
 */
using System.Text.Json.Serialization;
using ZigzagKick.Game.Online;

namespace ZigzagKick.Game.Progress;

/// <summary>
/// Copies of the persisted progress values, taken by <see cref="GameManager.TakeSnapshot"/>.
/// Field order is the order of the cloud document, so keep it; a field spelled otherwise there carries its member name.
/// </summary>
public sealed class ProgressSnapshot
{
    /// <summary>
    /// TakeSnapshot does not touch this list, so its contents stay until other code changes them.
    /// </summary>
    [JsonPropertyName("friends_gifts")] public List<FriendGift> FriendsGifts = [];

    // Kept out of the cloud document.
    [JsonIgnore] public string Token = "";
    [JsonIgnore] public string DisplayName = "";

    /// <summary>
    /// The value alone: integrity tags are not part of the snapshot.
    /// </summary>
    public int BestLevel;
    public int Balls;
    public int Ball;
    public int NewFriendRewardNum;
    public int ShopCount;
    public int Season;
    public int MaxSeason;
    public int BonusDaily;
    public int ZeroBall;
    public int InstaPanel;
    public int InstaClaim;
    public int RatePanel;
    /// <summary>
    /// The attribute repeats the preference key's upper-case name.
    /// </summary>
    [JsonPropertyName("MY_REWARD_KEY")] public int MyRewardKey;
    public int RewardBalls;
    public int Tutorial;
    public int FirstStart;
    public int LoadLevelNumber;
    public int LostBall;
    public int SpecialBallNum;
    public int SpecialBallMenuTut;
    public int SpecialBallInGameTutorial;
    /// <summary>
    /// An int, not the enum: TakeSnapshot casts the state, so an unknown stored number such as 7
    /// passes through unchanged.
    /// </summary>
    public int SpecialBall01;
    public int SpecialBall02;
    public int SpecialBall03;
    public int BestLevelBall;
    public int VelkoMedal;
    public int VelkoMedalBtn;
    public int VelkoMedalAch;
    public int VelkoMedalG;
    public int TorvaneMedal;
    public int TorvaneMedalBtn;
    public int TorvaneMedalAch;
    public int TorvaneMedalG;
    public int SwerveShot;
    public int SwerveShotBtn;
    public int SwerveShotAch;
    public int SwerveShotG;
    public int GoalerRageMedal;
    public int GoalerRageMedalBtn;
    public int GoalerRageMedalAch;
    public int GoalerRageMedalG;
    public int MedalRewardBtnClaimed;

    public float Timer;
    public string LastRewardTime = "";
    public int LastReward;
    public int DebugTime;
    public string Gift = "";

    public int MarketPlace;
    public int GiftVersionDone;
    public int BallNewItem;
    public int NewItem;
    public int Audio;
    public int MedalNewItem;
    public int SpecialBallBuy;
    public int TournamentFirstRun;
    [JsonPropertyName("gift_counter")] public int GiftCounter;
    [JsonPropertyName("share_counter")] public int ShareCounter;
    /// <summary>
    /// The spelling "invate" is part of the document's format and matches the preference key.
    /// </summary>
    [JsonPropertyName("invate_friend_NewUser")] public int InviteFriendNewUser;
}
