using System.Collections;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Modes;

/// <summary>
/// The tutorial's small menu: the touch area that kicks, the teaching texts the ball shows and hides, the notices
/// before the walls' level and the defender's, the claim at the end, and the pause menu with its quit question.
/// </summary>
public sealed class TutorialMenuHandler : Component
{
    public const string ObjectName = "TutorialCanvas";
    public const int ClaimedBalls = 11;

    private const float SeasonLoadDelay = 2f;

    public GameObject? TextTapToKick;
    public GameObject? TextShootZone;
    public GameObject? TextChangePath;
    public GameObject? TextAvoidObstacles;
    public GameObject? TextCorrectShoot;
    public GameObject? TextShotBlocked;
    public GameObject? FinalPanel;
    public GameObject? TouchPanel;
    public GameObject? VideoRewardBallUI;
    public GameObject? MainMenu;
    public GameObject? ExitPanel;
    public GameObject? Level3Panel;
    public GameObject? WallsPanel;
    public TutorialLessons? Lessons;

    public static TutorialMenuHandler? Of(Engine.GameHost host) => host.Find(ObjectName)?.GetComponent<TutorialMenuHandler>();

    public GameObject? TextOf(TutorialText text) => text switch
    {
        TutorialText.TapToKick => TextTapToKick,
        TutorialText.ShootZone => TextShootZone,
        TutorialText.ChangePath => TextChangePath,
        TutorialText.AvoidObstacles => TextAvoidObstacles,
        TutorialText.ShotBlocked => TextShotBlocked,
        _ => TextCorrectShoot,
    };

    public void ShowText(TutorialText text, bool shown = true) => TextOf(text)?.SetActive(shown);

    public void HideTexts()
    {
        foreach (var text in Enum.GetValues<TutorialText>()) ShowText(text, false);
    }

    /// <summary>The touch panel: a touch ends any pause of a lesson and reaches the ball in the same touch.</summary>
    public void ShootTouch()
    {
        if (Lessons is null) return;
        if (Lessons.StartAgain) HideTexts();
        Time.TimeScale = 1f;
        Lessons.Touch();
    }

    public void OpenLevel3Panel()
    {
        HideTexts();
        Show(Level3Panel);
    }

    public void Level3Ok()
    {
        Show(Level3Panel, false);
        ShowText(TutorialText.TapToKick);
        MediationAdManager.Of(Host)?.ShowInterstitialAd();
    }

    /// <summary>The card before the level whose walls guard the turns; its GOT IT goes back to the first lesson.</summary>
    public void OpenWallsPanel()
    {
        HideTexts();
        Show(WallsPanel);
    }

    public void WallsOk()
    {
        Show(WallsPanel, false);
        ShowText(TutorialText.TapToKick);
    }

    public void ShowFinalPanel()
    {
        HideTexts();
        Show(TouchPanel, false);
        Show(FinalPanel);
    }

    /// <summary>
    /// The tutorial's reward and the first season: at least the starting stock (a player who already has more keeps
    /// it), the tutorial marked done, and season 1 from its first level.
    /// </summary>
    public void ClaimBall()
    {
        var progress = GameManagerObject.Ensure(Host);
        progress.Ledger.TopUp(ClaimedBalls, BallSource.TutorialReward, () =>
        {
            Host.Preferences.Mark(Keys.TutorialComplete);
            progress.Tutorial = 1;
            progress.FirstStart += 1;
            progress.Season = 1;
            progress.LoadLevelNumber = 0;
        });
        Show(VideoRewardBallUI);
        Show(FinalPanel, false);
        Time.TimeScale = 1f;
        StartCoroutine(LoadFirstSeason());
        MediationAdManager.Of(Host)?.ShowInterstitialAd();
    }

    private IEnumerator LoadFirstSeason()
    {
        yield return new WaitForSecondsRealtime(SeasonLoadDelay);
        Host.Scenes.LoadScene("1");
    }

    // The pause menu stops play; closing it gives back the time scale it found (a lesson's pause stays a pause).
    private float _scaleBeforeMenu = 1f;

    public void OpenMainMenu()
    {
        if (!Shown(MainMenu) && !Shown(ExitPanel)) _scaleBeforeMenu = Time.TimeScale;
        Time.TimeScale = 0f;
        Show(MainMenu);
    }

    public void PlayGame()
    {
        Show(MainMenu, false);
        Show(ExitPanel, false);
        Time.TimeScale = _scaleBeforeMenu;
    }

    public void OpenExitPanel()
    {
        Show(MainMenu, false);
        Show(ExitPanel);
    }

    public void Exit() => Host.RequestQuit();

    protected override void Update()
    {
        // A video on screen has the key to itself; the claim has no way back, the notices' GOT IT is their close.
        if (!Host.Input.BackPressed || Host.Ads().AdOnScreen || Shown(FinalPanel)) return;
        if (Shown(Level3Panel))
        {
            Level3Ok();
            return;
        }
        if (Shown(WallsPanel))
        {
            WallsOk();
            return;
        }
        var menu = Shown(MainMenu);
        var exit = Shown(ExitPanel);
        if (!menu && !exit) OpenMainMenu();
        else if (menu != exit) PlayGame();
    }

    protected override void OnApplicationPause(bool paused)
    {
        OpenMainMenu();
        Show(ExitPanel, false);
    }

    private static void Show(GameObject? obj, bool shown = true) => obj?.SetActive(shown);

    private static bool Shown(GameObject? obj) => obj is { ActiveSelf: true };
}
