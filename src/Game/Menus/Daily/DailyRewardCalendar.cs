using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Daily;

/// <summary>
/// The loader's daily-rewards calendar: one claim per 24 hours, the day's balls added at once when the panel opens.
/// It starts only when the loader tells it to, after the stored progress passed its integrity check, so it never
/// re-signs a stock that failed it.
/// </summary>
public sealed class DailyRewardCalendar : Component
{
    public const string TwiceMessage = "Error! The player is trying to claim the same reward twice.";
    public const string CountdownFormat = "{0:D2}:{1:D2}:{2:D2}";

    // Settings.
    public GameObject? Panel;
    public IReadOnlyList<DayReward> Days = [];
    public IReadOnlyList<DayTile> Tiles = [];
    public Text? Countdown;
    /// <summary>The countdown split in three, shown only to players past their first level.</summary>
    public GameObject? SplitCountdown;
    public Text? CountdownHours;
    public Text? CountdownMinutes;
    public Text? CountdownSeconds;
    public GameObject? RewardView;
    public Image? RewardPicture;
    public Text? RewardAmount;
    /// <summary>Shows the panel even on a day with nothing to claim.</summary>
    public bool StayOpen;
    /// <summary>Whole hours added to the clock, to try the calendar on another day.</summary>
    public int DebugHours;

    private GameManager _progress = null!;
    private bool _running;
    private long _shownSeconds = -1;
    private DateTimeOffset? _lastClaim;

    public DailyRewardState State { get; private set; }

    /// <summary>Raised with the day just claimed.</summary>
    public event Action<int>? Claimed;

    private Engine.Storage.PreferenceStore Prefs => Host.Preferences;

    private DateTimeOffset Now => Host.Clock().Now + TimeSpan.FromHours(DebugHours);

    /// <summary>Starts the calendar: works out the day and, for a player past the first level, shows and claims it.</summary>
    public void Begin()
    {
        _progress = GameManagerObject.Ensure(Host);
        _running = true;
        Evaluate();
        if (_progress.BestLevel == 0) return;
        if (State.Claimable || StayOpen) Panel?.SetActive(true);
        if (Panel is not { ActiveInHierarchy: true }) return;
        if (Camera.Main(Host) is { } camera) camera.BlurEnabled = true;
        if (State.Claimable) Claim();
    }

    /// <summary>Claims the day that is available now.</summary>
    public void Claim()
    {
        if (!_running || !State.Claimable)
        {
            Host.Log.Warning(TwiceMessage);
            return;
        }
        // A stock that no longer matches its tag is never topped up and re-signed here.
        if (!_progress.TagsMatch())
        {
            Host.Log.Error("The stored ball stock does not match its integrity tag; the daily reward is not granted.");
            return;
        }
        var day = State.AvailableDay;
        var reward = Days[day - 1];
        var claimedAt = Now.ToLocalTime();
        _progress.Ledger.Grant(reward.Amount, BallSource.DailyReward, () =>
        {
            Prefs.Set(Keys.LastReward, day);
            Prefs.Set(Keys.LastRewardTime, claimedAt.ToString("O", CultureInfo.InvariantCulture));
            Prefs.Set(Keys.DebugTime, DebugHours);
        });
        Evaluate();
        ShowReward(reward);
        Claimed?.Invoke(day);
    }

    /// <summary>The words under a day's picture: its balls, or its unit when it gives none.</summary>
    public static string RewardCaption(DayReward reward) =>
        reward.Amount > 0 ? reward.Amount.ToString(CultureInfo.InvariantCulture) : reward.Unit;

    protected override void Update()
    {
        if (!_running || State.Claimable) return;
        var now = Now;
        var left = _lastClaim is { } last && now >= last ? last + DailyRewardRules.Period - now : DailyRewardRules.Period;
        // The day turns while the game is open: the next one becomes claimable without a restart.
        if (left <= TimeSpan.Zero)
        {
            Evaluate();
            return;
        }
        ShowCountdown(left);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && _running) Evaluate();
    }

    private DateTimeOffset? StoredLastClaim()
    {
        if (!Prefs.Has(Keys.LastRewardTime)) return null;
        var text = Prefs.Get(Keys.LastRewardTime);
        if (DateTimeOffset.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)) return at;
        Host.Log.Warning($"The stored time of the last daily reward \"{text}\" is not a date; the calendar starts again at day 1.");
        return null;
    }

    private void Evaluate()
    {
        _lastClaim = StoredLastClaim();
        State = DailyRewardRules.Evaluate(Prefs.Get(Keys.LastReward), _lastClaim, Now, Days.Count);
        for (var i = 0; i < Tiles.Count && i < Days.Count; i++)
        {
            var day = i + 1;
            var state = day <= State.ClaimedDays ? DayTileState.Claimed
                : day == State.AvailableDay ? DayTileState.Available
                : DayTileState.NotYet;
            Tiles[i].Show(day, Days[i], state);
        }
        Countdown?.GameObject.SetActive(!State.Claimable);
        SplitCountdown?.SetActive(!State.Claimable && _progress.BestLevel != 0);
        if (!State.Claimable) ShowCountdown(State.UntilNext);
    }

    private void ShowCountdown(TimeSpan left)
    {
        // The texts change once a second; the frames between leave them be.
        var wholeSeconds = (long)Math.Ceiling(left.TotalSeconds);
        if (wholeSeconds == _shownSeconds) return;
        _shownSeconds = wholeSeconds;
        left = TimeSpan.FromSeconds(wholeSeconds);
        var hours = (int)left.TotalHours;
        if (Countdown is not null)
        {
            Countdown.Value = string.Format(CultureInfo.InvariantCulture, CountdownFormat, hours, left.Minutes, left.Seconds);
        }
        if (CountdownHours is not null) CountdownHours.Value = hours.ToString("D2", CultureInfo.InvariantCulture);
        if (CountdownMinutes is not null) CountdownMinutes.Value = left.Minutes.ToString("D2", CultureInfo.InvariantCulture);
        if (CountdownSeconds is not null) CountdownSeconds.Value = left.Seconds.ToString("D2", CultureInfo.InvariantCulture);
    }

    private void ShowReward(DayReward reward)
    {
        if (RewardPicture is not null) RewardPicture.Sprite = reward.Picture;
        if (RewardAmount is not null) RewardAmount.Value = RewardCaption(reward);
        RewardView?.SetActive(true);
    }
}
