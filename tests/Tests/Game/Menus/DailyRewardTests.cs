/*
 * Runs the loader scene with a clock the tests can set, and checks when a daily reward is due,
 * which day it is, what it pays and where the loader goes next. Boot starts the loader and lets
 * the test write progress; the first Step after that is where a due day is claimed, so changes to
 * the calendar's Days or StayOpen must come before it. Results are read from the stock, its tags,
 * the stored last day and claim time, and the tiles. The season and wheel scenes are empty, as
 * only their names matter here.
 */
using System.Globalization;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Diagnostics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus.Daily;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Menus;

public class DailyRewardTests
{
    /// <summary>
    /// The clock's starting point in these tests; earlier claims are counted back from it. It
    /// carries an offset of three and a half hours, which the stored claim time has to survive.
    /// </summary>
    private static readonly DateTimeOffset Today = new(2031, 5, 14, 9, 30, 0, TimeSpan.FromHours(3.5));

    /// <summary>The loader with two stand-in seasons and a stand-in wheel scene, its clock and store set before start-up.</summary>
    private static GameHost Boot(SettableClock clock, Action<GameManager> prepare, bool withBonus = true)
    {
        var scenes = new List<SceneDefinition> { LoaderScene.Definition, new("1", _ => { }), new("2", _ => { }) };
        // Leaving this scene out gives a build without the wheel, which the claim button must cope
        // with.
        if (withBonus) scenes.Add(new(SceneNames.Bonus, _ => { }));
        var host = new GameHost(new HostOptions
        {
            Scenes = scenes,
            Seed = 1,
            RegisterServices = h => h.Services.Register<IWallClock>(clock),
        });
        host.StartAt(0);
        // Progress is written after the loader scene has started but before any Step, so the
        // calendar finds it in place when it first decides.
        prepare(GameManager.Of(host)!);
        return host;
    }

    /// <summary>
    /// Gives the progress of someone who has played. The default best level of 14 lies in season 2,
    /// which is why the loader is later expected to reach scene "2".
    /// </summary>
    private static void Played(GameManager p, int best = 14, int balls = 6)
    {
        p.BestLevel = best;
        p.SetStock(balls);
        p.Tutorial = 1;
    }

