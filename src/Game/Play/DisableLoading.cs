using System.Collections;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Scheduling;

namespace ZigzagKick.Game.Play;

/// <summary>Watchdog of the video-loading panel: a panel still shown after a minute of real time hides itself.</summary>
public sealed class DisableLoading : Component
{
    public const float Timeout = 60f;

    protected override void OnEnable() => StartCoroutine(HideWhenStuck());

    private IEnumerator HideWhenStuck()
    {
        yield return new WaitForSecondsRealtime(Timeout);
        GameObject.SetActive(false);
    }
}
