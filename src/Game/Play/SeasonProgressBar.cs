using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Game.Play;

/// <summary>The season's progress bars: the number goes in before the bar is shown, because showing it is what draws it.</summary>
public static class SeasonProgressBar
{
    public static void Show(GameObject? bar, int mapNumber)
    {
        if (bar is null) return;
        if (bar.GetComponent<ProgressBarHandler>() is { } handler) handler.CurrentMapNumber = mapNumber;
        bar.SetActive(true);
    }
}
