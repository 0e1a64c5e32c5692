/*
 * Records a scripted session to a file in a temporary folder, plays that file back, and compares
 * what the two runs produced: a pose hash per frame, a digest of the stored preferences, or the
 * player's own verdict. Some tests stay in this process, going through ReplayReader and
 * ReplayPlayer; others hand the file to the built game and judge it by exit code and output. A
 * playback host takes its seed, and any session facts the test relies on, from the replay header
 * before PlayToEnd, because the frames only repeat from the same start.
 */
using ZigzagKick.Game.Replays;
using ZigzagKick.Game.Platform;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Replays;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Desktop;
using ZigzagKick.Tests.Engine.Storage;
using ZigzagKick.Tests.Support;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Tests.Game.Replays;

public class ReplayTests
{
    [Fact]
    public void A_recorded_session_replays_frame_for_frame_to_the_same_stored_values_and_poses()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "session.replay");
        var recorded = RecordedSession.Record(path);
        // Two equal lists would prove little if the ball had stayed put, so more than 100 distinct
        // hashes are required first.
        Assert.True(recorded.PoseHashes.Distinct().Count() > 100, "the scripted session should move the ball");

        var replay = ReplayReader.Read(path, RecordedSession.ThisBuild, out var problem);
        Assert.Null(problem);
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.For(TestContent.Shipped), Seed = replay!.Header.Seed });
        var replayed = new List<uint>();
        // Subscribed before PlayToEnd so the list gains a hash from the first played frame on; a
        // later start would leave it shorter than the recorded one.
        host.FrameEnded += () => replayed.Add(host.Physics.PoseHash());
        var outcome = new ReplayPlayer(replay, host).PlayToEnd();

        Assert.True(outcome.Same, outcome.ToString());
        Assert.Equal(recorded.PoseHashes, replayed);
        Assert.Equal(recorded.StoredValues, StoredValuesDigest.Of(host.Preferences.ReadAll()));
    }

    [Fact]
    public void Another_process_replays_a_session_of_this_one_to_the_same_end()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "session.replay");
        RecordedSession.Record(path, seed: 11);

        var run = BuiltGame.Run(["--replay", path, "--headless"]);

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        // The text is checked as well as the exit code, so a run that ends with 0 but never
        // reports the recorded end state still fails.
        Assert.Contains("reached the recorded end state", run.Output);
    }

    [Fact]
    public void Two_hosts_given_the_same_seed_and_taps_agree_on_every_pose_of_every_frame()
    {
        using var folder = new TempFolder();
        var first = RecordedSession.Record(Path.Combine(folder.Path, "a.replay"), seed: 9);
        var second = RecordedSession.Record(Path.Combine(folder.Path, "b.replay"), seed: 9);

        Assert.Equal(first.PoseHashes, second.PoseHashes);
        Assert.Equal(first.StoredValues, second.StoredValues);
    }

    [Theory]
    [InlineData("cut short", "is cut short after")]
    [InlineData("changed", "do not match its checksum")]
    [InlineData("another build", "recorded by another build")]
    [InlineData("not a replay", "is not a replay of this game")]
    [InlineData("bad frame", "is damaged at line")]
    [InlineData("missing", "cannot be read")]
    public void A_replay_that_cannot_be_played_says_why_and_the_game_exits_with_1(string damage, string message)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "session.replay");
        ReplayFiles.Write(path, damage);

        var run = BuiltGame.Run(["--replay", path, "--headless"]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void A_replay_meets_the_network_and_the_date_its_session_was_held_to()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "online.replay");
        var started = new DateTimeOffset(2026, 12, 24, 18, 0, 0, TimeSpan.Zero);
        string recordedValues;
        using (var recorded = new GameHost(new HostOptions { Scenes = GameScenes.For(TestContent.Shipped), Seed = 4 }))
        {
            recorded.Services.Register<IReachability>(new FixedReachability(true));
            recorded.Services.Register<IWallClock>(new SettableClock(started));
            // The host passed to Hold already has both services registered. Being declared after
            // the host, the recorder is also disposed before it.
            using var recorder = new ReplayRecorder(recorded, path, RecordedSession.ThisBuild, SceneNames.Loader, SessionWorld.Hold(recorded));
            recorded.StartAt(SceneNames.Loader);
            recorded.RunFor(4f);
            Assert.True(recorded.Reachability().IsOnline);
            recorder.Finish();
            recordedValues = StoredValuesDigest.Of(recorded.Preferences.ReadAll());
        }

        var replay = ReplayReader.Read(path, RecordedSession.ThisBuild, out _)!;
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.For(TestContent.Shipped), Seed = replay.Header.Seed });
        // The test registers no reachability or clock on this host itself, so the asserts below
        // rest on what Restore takes from the header.
        SessionWorld.Restore(host, replay.Header.Facts);
        var outcome = new ReplayPlayer(replay, host).PlayToEnd();

        Assert.True(outcome.Same, outcome.ToString());
        Assert.True(host.Reachability().IsOnline, "the session was online, so its replay is too");
        // The clock has to move with the host: after 4 seconds of unscaled time it should read
        // 18:00:04.
        Assert.Equal(started + TimeSpan.FromSeconds(host.Time.UnscaledTime), host.Clock().Now);
        Assert.Equal(recordedValues, StoredValuesDigest.Of(host.Preferences.ReadAll()));
    }
}
