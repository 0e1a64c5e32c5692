using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>The special balls' uses have run out: three more for a video.</summary>
public sealed class MoreAbilityOffer : AbilityOffer
{
    /// <summary>Uses the video pays.</summary>
    public const int Uses = 3;

    public override void WatchVideo() => Hub?.RequestVideo("MoreAbilityAD", showLoading: false);

    /// <summary>Three more uses, and the offer may come again once they are spent.</summary>
    public override void Reward()
    {
        var progress = GameManagerObject.Ensure(Host);
        var prefs = Host.Preferences;
        prefs.WriteBatch(() =>
        {
            progress.SpecialBallNum += Uses;
            prefs.Set(Keys.AbilityZero, 0);
        });
        Close();
        SpecialBalls?.ShowUses();
    }

    protected override void ReportChoice(AnalyticsEvents events, string choice) => events.MoreAbilityAd(choice);
}
