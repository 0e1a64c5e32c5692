using System.Collections;
using System.Globalization;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Ads;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The interstitial pacing of a season scene, on "UICanvas" beside the hub: a countdown of real seconds, and once it
/// has run out, a break at the next ball reset that shows the scene's shot statistics and then asks for an
/// interstitial. Never in the middle of a kick.
/// </summary>
public sealed class InterstitialAdManager : Component
{
    /// <summary>Seconds between breaks, and after a rewarded video.</summary>
    public const float Pause = 20f;

    public const float AfterFreeStart = 30f;
    private const float RefusalGrace = 5f;
    private const float BreakDelay = 0.5f;
    private const float AdDelay = 1f;
    private const float BarStep = 0.005f;
    private const float BarStepSeconds = 0.005f;
    private const float ScoreStep = 0.5f;
    private const float ScoreStepSeconds = 0.00001f;
    private const int NoRandomFrom = 90;
    private const float HappyAbove = 30f;
    private const float LeastShown = 5f;

    // Scene references.
    public GameObject? InterstitialBreak;
    public Text? TextTotalShotsNumber;
    public Text? TextGoalNumber;
    public Image? ImageBar;
    public Text? TextTotalScore;
    public GameObject? TextPercentage;
    public GameObject? TextNoInternet;
    public GameObject? EmogiGood;
    public GameObject? EmogiBad;
    /// <summary>Keeps taps off the break for its first second.</summary>
    public GameObject? PanelNoTouch;

    /// <summary>Real seconds left until a break may open.</summary>
    public float TimePass = Pause;
    public int TotalShots;
    public int TotalScore;
    /// <summary>The countdown has run out: the next ball reset may open a break.</summary>
    public bool ShowAds;

    /// <summary>From the reset that brought a break until the player closes it.</summary>
    public bool BreakOpen { get; private set; }

    /// <summary>The accuracy the last break showed, random part included.</summary>
    public float ShownAccuracy { get; private set; }

    private LevelSession? _session;
    private MediationAdManager? _ads;

    /// <summary>The pacing of the scene on show; none in scenes without it (the tower, the tutorial).</summary>
    public static InterstitialAdManager? Of(GameHost host) => host.Find(MainMenuHandler.ObjectName)?.GetComponent<InterstitialAdManager>();

    private MainMenuHandler? Hub => GetComponent<MainMenuHandler>();

    // The session and the ball live and die with this scene, as this pacing does.
    protected override void Start()
    {
        _ads = MediationAdManager.Of(Host);
        if (_ads is not null) _ads.RewardedVideoFinished += HoldAfterVideo;
        _session = LevelSession.Of(Host);
        if (_session is null) return;
        _session.Kicked += OnKicked;
        _session.Scored += OnScored;
        _session.OfferDue += OnOfferDue;
        if (FootBallHandler.Of(Host) is { } ball) ball.LeavingBonusEarly += OnLeavingBonus;
    }

    // The ads front outlives this scene: it must not keep calling a pacing that is gone.
    protected override void OnDestroy()
    {
        if (_ads is not null) _ads.RewardedVideoFinished -= HoldAfterVideo;
    }

    // No break right after a rewarded video.
    private void HoldAfterVideo()
    {
        TimePass = Pause;
        ShowAds = false;
    }

    // A reset that made no offer lets a break in.
    private void OnOfferDue(Offer offer)
    {
        if (offer.Kind == BetweenShotsOffer.Break && ShowAds) InterstitialShowTime();
    }

    // Only a season-end wheel left before any kick shows one (none after the daily wheel).
    private void OnLeavingBonus(bool beforeAnyKick)
    {
        if (!beforeAnyKick || Host.Preferences.Get(Keys.AdsMode) != MediationAdManager.OriginalAdsMode) return;
        InterstitialAdEngine.Of(Host)?.ShowInterstitialAtBonus();
    }

    private void OnKicked(BallKick kick)
    {
        if (kick.FirstOfAttempt) AddTotalShot();
    }

    private void OnScored(BallGoal goal) => AddScoreShot();

    protected override void Update()
    {
        if (TimePass > 0f) TimePass -= Time.UnscaledDeltaTime;
        else if (TimePass < 0f) ShowAds = true;
    }

