/*
 * Turns the impressions the ads network records into "ad_impression" analytics events, one for
 * each. Listen subscribes the handler to the current network and Forget removes it; the ad mode is
 * not checked here.
 */
using ZigzagKick.Game.Platform;

namespace ZigzagKick.Game.Ads;

public sealed partial class MediationAdManager
{
    /// <summary>The name analytics knows this mediation network by.</summary>
    public const string PlatformName = "zigzag_mediation";

    private void OnImpressionRecorded(ImpressionRecord? record)
    {
        // A null record has no fields to report, so it sends no event.
        if (record is null) return;
        Host.Analytics().Event("ad_impression",
            ("ad_platform", PlatformName),
            ("auctionId", record.AuctionId),
            ("adUnit", record.AdUnit),
            ("adNetwork", record.AdNetwork),
            ("instanceName", record.InstanceName),
            ("instanceId", record.InstanceId),
            ("country", record.Country),
            ("placement", record.Placement),
            ("revenue", record.Revenue),
            ("precision", record.Precision),
            ("ab", record.Ab),
            ("segmentName", record.SegmentName),
            ("lifeTimeRevenue", record.LifeTimeRevenue),
            ("encryptedCPM", record.EncryptedCpm));
    }
}
