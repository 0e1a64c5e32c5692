using ZigzagKick.Game.Analytics;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>After many misses: a free slow-motion kick for a video.</summary>
public sealed class AbilityHelpOffer : AbilityOffer
{
    public override void WatchVideo() => Hub?.RequestVideo("AbilityHelpAD");

    /// <summary>The offer goes and the next kick is in slow motion.</summary>
    public override void Reward()
    {
        Close();
        SpecialBalls?.GiveFreeSlowMotion();
    }

    protected override void ReportChoice(AnalyticsEvents events, string choice) => events.AbilityHelpSuggestAd(choice);
}