    /// <summary>
    /// Stores an earlier claim. The time is written in the invariant round-trip format, which keeps
    /// the offset, and a negative span places the claim in the future, as after a clock set back.
    /// </summary>
    private static void ClaimedBefore(GameManager p, int day, TimeSpan ago, DateTimeOffset now)
    {
        p.Host.Preferences.Set(Keys.LastReward, day);
        p.Host.Preferences.Set(Keys.LastRewardTime, (now - ago).ToString("O", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Inactive objects are searched too, so the calendar is found whether or not it is on screen.
    /// </summary>
    private static DailyRewardCalendar Calendar(GameHost host) => host.FindObjectOfType<DailyRewardCalendar>(includeInactive: true)!;

    private static bool PanelShown(GameHost host) => Calendar(host).Panel!.ActiveSelf;

    private static string TextOf(GameHost host, string name) => host.Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Days count from 1 and the list from 0, so day 1 is entry 0.
    /// </summary>
    private static int AmountOf(int day) => LoaderContent.DailyRewards[day - 1].Amount;

    /// <summary>
    /// The last row sits on the limit: exactly 24 hours after the last claim the next day is
    /// already due, and a last day of 0 leads to day 1.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 4)]     // the next day
    [InlineData(3, 50, 1)]     // a day missed: the week starts again
    [InlineData(7, 25, 1)]     // the week's last day was claimed: the next week
    [InlineData(0, 24, 1)]
    public void A_due_day_is_claimed_the_moment_the_loader_opens(int lastDay, int hoursAgo, int claimedDay)
    {
        var clock = new SettableClock(Today);
        using var host = Boot(clock, p =>
        {
            Played(p, balls: 6);
            ClaimedBefore(p, lastDay, TimeSpan.FromHours(hoursAgo), Today);
        });
        host.Step();

        var store = GameManager.Of(host)!;
        var prefs = host.Preferences;
        Assert.True(PanelShown(host));
        Assert.True(host.Find("RewardView")!.ActiveSelf);
        Assert.Equal(AmountOf(claimedDay).ToString(CultureInfo.InvariantCulture), TextOf(host, "RewardAmount"));
        // The balls are in the stock after one Step, with no tap: opening the loader is the claim,
        // and the reward view only shows it.
        Assert.Equal(6 + AmountOf(claimedDay), store.Balls);
        Assert.True(store.TagsMatch());
        Assert.Equal(claimedDay, prefs.Get(Keys.LastReward));
        // The new claim time is the clock's present time, not the old time plus a day.
        Assert.Equal(Today, DateTimeOffset.ParseExact(prefs.Get(Keys.LastRewardTime), "O", CultureInfo.InvariantCulture));
        Assert.True(Camera.Main(host)!.BlurEnabled);

        // Claimed days up to today, the rest ahead; a second claim the same day gives nothing.
        var tiles = Calendar(host).Tiles;
        for (var i = 0; i < tiles.Count; i++)
        {
            // With index i standing for day i + 1, a claim of day 4 marks indexes 0 to 3. After a
            // missed day only index 0 is claimed, so tiles claimed in the broken week must have
            // gone back to NotYet.
            Assert.Equal(i < claimedDay ? DayTileState.Claimed : DayTileState.NotYet, tiles[i].State);
        }
        Calendar(host).Claim();
        Assert.Equal(6 + AmountOf(claimedDay), store.Balls);
        Assert.True(host.Log.Contains(LogLevel.Warning, DailyRewardCalendar.TwiceMessage));

        // The loader waits for the player while the calendar is up.
        host.RunFor(5f);
        Assert.Equal(SceneNames.Loader, host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_player_who_never_claimed_gets_day_one_and_the_tiles_carry_their_day_numbers()
    {
        var clock = new SettableClock(Today);
        using var host = Boot(clock, p => Played(p));
        host.Step();

        Assert.Equal(1, host.Preferences.Get(Keys.LastReward));
        // Index 0 carries number 1 and index 6 number 7.
        Assert.Equal("1 \uFEAF\uFEED\uFEAD", Calendar(host).Tiles[0].DayText!.Value);
        Assert.Equal("7 \uFEAF\uFEED\uFEAD", Calendar(host).Tiles[6].DayText!.Value);
    }

    [Fact]
    public void Every_tile_shows_its_day_ball_amount_and_state_apart_and_its_amount_reads_on_the_tile_in_every_state()
    {
        var clock = new SettableClock(Today);
        using var host = Boot(clock, p => Played(p));
        host.Step();

        foreach (var tile in Calendar(host).Tiles)
        {
            var parts = new[] { "DayText", "Picture", "AmountText", "StateText" }
                .Select(name => (name, rect: tile.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!.Rect)).ToList();
            // Compares the four parts of a tile pair by pair; a part is told from itself by its
            // name, so the same rectangle is not held against it.
            foreach (var (a, ra) in parts)
                foreach (var (b, rb) in parts)
                    Assert.True(a == b || !ra.IntersectsWith(rb), $"{tile.GameObject.Name}: {a} at {ra} runs into {b} at {rb}");
            foreach (var state in Enum.GetValues<DayTileState>())
            {
                // Day and reward are the same for each tile here, since only the state's colours
                // are being measured.
                tile.Show(1, LoaderContent.DailyRewards[0], state);
                var contrast = Contrast(tile.AmountText!.Color, tile.Background!.Color);
                // 4.5 to 1 is the WCAG AA minimum for normal text.
                Assert.True(contrast >= 4.5f, $"{tile.GameObject.Name} {state}: amount contrast {contrast:F1}");
            }
        }
    }

    // The contrast ratio of two colours by their relative luminance, 1 (none) to 21 (black on white).
    private static float Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve, with its straight part near black, because luminance has to be
        // summed from linear light.
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        // White on black gives 1.05 / 0.05 = 21. The added 0.05 also keeps the divisor above zero
        // for pure black.
        return (light + 0.05f) / (dark + 0.05f);
    }

    /// <summary>
    /// The countdown is 24 hours less the time since the claim: 10 hours ago leaves 14:00:00. For a
    /// claim in the future it is held at 24:00:00, where plain subtraction would give 29 hours for
    /// -5.
    /// </summary>
    [Theory]
    [InlineData(10, "14:00:00")]
    [InlineData(23.5, "00:30:00")]
    [InlineData(-5, "24:00:00")]   // the clock was set back before the last claim
    [InlineData(-200, "24:00:00")]
    public void Nothing_is_due_within_a_day_of_the_last_claim_and_the_loader_goes_on_to_the_season(double hoursAgo, string countdown)
    {
        var clock = new SettableClock(Today);
        using var host = Boot(clock, p =>
        {
            Played(p, balls: 6);
            ClaimedBefore(p, 3, TimeSpan.FromHours(hoursAgo), Today);
        });
        host.Step();

        var calendar = Calendar(host);
        Assert.False(PanelShown(host));
        Assert.False(calendar.State.Claimable);
        Assert.Equal(countdown, calendar.Countdown!.Value);
        // The time is shown both as one text and as three separate fields, and the two must not
        // drift apart.
        Assert.Equal(countdown, string.Join(":", calendar.CountdownHours!.Value, calendar.CountdownMinutes!.Value, calendar.CountdownSeconds!.Value));
        Assert.Equal([DayTileState.Claimed, DayTileState.Claimed, DayTileState.Claimed, DayTileState.NotYet], calendar.Tiles.Take(4).Select(t => t.State));

        // With nothing due the loader moves on by itself, and stock, last day and wheel flag are
        // as they were.
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == "2", 5f));
        Assert.Equal(6, GameManager.Of(host)!.Balls);
        Assert.Equal(3, host.Preferences.Get(Keys.LastReward));
        Assert.Equal(0, GameManager.Of(host)!.BonusDaily);
    }

    [Fact]
    public void The_next_day_becomes_claimable_while_the_calendar_stays_open_and_a_claim_then_counts_a_full_day_again()
    {
        var clock = new SettableClock(Today);
        using var host = Boot(clock, p =>
        {
            Played(p);
            ClaimedBefore(p, 3, TimeSpan.FromHours(10), Today);
        });
        var calendar = Calendar(host);
        // Set before the first Step; otherwise the panel would stay closed, since nothing is due
        // 10 hours after a claim.
        calendar.StayOpen = true;
        host.Step();
        Assert.True(PanelShown(host));
        Assert.Equal("14:00:00", calendar.Countdown!.Value);

        // 10 + 13.5 hours leaves half an hour; the 31 minutes added next pass the limit by one.
        clock.Advance(TimeSpan.FromHours(13.5));
        host.Step();
        Assert.Equal("00:30:00", calendar.Countdown.Value);

        clock.Advance(TimeSpan.FromMinutes(31));
        host.Step();
        Assert.Equal(4, calendar.State.AvailableDay);
        // A day that falls due while the calendar is open becomes Available and waits for Claim;
        // it is not taken by itself as on opening.
        Assert.Equal(DayTileState.Available, calendar.Tiles[3].State);

        calendar.Claim();
        Assert.Equal(4, host.Preferences.Get(Keys.LastReward));
        // The next day is counted from the claim, not from the moment the day fell due, which
        // would leave 23:59:00.
        Assert.Equal("24:00:00", calendar.Countdown.Value);
    }

    [Fact]
    public void A_player_back_from_another_app_a_day_later_finds_the_next_day_claimable()
    {
        var clock = new SettableClock(Today);
        using var host = Boot(clock, p =>
        {
            Played(p);
            ClaimedBefore(p, 2, TimeSpan.FromHours(1), Today);
        });
        Calendar(host).StayOpen = true;
        host.Step();
        host.Pause();
        host.Step();
        // The clock moves while the host is paused, so no frame sees the time pass. At 1 + 25 = 26
        // hours since the claim, the Step after Resume has to find day 3 due.
        clock.Advance(TimeSpan.FromHours(25));
        host.Resume();
        host.Step();

        Assert.Equal(3, Calendar(host).State.AvailableDay);
    }

    [Fact]
    public void New_players_never_see_the_calendar()
    {
        var clock = new SettableClock(Today);
        // The tutorial flag is set as for other players, but best level and stock are left alone,
        // and that is what makes this player new.
        using var host = Boot(clock, p => p.Tutorial = 1);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == "1", 5f));

        Assert.False(host.Preferences.Has(Keys.LastRewardTime));
        Assert.Equal(0, host.Preferences.Get(Keys.LastReward));
    }

