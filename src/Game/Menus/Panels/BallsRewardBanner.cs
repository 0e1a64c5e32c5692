using System.Collections;
using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The canvas's "+balls" display. It shows what the ball ledger reports for the rewards it follows: the videos'
/// balls, a medal's claim, a push message's gift. The start-again video announces its balls before they are paid, and
/// the hidden gift shows its own once its card goes.
/// </summary>
public sealed class BallsRewardBanner : Component
{
    public const float VideoShownFor = 1f;
    private const float ClaimShownFor = 1f;
    private const float GiftShownFor = 3f;

    // Settings.
    public GameObject? Display;
    public Text? Amount;

    private GameManager? _progress;

    public static BallsRewardBanner? Of(Engine.GameHost host) => host.Find(MainMenuHandler.ObjectName)?.GetComponent<BallsRewardBanner>();

    // The store outlives this scene, so the banner leaves it with the scene.
    protected override void Awake()
    {
        _progress = GameManagerObject.Ensure(Host);
        _progress.Ledger.BallsChanged += OnBallsChanged;
    }

    protected override void OnDestroy()
    {
        if (_progress is not null) _progress.Ledger.BallsChanged -= OnBallsChanged;
    }

    private void OnBallsChanged(BallChange change)
    {
        switch (change.Source)
        {
            case BallSource.MoreBallsVideo or BallSource.ZeroBallsContinueVideo:
                StartCoroutine(VideoPaidShown(change.Amount));
                break;
            // The return puts one ball on the kick spot with those to play, and the spot's ball is never counted.
            case BallSource.ReturnToStartVideo:
                StartCoroutine(VideoPaidShown(change.Amount - 1));
                break;
            case BallSource.MedalReward:
                ShowClaim(change.Amount);
                break;
            case BallSource.NotificationGift:
                Announce(change.Amount);
                Invoke(Hide, GiftShownFor);
                break;
        }
    }

    /// <summary>
    /// Shows <paramref name="balls"/> for a second of real time. A doubled medal claim is paid as its video ends, with
    /// the video's screen still up: the banner waits until that screen is gone.
    /// </summary>
    public void ShowClaim(int balls)
    {
        Write(balls);
        StartCoroutine(ClaimShown());
    }

    /// <summary>Shows <paramref name="balls"/> until <see cref="Hide"/>: balls promised, to be paid shortly.</summary>
    public void Announce(int balls)
    {
        Write(balls);
        Show(true);
    }

    public void Hide() => Show(false);

    private IEnumerator ClaimShown()
    {
        if (Host.Ads().AdOnScreen) yield return new WaitWhile(() => Host.Ads().AdOnScreen);
        Show(true);
        yield return new WaitForSecondsRealtime(ClaimShownFor);
        Show(false);
    }

    // Balls paid as their video ends: the display comes up once the video's screen is gone, for a second of game time.
    private IEnumerator VideoPaidShown(int balls)
    {
        if (Host.Ads().AdOnScreen) yield return new WaitWhile(() => Host.Ads().AdOnScreen);
        Announce(balls);
        yield return new WaitForSeconds(VideoShownFor);
        Hide();
    }

    private void Write(int balls)
    {
        if (Amount is not null) Amount.Value = balls.ToString(CultureInfo.InvariantCulture);
    }

    private void Show(bool shown) => Display?.SetActive(shown);
}
