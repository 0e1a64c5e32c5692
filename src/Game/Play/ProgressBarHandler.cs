/*
 * Draws season progress as a row of dots plus an icon whenever its object is enabled, so
 * CurrentMapNumber has to be set before that. Both variants start from Clear. The menu one then
 * fills the bar in a single call, while the animated one chains timed TurnOnDone calls and finally
 * hides its own object.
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
    public bool MenuVariant;
    /// <summary>
    /// One-based: the dot to light next is Done[NextDot - 1].
    /// </summary>
    public int NextDot;

    protected override void OnEnable()
    {
        if (MenuVariant) MenuProgressBar();
        else AnimatedBar();
    }

    protected override void OnDisable()
    {
        // Drops pending calls, so a bar shown again is not advanced or hidden by timers from its
        // last showing.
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
        // With CurrentMapNumber 3, dots 0 to 2 light about 0.5, 0.6 and 0.7 seconds after
        // enabling, and the next call puts the icon on dot 3.
        if (CurrentMapNumber >= NextDot && NextDot - 1 < Done.Length)
        {
            Done[NextDot - 1].SetActive(true);
            NextDot++;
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
        NextDot = 1;
        CurrentIcon?.SetActive(false);
        foreach (var dot in Done) dot.SetActive(false);
    }

    // The icon marks the level being played; a finished season has none.
    private void PlaceIcon(int dot)
    {
        // Returning here leaves the icon hidden, because Clear has already switched it off.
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
