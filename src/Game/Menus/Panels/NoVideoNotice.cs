using System.Collections;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Scheduling;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// No video can be shown: a toast at the foot of the screen. It ends on real time, so it also ends while the game is
/// paused, and asked again while it is up it keeps its time.
/// </summary>
public sealed class NoVideoNotice : Component
{
    private const float ShownFor = 3.5f;

    // Settings.
    public GameObject? Toast;

    public bool Showing { get; private set; }

    public void Show()
    {
        if (Showing) return;
        Showing = true;
        Toast?.SetActive(false);
        Toast?.SetActive(true);
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShownFor);
        Toast?.SetActive(false);
        Showing = false;
    }
}
