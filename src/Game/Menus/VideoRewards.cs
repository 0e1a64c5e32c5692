using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// Pays every completed video on "gamemanager", beside the ads front: the first row of <see cref="VideoRewardTable"/>
/// for its type (exact spelling), then the video's worth is reported under the row's placement.
/// </summary>
public sealed class VideoRewards : Component
{
    private MediationAdManager? _ads;

    protected override void OnEnable()
    {
        _ads = GetComponent<MediationAdManager>();
        if (_ads is not null) _ads.RewardedVideoCompleted += Pay;
    }

    protected override void OnDisable()
    {
        if (_ads is not null) _ads.RewardedVideoCompleted -= Pay;
        _ads = null;
    }

    private void Pay(string videoType)
    {
        if (_ads is not { } ads) return;
        var row = VideoRewardTable.Find(videoType);
        if (row is not null)
        {
            try
            {
                row.Grant(ads);
            }
            catch (Exception e)
            {
                Host.Log.Error(MediationAdManager.LogPrefix + "the reward for \"" + row.VideoType + "\" failed: " + e.GetType().Name + ": " + e.Message);
            }
        }

        var placement = row?.Placement ?? "";
        var progress = GameManagerObject.Ensure(Host);
        Host.Analytics().Event("LTV_AD", ("InGame_Placement", placement), ("currency", progress.Balls), ("level", progress.BestLevel));
        Host.Analytics().Design("LTV_AD_Placement:" + placement);
    }
}
