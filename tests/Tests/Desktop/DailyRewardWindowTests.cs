/*
 * Runs the built game against a prepared preference store and reads the store back afterwards. The
 * test writes a player whose last claim was reward 3, lets the game run for 30 frames as a child
 * process, then expects reward 4 with its balls added and a fresh claim time. The temporary folder
 * carries the state between the two processes and is removed in Dispose.
 */
using System.Globalization;
using ZigzagKick.Engine.Storage;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Engine.Storage;

namespace ZigzagKick.Tests.Desktop;

/// <summary>The built game on the real clock: a player back a day after the last claim gets the next day at start-up.</summary>
[Collection(GameWindows.Name)]
public sealed class DailyRewardWindowTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [DisplayFact]
    public void The_next_days_reward_is_claimed_when_the_game_starts_a_day_after_the_last_claim()
    {
        // Thirty hours is more than one full day and less than two.
        var lastClaim = DateTimeOffset.Now.AddHours(-30);
        // The block closes the store before the game opens the same folder.
        using (var store = PreferenceStore.Open(_data.Path))
        {
            store.SetInt(Keys.Balls.Name, 6);
            store.SetString(Keys.BallsTag.Name, IntegrityTag.Encode(6));
            store.SetInt(Keys.BestLevel.Name, 14);
            store.SetString(Keys.BestLevelTag.Name, IntegrityTag.Encode(14));
            store.SetInt(Keys.Tutorial.Name, 1);
            store.SetInt(Keys.LastReward.Name, 3);
            store.SetString(Keys.LastRewardTime.Name, lastClaim.ToString("O", CultureInfo.InvariantCulture));
        }
        var shot = Path.Combine(_data.Path, "calendar.png");
        var started = DateTimeOffset.Now;

        var run = BuiltGame.Run(["--data-dir", _data.Path, "--frames", "30", "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.True(File.Exists(shot));
        using var after = PreferenceStore.Open(_data.Path);
        Assert.Equal(4, after.GetInt(Keys.LastReward.Name));
        // The list counts from zero, so index 3 holds the fourth reward, the one after the stored
        // 3.
        Assert.Equal(6 + LoaderContent.DailyRewards[3].Amount, after.GetInt(Keys.Balls.Name));
        Assert.Equal(IntegrityTag.Encode(after.GetInt(Keys.Balls.Name)), after.GetString(Keys.BallsTag.Name));
        var claimed = DateTimeOffset.ParseExact(after.GetString(Keys.LastRewardTime.Name), "O", CultureInfo.InvariantCulture);
        // A second of slack on either side of the run absorbs small differences in timing.
        Assert.InRange(claimed, started.AddSeconds(-1), DateTimeOffset.Now.AddSeconds(1));
    }
}
