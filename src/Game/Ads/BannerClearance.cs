using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Platform.Mediation;

namespace ZigzagKick.Game.Ads;

/// <summary>
/// Keeps its element's foot above the ad banner while the banner is on screen: an element stretched over its parent
/// gives up the strip at its bottom, a placed one moves up by the strip's height. Checked every frame, as the
/// banner comes and goes at the network's pace.
/// </summary>
public sealed class BannerClearance : Component
{
    private float _lift;
    // The ads front lives on the persistent "gamemanager": found once, not by a walk over every object each frame.
    private MediationAdManager? _ads;

    protected override void LateUpdate()
    {
        if (!_ads.Exists()) _ads = MediationAdManager.Of(Host);
        var lift = _ads is { BannerShown: true } ? AdScreens.BannerHeight : 0f;
        if (lift == _lift || GetComponent<RectTransform>() is not { } rect) return;
        var change = new Vector2(0f, lift - _lift);
        var stretched = rect.AnchorMin.Y != rect.AnchorMax.Y;
        var top = stretched ? rect.OffsetMin : rect.OffsetMin - change;
        rect.OffsetMax -= change;
        rect.OffsetMin = top;
        _lift = lift;
    }
}
