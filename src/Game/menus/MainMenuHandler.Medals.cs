using System.Collections;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Platform;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    private const float MedalRewardShowTime = 1f;

    /// <summary>
    /// Shows the "+balls" display with the amount already written into its text, for a second of real time. A doubled
    /// claim is paid as its video ends, with the video's screen still up: the display waits until that screen is gone.
    /// </summary>
    public void MedalRewardClaimBtn() => StartCoroutine(ShowMedalReward());

    private IEnumerator ShowMedalReward()
    {
        if (Host.Ads().AdOnScreen) yield return new WaitWhile(() => Host.Ads().AdOnScreen);
        Show(VideoBallRewardUi);
        yield return new WaitForSecondsRealtime(MedalRewardShowTime);
        Show(VideoBallRewardUi, false);
    }
}
