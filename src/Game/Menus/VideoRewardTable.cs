using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// Every video type of the game and what its completed video grants, in the order the dispatcher tries them. A
/// type matches only when spelled exactly. A reward whose target is not in the scene grants nothing.
/// </summary>
public static class VideoRewardTable
{
    public static readonly IReadOnlyList<VideoRewardRow> Rows =
    [
        new("GainMoreBalls", "GainMoreBalls", ads => AfterVideoClose(ads)?.GetComponent<LevelOffers>()?.MoreBalls?.Reward(ads.RewardBallNumber)),
        new("RecoverSomeLostBalls", "RecoverSomeLostBalls", ads => AfterVideoClose(ads)?.GetComponent<LevelOffers>()?.MoreBalls?.Reward(ads.RewardBallNumber)),
        new("AdContinue", "AdContinue", ads => AfterVideoClose(ads)?.GetComponent<LevelOffers>()?.ZeroBallsVideos?.ContinueHere(ads.RewardBallNumber)),
        new("AdReturnBtn", "AdReturnBtn", ads => AfterVideoClose(ads)?.GetComponent<LevelOffers>()?.ZeroBallsVideos?.ReturnToStart(ads.RewardBallNumber)),
        new("StartAgainFirstLevel", "StartAgainFirstLevel", ads => AfterVideoClose(ads)?.GetComponent<LevelOffers>()?.StartAgain?.Reward()),
        new("ContinueBonus", "ContinueBonus", ads =>
        {
            if (Hub(ads) is { } hub) hub.AfterVideo = true;
            FootBallHandler.Of(ads.Host)?.ContinueBonusVideoResult();
        }),
        new("NewSkinBallPopUp", "NewSkinBallPopUp", ads => AfterVideoClose(ads)?.GetComponent<ChallengeBoard>()?.OpenClaim()),
        new("NewSkinFromBallMenu", "NewSkinFromBallMenu", ads => BallUnlockManager.Of(ads.Host)?.RewardADSeen()),
        new("MedalReward", "MedalReward", ads => Hub(ads)?.MedalsPanel?.GetComponent<MedalsPanelHandler>()?.GetDoubleRewardClaim()),
        new("BonusReward", "BonusReward", ads => RecRandomTransform.Of(ads.Host)?.GetTripleReward()),
        new("AbilityHelpAD", "AbilityHelpAD", ads => LevelOffers.Of(ads.Host)?.AbilityHelp?.Reward()),
        new("MoreAbilityAD", "MoreAbilityAD", ads => LevelOffers.Of(ads.Host)?.MoreAbility?.Reward()),
        new("AbilityShop", "AbilityShop", NotYetRewarded("AbilityShop")),
        new("OpenTowerScene", "OpenTowerScene", NotYetRewarded("OpenTowerScene")),
        new("TowerDuoubleReward", "TowerDuoubleReward", NotYetRewarded("TowerDuoubleReward")),
        new("ContinueGame", "ContinueGame", ads => LevelOffers.Of(ads.Host)?.Continue?.Reward()),
        new("2XSkipVideo", "2XSkipVideo", ads => LevelOffers.Of(ads.Host)?.TwoVideoSkip?.Reward()),
        new("3XSkipVideo", "3XSkipVideo", ads => LevelOffers.Of(ads.Host)?.OneVideoSkip?.Reward()),
        new("Challenge", "Challenge", ads => AfterVideoClose(ads)?.GetComponent<ChallengeBoard>()?.StartChallenge()),
        new("Tutorial", "Tutorial", _ => { }),
    ];

    /// <summary>The first row for <paramref name="videoType"/>; null for any other value, "" included.</summary>
    public static VideoRewardRow? Find(string videoType)
    {
        foreach (var row in Rows)
            if (string.Equals(row.VideoType, videoType, StringComparison.Ordinal)) return row;
        return null;
    }

    // The hub of the scene, if it has one: most rewards are paid through it.
    private static MainMenuHandler? Hub(MediationAdManager ads) => MainMenuHandler.Of(ads.Host);

    // What most rewards do first: the hub is told a video just ended, and its menu closes.
    private static MainMenuHandler? AfterVideoClose(MediationAdManager ads)
    {
        if (Hub(ads) is not { } hub) return null;
        hub.AfterVideo = true;
        hub.CloseMainMenuPanel();
        return hub;
    }

    // A video type whose reward belongs to a part of the game not built yet: the log says so and nothing is granted.
    private static Action<MediationAdManager> NotYetRewarded(string videoType) =>
        ads => ads.Host.Log.Info(MediationAdManager.LogPrefix + "no reward for " + videoType + " yet");
}