    public void AddTotalShot()
    {
        TotalShots += 1;
        if (TextTotalShotsNumber is not null) TextTotalShotsNumber.Value = TotalShots.ToString(CultureInfo.InvariantCulture);
    }

    public void AddScoreShot()
    {
        TotalScore += 1;
        if (TextGoalNumber is not null) TextGoalNumber.Value = TotalScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A free start again keeps breaks away for longer than usual.</summary>
    public void HoldAfterFreeStart() => TimePass = AfterFreeStart;

    /// <summary>A refused continue offer: a nearly spent countdown gets a few seconds more; a due break stays due.</summary>
    public void PutOffAfterRefusal()
    {
        if (TimePass < RefusalGrace) TimePass += RefusalGrace;
    }

    /// <summary>The ball's reset is over and a break is due: kicks stop, and the break opens half a second later.</summary>
    public void InterstitialShowTime()
    {
        BreakOpen = true;
        Hub?.ShowShootTouch(false);
        SetSpecialButton(false);
        StartCoroutine(Break());
    }

    private IEnumerator Break()
    {
        yield return new WaitForSecondsRealtime(BreakDelay);
        StartCoroutine(AdStep());
        InterstitialBreak?.SetActive(true);
        PanelNoTouch?.SetActive(true);
        Hub?.ShowShootTouch(true);
        if (TextTotalShotsNumber is not null) TextTotalShotsNumber.Value = TotalShots.ToString(CultureInfo.InvariantCulture);
        if (TextGoalNumber is not null) TextGoalNumber.Value = TotalScore.ToString(CultureInfo.InvariantCulture);
        var online = Host.Reachability().IsOnline;
        TextNoInternet?.SetActive(!online);
        ImageBar?.GameObject.SetActive(online);
        TextTotalScore?.GameObject.SetActive(online);
        TextPercentage?.SetActive(online);
        if (online) Percentage();
    }

    // Offline too: the network simply has nothing to show then.
    private IEnumerator AdStep()
    {
        yield return new WaitForSecondsRealtime(AdDelay);
        PanelNoTouch?.SetActive(false);
        SetCameraFollows(false);
        SetSpecialButton(true);
        MediationAdManager.Of(Host)?.ShowInterstitialAd();
    }

    /// <summary>The accuracy of the scene's kicks, a little flattered below 90, counted up on the bar and in figures.</summary>
    public void Percentage()
    {
        var percent = TotalShots > 0 ? TotalScore * 100 / TotalShots : 0;
        float shown = percent;
        if (percent < NoRandomFrom) shown += Host.EffectsRandom.Range(0, 10);
        ShownAccuracy = shown;
        var happy = shown > HappyAbove;
        EmogiBad?.SetActive(!happy);
        EmogiGood?.SetActive(happy);
        var target = Math.Max(shown, LeastShown);
        StartCoroutine(FillBar(target / 100f));
        StartCoroutine(CountScore(target));
    }

    private IEnumerator FillBar(float target)
    {
        var fill = 0f;
        var step = new WaitForSecondsRealtime(BarStepSeconds);
        while (fill <= target)
        {
            fill += BarStep;
            if (ImageBar is not null) ImageBar.FillAmount = fill;
            yield return step;
        }
    }

    private IEnumerator CountScore(float target)
    {
        var count = 0f;
        var step = new WaitForSecondsRealtime(ScoreStepSeconds);
        while (count < target)
        {
            count = Math.Min(count + ScoreStep, target);
            if (TextTotalScore is not null)
            {
                TextTotalScore.Value = ((int)MathF.Round(count, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
            }
            yield return step;
        }
    }

    /// <summary>The break's close control: the countdown starts again and the level's menu opens.</summary>
    public void ResetTimer()
    {
        BreakOpen = false;
        TimePass = Pause;
        InterstitialBreak?.SetActive(false);
        ShowAds = false;
        SetCameraFollows(true);
        if (_session is { SeasonEnd: true } session && !session.IsInvoking(session.NextSeason)) session.NextSeason();
        Hub?.OpenMainMenuPanelBtn();
    }

    private void SetCameraFollows(bool follows)
    {
        if (Camera.Main(Host)?.GetComponent<CameraHandler>() is { } handler) handler.Enabled = follows;
    }

    private void SetSpecialButton(bool usable)
    {
        if (Hub?.InGameSpecialBtn?.GetComponent<Button>() is { } button) button.Interactable = usable;
    }
}
