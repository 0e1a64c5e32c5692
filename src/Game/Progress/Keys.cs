/*
 * Ties each fixed stored name to a key type, and that type selects the overload in
 * PreferenceStoreKeys that reads or writes it. Int, float and string keys carry a default, which
 * is handed to the store at read time and not written, so changing one here also changes what
 * players without a stored value see. Presence keys carry none, because they are tested for
 * existence. Names that end in a number are built by small methods instead of fields. GameManager
 * exposes part of the table as properties; other entries are used through the key itself.
 */
namespace ZigzagKick.Game.Progress;

/// <summary>
/// Every fixed preference key of the game with the default a missing key reads as.
/// Keys are exact strings shared with stored data and cloud documents: never rename one.
/// </summary>
public static class Keys
{
    // Ball stock and progress.
    public static readonly IntKey Balls = new("Balls");
    /// <summary>
    /// Partner of Balls, as BestLevelTag is of BestLevel. The stored name gives no hint of that, so
    /// the link between value and tag is visible only in these field names.
    /// </summary>
    public static readonly StringKey BallsTag = new("encod1");
    public static readonly IntKey BestLevel = new("BestLevel");
    /// <summary>
    /// Has to be written together with BestLevel: after a plain Set of the value alone, the old tag
    /// no longer fits and TagsMatch returns false. The GameManager.BestLevel setter writes both.
    /// </summary>
    public static readonly StringKey BestLevelTag = new("encod2");
    public static readonly IntKey Season = new("Season");
    public static readonly IntKey LoadLevelNumber = new("LoadLevelNumber");
    public static readonly IntKey MaxSeason = new("MaxSeason");
    public static readonly IntKey LostBall = new("LostBall");
    public static readonly IntKey RewardBalls = new("RewardBalls");
    public static readonly IntKey BestLevelBall = new("BestLevelBall");
    /// <summary>
    /// A different entry from "BestLevel", though it counts levels in the same way across seasons;
    /// writing one does not move the other.
    /// </summary>
    public static readonly IntKey LastBestLevel = new("last_bestlevel");
    public static readonly IntKey ZeroBall = new("ZeroBall");
    public static readonly IntKey Skip = new("Skip");
    public static readonly IntKey BonusDaily = new("BonusDaily");
    public static readonly IntKey FirstStart = new("FirstStart");
    public static readonly IntKey Tutorial = new("Tutorial");
    /// <summary>
    /// The stored spelling is "TutorialComplite". Test it with Has; it is independent of the int
    /// Tutorial, where a stored 0 and a missing key read alike.
    /// </summary>
    public static readonly PresenceKey TutorialComplete = new("TutorialComplite");

    // Special balls.
    public static readonly IntKey SpecialBall01 = new("SpecialBall01");
    /// <summary>
    /// Holds a SpecialBallState number, normally 0 to 3, as do the keys for the other two balls.
    /// Missing reads as 0, the Locked state.
    /// </summary>
    public static readonly IntKey SpecialBall02 = new("SpecialBall02");
    public static readonly IntKey SpecialBall03 = new("SpecialBall03");
    public static readonly IntKey SpecialBallNum = new("SpecialBallNum");
    /// <summary>Absent = never armed, 0 = armed, 1 = offered once since the uses ran out.</summary>
    public static readonly IntKey AbilityZero = new("Abilityzero");
    public static readonly IntKey SpecialBallInGameTutorial = new("SpecialBallInGameTutorial");
    public static readonly IntKey SpecialBallMenuTut = new("SpecialBallMenuTut");
    public static readonly IntKey SpecialBallBuy = new("SpecialBallBuy");
    /// <summary>
    /// Builds one key per pack on demand: pack 2 gives "AbilityADSeen2". The number is not
    /// range-checked and no list of packs is kept, so code that visits them all has to know the
    /// numbers.
    /// </summary>
    public static IntKey AbilityADSeen(int pack) => new("AbilityADSeen" + pack);

    // Medals.
    public static readonly MedalTrackKeys VelkoMedal = new("VelkoMedal");
    /// <summary>
    /// One object yields four keys: "TorvaneMedal", "TorvaneMedalBtn", "TorvaneMedalAch" and
    /// "TorvaneMedalG". Changing the track text would therefore cut off four stored values at once.
    /// </summary>
    public static readonly MedalTrackKeys TorvaneMedal = new("TorvaneMedal");
    public static readonly MedalTrackKeys SwerveShot = new("SwerveShot");
    public static readonly MedalTrackKeys GoalerRageMedal = new("GoalerRageMedal");
    /// <summary>
    /// Must stay below the four tracks: static field initializers run in textual order, so placed
    /// above them the list would be filled with nulls. A new track has to be added here as well to
    /// be seen by code that loops over the list.
    /// </summary>
    public static readonly IReadOnlyList<MedalTrackKeys> MedalTracks = [VelkoMedal, TorvaneMedal, SwerveShot, GoalerRageMedal];
    public static readonly IntKey MedalBtnNotif = new("MedalBtnNotif");
    public static readonly IntKey MedalRewardBtnClaimed = new("MedalRewardBtnClaimed");
    public static readonly IntKey MedalTutorial = new("MedalTutorial");
    public static readonly IntKey ActiveMedalReward = new("ActiveMedalReward");
    public static readonly IntKey MedalNewItem = new("MedalNewItem");

