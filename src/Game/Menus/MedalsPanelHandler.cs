using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>What the medals panel shows of one track.</summary>
public sealed class MedalTrackView
{
    public MedalTrackView(MedalTrackKeys keys) => Keys = keys;

    public MedalTrackKeys Keys { get; }

    /// <summary>The progress bar.</summary>
    public Slider? Slider;

    /// <summary>The progress text, as "3/5".</summary>
    public Text? Progress;

    /// <summary>Every medal of the track ever won.</summary>
    public Text? MainMedal;

    public GameObject? ClaimBtn;

    public Text? ClaimReward;
}

/// <summary>
/// The medals page of the menu: the lifetime counts, each track's way to its next tier, and the claim of a reached
/// tier's balls, plainly or doubled by a video. Shown, it refreshes everything.
/// </summary>
public sealed class MedalsPanelHandler : Component
{
    public const string MedalRewardVideo = "MedalReward";

    // Settings.
    public GameObject? MainMenuDefaultPanel;
    public GameObject? DoubleRewardAD;
    public Text? TotalMedals;
    public int DefaultReward = 10;
    public GameObject? Tutorial;

    /// <summary>The tracks by number: 1 SwerveShot, 2 Velko, 3 Torvane, 4 GoalerRage.</summary>
    public MedalTrackView[] Tracks =
    [
        new(Keys.SwerveShot),
        new(Keys.VelkoMedal),
        new(Keys.TorvaneMedal),
        new(Keys.GoalerRageMedal),
    ];

    // Run-time state.
    public int Total;
    /// <summary>The track of the claim under way, 1 to 4; 0 when none is.</summary>
    public int ActiveMedal;
    public GameObject? ActiveBtn;

    private MainMenuHandler? Hub => MainMenuHandler.Of(Host);

    private Engine.Storage.PreferenceStore Prefs => Host.Preferences;

    private GameManager Progress => GameManagerObject.Ensure(Host);

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        Total = 0;
        foreach (var track in Tracks)
        {
            var count = Prefs.Get(track.Keys.Total);
            Total += count;
            SetText(track.MainMedal, Number(count));
        }
        SetText(TotalMedals, Number(Total));
        foreach (var track in Tracks) ShowTrack(track);

        Show(Tutorial, false);
        if (Prefs.Get(Keys.MedalTutorial) != 0) return;
        Show(Tutorial);
        Prefs.Set(Keys.MedalTutorial, 1);
    }

    /// <summary>The tutorial overlay's OK.</summary>
    public void CloseTutorial() => Show(Tutorial, false);

    // The bar never shows empty and is full exactly at the tier's target.
    private void ShowTrack(MedalTrackView track)
    {
        Show(track.ClaimBtn, false);
        var progress = Prefs.Get(track.Keys.Ach);
        var waiting = Prefs.Get(track.Keys.Btn) == 1;
        var (target, offset, step, claimAt) = Prefs.Get(track.Keys.G) switch
        {
            0 => (5, 1.2f, 0.76f, -1),
            1 => (10, 2.5f, 0.75f, 5),
            2 => (20, 5f, 0.75f, 10),
            _ => (20, 5f, 0.75f, 20),
        };
        SetText(track.Progress, Number(progress) + "/" + Number(target));
        if (track.Slider is { } slider)
        {
            slider.Min = 0f;
            slider.Max = target;
            slider.Value = offset + step * progress;
        }
        if (progress != claimAt || !waiting) return;
        Show(track.ClaimBtn);
        SetText(track.ClaimReward, "+" + Number(DefaultReward));
    }

    public void ClaimRewardSwerve(GameObject button) => ClaimReward(1, button);

    public void ClaimRewardVelkoMedal(GameObject button) => ClaimReward(2, button);

    public void ClaimRewardTorvaneMedal(GameObject button) => ClaimReward(3, button);

    public void ClaimRewardGoalerRageMedal(GameObject button) => ClaimReward(4, button);

    private void ClaimReward(int track, GameObject button)
    {
        ActiveMedal = track;
        ActiveBtn = button;
        Hub?.Panels.Push(DoubleRewardAD);
        Show(GameObject, false);
    }

    /// <summary>The double-reward offer's "watch" button.</summary>
    public void ShowRewardVideo()
    {
        Hub?.RequestVideo(MedalRewardVideo, needsNetwork: true);
    }

    public void GetNormalClaim() => Pay(DefaultReward, doubled: false);

    /// <summary>The reward of the medal video: twice the claim.</summary>
    public void GetDoubleRewardClaim() => Pay(2 * DefaultReward, doubled: true);

    private void Pay(int payout, bool doubled)
    {
        var index = ActiveMedal - 1;
        if (index < 0 || index >= Tracks.Length)
        {
            // A reward with no claim behind it (a second answer to one video) pays nothing.
            Host.Log.Warning($"A medal reward came with no claim under way; nothing is paid.");
            return;
        }
        var track = Tracks[index];
        Hub?.Panels.Close(DoubleRewardAD);
        Hub?.Panels.Push(GameObject);
        var claims = 0;
        // The reset track, the balls and the count of claims land together: a claim is paid exactly once.
        Progress.Ledger.Grant(payout, BallSource.MedalReward, () =>
        {
            CheckMedal();
            claims = Prefs.Get(Keys.MedalRewardBtnClaimed);
            if (claims > 10) claims = 0;
            else Prefs.Set(Keys.MedalRewardBtnClaimed, ++claims);
        });
        ShowTrack(track);
        Show(ActiveBtn, false);
        ActiveMedal = 0;
        ActiveBtn = null;
        var analytics = new AnalyticsEvents(Host.Analytics(), Progress);
        if (!doubled) analytics.CollectMedalsReward("NoThanks");
        if (claims is 1 or 3 or 5 or 10) analytics.MedalClaimed(claims);
    }

    /// <summary>The claimed track counts afresh towards its next tier.</summary>
    public void CheckMedal()
    {
        var index = ActiveMedal - 1;
        if (index < 0 || index >= Tracks.Length) return;
        Prefs.Set(Tracks[index].Keys.Btn, 0);
        Prefs.Set(Tracks[index].Keys.Ach, 0);
    }

    public void BackBtn() => Hub?.BackToMenuHome(GameObject);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    private static void Show(GameObject? obj, bool shown = true) => obj?.SetActive(shown);
}
