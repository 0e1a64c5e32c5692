namespace ZigzagKick.Game.Menus.Daily;

/// <summary>
/// Which day of the calendar can be claimed now, and how long until the next claim.
/// <see cref="AvailableDay"/> is 0 when nothing can be claimed; <see cref="ClaimedDays"/> is how many tiles show as claimed.
/// </summary>
public readonly record struct DailyRewardState(int AvailableDay, int ClaimedDays, TimeSpan UntilNext)
{
    public bool Claimable => AvailableDay > 0;
}

/// <summary>One claim per 24 hours: the next day the day after, the sequence restarting after a missed day or the last day.</summary>
public static class DailyRewardRules
{
    public static readonly TimeSpan Period = TimeSpan.FromHours(24);

    /// <param name="lastReward">The 1-based day last claimed.</param>
    /// <param name="lastClaim">When it was claimed; null when nothing was ever claimed.</param>
    /// <param name="now">The clock with the debug offset added.</param>
    /// <param name="dayCount">How many days the calendar holds.</param>
    public static DailyRewardState Evaluate(int lastReward, DateTimeOffset? lastClaim, DateTimeOffset now, int dayCount)
    {
        if (dayCount <= 0) return new DailyRewardState(0, 0, Period);
        if (lastClaim is not { } last) return new DailyRewardState(1, 0, TimeSpan.Zero);

        var claimed = Math.Clamp(lastReward, 0, dayCount);
        // A clock set back before the last claim must not hand out another reward; the wait never shows more than a day.
        if (now < last) return new DailyRewardState(0, claimed, Period);

        var days = (long)Math.Floor((now - last).TotalHours / Period.TotalHours);
        if (days == 0) return new DailyRewardState(0, claimed, last + Period - now);
        if (days == 1 && claimed < dayCount) return new DailyRewardState(claimed + 1, claimed, TimeSpan.Zero);
        return new DailyRewardState(1, 0, TimeSpan.Zero);
    }
}
