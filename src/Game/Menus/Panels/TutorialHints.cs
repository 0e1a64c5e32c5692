using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The tutorial's hints on "UICanvas": cards that pause on a dimmed screen, one for each tutorial volume the ball
/// passes, and two hints that ride over play without taking taps.
/// </summary>
public sealed class TutorialHints : Component
{
    // Settings.
    public GameObject[] Cards = [];
    /// <summary>The dimmed screen behind a card.</summary>
    public GameObject? Back;
    /// <summary>"TAP TO KICK!": where to tap, on the first season until the tutorial is done.</summary>
    public GameObject? StartHint;
    /// <summary>"KEEP TAPPING TO ZIGZAG!", gone with the next tap.</summary>
    public GameObject? TapHint;

    /// <summary>The card the tutorial has come to; the ball moves it on at each tutorial volume.</summary>
    public int Card { get; private set; }

    // The session lives and dies with this scene, so the hints never leave it. A tap takes the tap hint away, a
    // kick outside the bonus level the start hint.
    protected override void Start()
    {
        if (LevelSession.Of(Host) is not { } session) return;
        session.Tapped += () => TapHint?.SetActive(false);
        session.Kicked += _ =>
        {
            if (!session.Bonus) StartHint?.SetActive(false);
        };
        session.TutorialMarkReached += Next;
    }

    /// <summary>Both hints go: the menu, or the back key, comes over play.</summary>
    public void HideHints()
    {
        TapHint?.SetActive(false);
        StartHint?.SetActive(false);
    }

    /// <summary>The ball passed a tutorial volume: the card up goes, and the next one is due.</summary>
    public void Next()
    {
        HideCard();
        Card++;
        ShowStartHint();
    }

    /// <summary>A card's GOT IT: the card goes and play goes on.</summary>
    public void Close()
    {
        Time.TimeScale = 1f;
        HideCard();
    }

    public void ShowStartHint()
    {
        if (GameManagerObject.Ensure(Host).Tutorial == 0 && Host.Scenes.ActiveSceneName == "1") StartHint?.SetActive(true);
    }

    private void HideCard()
    {
        if (Card < Cards.Length) Cards[Card].SetActive(false);
        Back?.SetActive(false);
    }
}
