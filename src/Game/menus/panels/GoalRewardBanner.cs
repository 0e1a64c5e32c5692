using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>The "+1 BALL" of a first-time goal at the frontier, up for three seconds of game time.</summary>
public sealed class GoalRewardBanner : Component
{
    private const float ShownFor = 3f;

    // Settings.
    public GameObject? Banner;

    public void Show()
    {
        Banner?.SetActive(true);
        Invoke(Hide, ShownFor);
    }

    private void Hide() => Banner?.SetActive(false);
}