    [Fact]
    public void A_stock_that_failed_its_integrity_check_is_neither_rewarded_nor_signed_again()
    {
        var clock = new SettableClock(Today);
        using var host = Boot(clock, p =>
        {
            Played(p, balls: 6);
            ClaimedBefore(p, 3, TimeSpan.FromHours(30), Today);
            // Writing the preference directly goes round SetStock, so the tags still belong to 6
            // balls and no longer match.
            p.Host.Preferences.SetInt("Balls", 999);
        });
        host.RunFor(3f);

        Assert.True(host.Find("errorpanel")!.ActiveSelf);
        Assert.False(PanelShown(host));
        Assert.Equal(999, host.Preferences.GetInt("Balls"));
        Assert.False(GameManager.Of(host)!.TagsMatch());
        Assert.Equal(3, host.Preferences.Get(Keys.LastReward));

        // Calling Claim directly must be refused as well. Paying a reward would sign the stock
        // again, and the 999 would then pass the check.
        Calendar(host).Claim();
        Assert.Equal(999, host.Preferences.GetInt("Balls"));
        Assert.False(GameManager.Of(host)!.TagsMatch());
    }

    [Theory]
    [InlineData(6, 5, 11)]   // the day's balls are kept
    [InlineData(0, 0, 7)]    // nothing in the stock, a day that gives no balls: seven to play the wheel with
    public void The_reward_view_goes_on_to_the_wheel_with_the_daily_flag(int balls, int dayAmount, int ballsAtWheel)
    {
        var clock = new SettableClock(Today);
        using var host = Boot(clock, p => Played(p, best: 10, balls: balls));
        // Replaced before the first Step. A player without an earlier claim gets day 1, so only
        // the first entry matters; a day of 0 balls shows its text where the amount would be.
        Calendar(host).Days = [new DayReward(dayAmount, "GOOD LUCK", null), .. LoaderContent.DailyRewards.Skip(1)];
        host.Step();
        Assert.Equal(dayAmount > 0 ? "5" : "GOOD LUCK", TextOf(host, "RewardAmount"));

        // Taps the middle of the button on screen instead of calling the calendar, so the button's
        // wiring is covered too.
        host.Tap(HubScene.CentreOf(host.Find("ClaimBtn")!));
        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == SceneNames.Bonus, 1f));
        var store = GameManager.Of(host)!;
        Assert.Equal(ballsAtWheel, store.Balls);
        Assert.Equal(1, store.BonusDaily);
        Assert.True(store.TagsMatch());
    }

    [Fact]
    public void Without_the_wheel_in_the_build_the_claimed_balls_are_kept_and_the_season_opens()
    {
        var clock = new SettableClock(Today);
        // The same tap as above, but the wheel's scene is not in the list: the claim stands, the
        // season opens, and the daily flag stays 0 because there is no wheel to use it.
        using var host = Boot(clock, p => Played(p, balls: 6), withBonus: false);
        host.Step();
        host.Tap(HubScene.CentreOf(host.Find("ClaimBtn")!));

        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == "2", 3f));
        Assert.Equal(6 + AmountOf(1), GameManager.Of(host)!.Balls);
        Assert.Equal(0, GameManager.Of(host)!.BonusDaily);
    }

    [Fact]
    public void A_calendar_without_days_gives_nothing_and_lets_the_loader_go_on()
    {
        var clock = new SettableClock(Today);
        using var host = Boot(clock, p => Played(p, balls: 6));
        Calendar(host).Days = [];

        Assert.True(host.RunUntil(() => host.Scenes.ActiveSceneName == "2", 5f));
        Assert.Equal(6, GameManager.Of(host)!.Balls);
        // No claim time may be stored either, or a day would count as taken although nothing was
        // given.
        Assert.False(host.Preferences.Has(Keys.LastRewardTime));
    }

    [Fact]
    public void A_stored_claim_time_that_is_no_date_is_reported_and_the_week_starts_again()
    {
        var clock = new SettableClock(Today);
        using var host = Boot(clock, p =>
        {
            Played(p);
            p.Host.Preferences.Set(Keys.LastReward, 4);
            // The last day is stored as 4, yet without a readable time it cannot be continued: the
            // result is day 1, not day 5.
            p.Host.Preferences.Set(Keys.LastRewardTime, "yesterday-ish");
        });
        host.Step();

        Assert.True(host.Log.Contains(LogLevel.Warning, "\"yesterday-ish\" is not a date"));
        Assert.Equal(1, host.Preferences.Get(Keys.LastReward));
    }
}
