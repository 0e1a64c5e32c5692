/*
 * Pins the JSON form of a progress snapshot: which members appear, under which names and in which
 * order. A snapshot with one gift is serialised to a node tree, and the key sequences of the
 * document and of the gift are compared with written-out lists. Adding, renaming or moving a
 * serialised member therefore fails here until the list changes too.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using ZigzagKick.Game.Online;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Tests.Game.Progress;

public class ProgressSnapshotTests
{
    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    [Fact]
    public void Serialised_ItCarriesTheCloudDocumentsMemberNamesInOrder_WithoutTheTokenAndTheDisplayName()
    {
        // Both are given values, so their absence below comes from being left out and not from
        // being empty.
        var snapshot = new ProgressSnapshot { Token = "t", DisplayName = "n" };
        snapshot.FriendsGifts.Add(new FriendGift { UserId = "u1", Balls = 3, IsReceived = true });

        var document = JsonSerializer.SerializeToNode(snapshot, Fields)!.AsObject();

        Assert.Equal(
            [
                "friends_gifts", "BestLevel", "Balls", "Ball", "NewFriendRewardNum", "ShopCount", "Season", "MaxSeason",
                "BonusDaily", "ZeroBall", "InstaPanel", "InstaClaim", "RatePanel", "MY_REWARD_KEY", "RewardBalls",
                "Tutorial", "FirstStart", "LoadLevelNumber", "LostBall", "SpecialBallNum", "SpecialBallMenuTut",
                "SpecialBallInGameTutorial", "SpecialBall01", "SpecialBall02", "SpecialBall03", "BestLevelBall",
                "VelkoMedal", "VelkoMedalBtn", "VelkoMedalAch", "VelkoMedalG", "TorvaneMedal", "TorvaneMedalBtn",
                "TorvaneMedalAch", "TorvaneMedalG", "SwerveShot", "SwerveShotBtn", "SwerveShotAch", "SwerveShotG",
                "GoalerRageMedal", "GoalerRageMedalBtn", "GoalerRageMedalAch", "GoalerRageMedalG",
                "MedalRewardBtnClaimed", "Timer", "LastRewardTime", "LastReward", "DebugTime", "Gift", "MarketPlace",
                "GiftVersionDone", "BallNewItem", "NewItem", "Audio", "MedalNewItem", "SpecialBallBuy",
                "TournamentFirstRun", "gift_counter", "share_counter", "invate_friend_NewUser",
            ],
            document.Select(member => member.Key));
        var gift = document["friends_gifts"]![0]!.AsObject();
        Assert.Equal(["user_id", "balls", "is_received"], gift.Select(member => member.Key));
        // DeepEquals ignores the order of members in an object, hence the separate key check
        // before it.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse("""{"user_id":"u1","balls":3,"is_received":true}"""), gift));
    }
}
