/*
 * Sends balls through the progress ledger and reads the reward banner one step later. Whether the
 * banner appears depends on the source of the balls, and a top up that adds none leaves it hidden.
 */
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Tests.Game.Menus;

/// <summary>The canvas's "+balls" display follows what the ball ledger reports, not what each reward says it pays.</summary>
public class RewardBannerTests
{
    /// <summary>
    /// A null means that the banner ignores the source. For ReturnToStartVideo the ledger reports
    /// one less than was granted, 13 becoming 12, and the banner must show the 12.
    /// </summary>
    [Theory]
    [InlineData(BallSource.MoreBallsVideo, 7, "7")]
    [InlineData(BallSource.ZeroBallsContinueVideo, 4, "4")]
    [InlineData(BallSource.ReturnToStartVideo, 13, "12")]
    [InlineData(BallSource.MedalReward, 9, "9")]
    [InlineData(BallSource.NotificationGift, 30, "30")]
    [InlineData(BallSource.DailyReward, 5, null)]
    [InlineData(BallSource.StartAgainVideo, 12, null)]
    public void A_grant_shows_the_amount_the_ledger_reports_for_the_rewards_it_follows(BallSource source, int granted, string? shown)
    {
        using var scene = HubScene.Start(p => p.SetStock(0));
        var banner = scene.Hub.GetComponent<BallsRewardBanner>()!;
        // Starting from "0" lets the null rows prove that the text was left alone.
        banner.Amount!.Value = "0";

        scene.Progress.Ledger.Grant(granted, source);
        scene.Host.Step(1);

        Assert.Equal(shown is not null, scene.Shown(banner.Display));
        Assert.Equal(shown ?? "0", banner.Amount.Value);
    }

    [Fact]
    public void A_top_up_that_moves_nothing_shows_nothing()
    {
        using var scene = HubScene.Start(p => p.SetStock(20));
        var banner = scene.Hub.GetComponent<BallsRewardBanner>()!;

        // TopUp fills the stock up to 13, and 20 are there already, so nothing is added.
        scene.Progress.Ledger.TopUp(13, BallSource.ReturnToStartVideo);
        scene.Host.Step(1);

        Assert.False(scene.Shown(banner.Display));
    }
}
