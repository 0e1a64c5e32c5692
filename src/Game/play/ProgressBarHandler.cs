/*
 * Lights one dot per finished level and sets an icon on the dot after them. Enabling the component
 * starts either the timed chain, in which TurnOnDone reschedules itself, or the menu version,
 * which finishes within one call and schedules no hiding. Both paths begin with Clear, which
 * resets the shared counter i, and end in PlaceIcon. CurrentMapNumber has to be set before the
 * component is enabled, because OnEnable picks the path from it.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Play;

/// <summary>The season progress bar, a dot per level: dots light up one by one, or all at once in the menu variant.</summary>
public sealed class ProgressBarHandler : Component
{
    private const float FirstDotDelay = 0.5f;
    private const float DotInterval = 0.1f;
    private const float HideAfter = 3.7f;

    public int CurrentMapNumber;
    public GameObject[] Done = [];
    public GameObject? CurrentIcon;
    public bool menu;
    public int i;

    protected override void OnEnable()
    {
        if (menu) MenuProgressBar();
        else AnimatedBar();
    }

    protected override void OnDisable()
    {
        // Without these two lines, a call still pending from one showing could light dots or hide
        // the bar during the next.
        CancelInvoke(TurnOnDone);
        CancelInvoke(HideBar);
    }

    private void AnimatedBar()
    {
        Clear();
        if (CurrentMapNumber <= 0) PlaceIcon(0);
        else Invoke(TurnOnDone, FirstDotDelay);
        Invoke(HideBar, HideAfter);
    }

    public void TurnOnDone()
    {
        // The counter i starts at 1, so the dot to light is i - 1. With CurrentMapNumber 3 and ten
        // dots, dots 0 to 2 light at about 0.5, 0.6 and 0.7 seconds; the call at 0.8 finds i at 4
        // and puts the icon on dot 3.
        if (CurrentMapNumber >= i && i - 1 < Done.Length)
        {
            Done[i - 1].SetActive(true);
            i++;
            Invoke(TurnOnDone, DotInterval);
            return;
        }
        PlaceIcon(CurrentMapNumber);
    }

    public void MenuProgressBar()
    {
        Clear();
        if (CurrentMapNumber <= 0)
        {
            PlaceIcon(0);
            return;
        }
        for (var dot = 0; dot < CurrentMapNumber && dot < Done.Length; dot++) Done[dot].SetActive(true);
        PlaceIcon(CurrentMapNumber);
    }

    private void Clear()
    {
        i = 1;
        CurrentIcon?.SetActive(false);
        foreach (var dot in Done) dot.SetActive(false);
    }

    // The icon marks the level being played; a finished season has none.
    private void PlaceIcon(int dot)
    {
        if (CurrentIcon is null || dot >= LevelNumbering.LevelsPerSeason || dot >= Done.Length) return;
        var target = Done[dot].GetComponent<RectTransform>();
        var icon = CurrentIcon.GetComponent<RectTransform>();
        if (target is not null && icon is not null)
        {
            icon.AnchorMin = target.AnchorMin;
            icon.AnchorMax = target.AnchorMax;
            icon.AnchoredPosition = target.AnchoredPosition;
        }
        else
        {
            CurrentIcon.Transform.Position = Done[dot].Transform.Position;
        }
        CurrentIcon.SetActive(true);
    }

    private void HideBar() => GameObject.SetActive(false);
}
