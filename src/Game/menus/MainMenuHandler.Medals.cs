using System.Collections;
using ZigzagKick.Engine.Scheduling;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    private const float MedalRewardShowTime = 1f;

    /// <summary>Shows the "+balls" display with the amount already written into its text, for a second of real time.</summary>
    public void MedalRewardClaimBtn()
    {
        Show(VideoBallRewardUi);
        StartCoroutine(MedalRewardClaimDone());
    }

    private IEnumerator MedalRewardClaimDone()
    {
        yield return new WaitForSecondsRealtime(MedalRewardShowTime);
        Show(VideoBallRewardUi, false);
    }
}