    // Ball skins and challenges.
    public static readonly IntKey Ball = new("Ball");
    /// <summary>
    /// Skin 3 gives "BallSkin3", without padding, so the digits must be written the same way
    /// wherever the name is formed.
    /// </summary>
    public static IntKey BallSkin(int skin) => new("BallSkin" + skin);
    /// <summary>
    /// Here the s is lower-case: skin 3 gives "BallskinShow3" beside "BallSkin3". Evening out the
    /// spelling would make saved values read as missing.
    /// </summary>
    public static IntKey BallSkinShow(int skin) => new("BallskinShow" + skin);
    public static readonly PresenceKey SetBallsOpenSkin = new("SetBallsOpenSkin");
    /// <summary>
    /// A presence key: writing 0 under this name would still count as set, so it is cleared with
    /// Delete.
    /// </summary>
    public static readonly PresenceKey SetLastOpenBallChallenge = new("SetlastOpenBallChallenge");
    public static readonly IntKey BallNewItem = new("BallNewItem");
    /// <summary>The best level of the last skin offer made beyond the last skin's level.</summary>
    public static readonly IntKey LastShow = new("LastShow");

    // Menus, offers and side panels.
    public static readonly IntKey NotificationReward = new("NotificationReward");
    /// <summary>Created with 1 at start-up when absent.</summary>
    public static readonly IntKey TowerShowCount = new("TowerShowCount", 1);
    public static readonly IntKey EnterTowerBonus = new("EnterTowerBonus");
    /// <summary>
    /// Kept as text, like EndTowerTime; the table fixes no format, so the code that writes it and
    /// the code that parses it must agree on one.
    /// </summary>
    public static readonly StringKey StartTowerTime = new("StartTowerTime");
    public static readonly StringKey EndTowerTime = new("EndTowerTime");
    public static readonly IntKey InstaClaim = new("InstaClaim");
    public static readonly IntKey InstaPanel = new("InstaPanel");
    public static readonly IntKey RatePanel = new("RatePanel");
    public static readonly StringKey Gift = new("Gift");
    public static readonly IntKey GiftVersionDone = new("GiftVersionDone");
    public static readonly IntKey MarketPlace = new("MarketPlace");
    public static readonly IntKey ShopCount = new("ShopCount");
    public static readonly IntKey NewFriendRewardNum = new("NewFriendRewardNum");

    // Record run, tournament and online profile.
    public static readonly IntKey RecBestScore = new("RecBestScore");
    public static readonly IntKey NewItem = new("NewItem");
    public static readonly StringKey RecOneRank = new("RecOneRank");
    public static readonly StringKey RecTwoRank = new("RecTwoRank");
    public static readonly StringKey RecThreeRank = new("RecThreeRank");
    public static readonly StringKey FinishTimestamp = new("finish_timestamp");
    /// <summary>
    /// Text, although the name sounds like a yes or no: read it with Get and compare strings,
    /// because Has would only tell that something was stored.
    /// </summary>
    public static readonly StringKey TournamentIsOpen = new("tournomentIsopen");
    public static readonly IntKey TournamentFirstRun = new("TournamentFirstRun");
    public static readonly IntKey TournamentGiftReady = new("TournamentGiftready");
    public static readonly StringKey Token = new("Token");
    public static readonly StringKey DisplayName = new("display_name");
    public static readonly StringKey PlayerId = new("player_id");
    public static readonly StringKey InviteCode = new("invate_code");
    public static readonly StringKey RegisterProcessNotComplete = new("Register_process_not_complate");
    /// <summary>
    /// This name, "share_counter" and "invate_friend_NewUser" are repeated as literals in the JSON
    /// attributes of ProgressSnapshot; nothing ties the two places together, so they have to be
    /// kept equal by hand.
    /// </summary>
    public static readonly IntKey GiftCounter = new("gift_counter");
    public static readonly IntKey ShareCounter = new("share_counter");
    public static readonly IntKey InviteFriendNewUser = new("invate_friend_NewUser");

    // Settings.
    public static readonly IntKey Audio = new("Audio");
    public static readonly IntKey Graphic = new("Graphic");
    public static readonly IntKey ShowScreenRecorder = new("show_screen_recorder");
    /// <summary>
    /// With nothing stored, this key and the three after it read as 1, while a stored 0 stays 0.
    /// The default is not saved, so Has still returns false until something is written.
    /// </summary>
    public static readonly IntKey BriskoAllSound = new("brisko_allsound", 1);
    public static readonly IntKey BriskoBgm = new("brisko_bgm", 1);
    public static readonly IntKey BriskoSfx = new("brisko_sfx", 1);
    public static readonly IntKey BriskoVibrate = new("brisko_vibrate", 1);

    // Cloud save, daily reward and experiments.
    public static readonly PresenceKey CheckLoad = new("checkload");
    public static readonly StringKey TakeGameDataFailed = new("TakeGameData_faild");
    public static readonly StringKey LastRewardTime = new("LastRewardTime");
    public static readonly IntKey LastReward = new("LastReward");
    public static readonly IntKey DebugTime = new("DebugTime");
    public static readonly IntKey MyRewardKey = new("MY_REWARD_KEY");
    /// <summary>
    /// The only FloatKey in the table; it reaches the store through GetFloat and SetFloat.
    /// </summary>
    public static readonly FloatKey Timer = new("Timer");
    public static readonly StringKey AdsMode = new("AdsMode");
    public static readonly StringKey LevelsABTest = new("LevelsABTest");
    public static readonly StringKey InterstitialABTest = new("InterstitialABTest");
    /// <summary>
    /// The stored spelling is "CountinuLevel". It holds text and reads as empty when missing,
    /// unlike the int LoadLevelNumber.
    /// </summary>
    public static readonly StringKey ContinueLevel = new("CountinuLevel");
}
