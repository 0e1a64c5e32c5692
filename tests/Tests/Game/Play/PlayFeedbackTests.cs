/*
 * Plays the same scripted run of a season's opening twice, once with the miss and level-transition
 * components enabled and once with them disabled, and compares the two frame by frame. Play
 * appends a Frame at each FrameEnded and notes the frame index at which the session raised its
 * miss, reset and ready events, so the assertions can look up what was on screen at those moments.
 * The comparison needs both runs to make the same calls in the same order. The tutorial test
 * instead reads the veil and caption inside the reset event itself.
 */
using System.Numerics;
using ZigzagKick.BotPlayer;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes;
using ZigzagKick.Tests.Game.Scenes;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Play;

/// <summary>A miss is seen and heard; a move to the next level passes behind a veil with its caption; neither changes play.</summary>
public class PlayFeedbackTests
{
    /// <summary>
    /// Missed is whether the miss banner is active in the hierarchy, not whether the session raised
    /// a miss. Veil is 0 when open and 1 when fully closed.
    /// </summary>
    private sealed record Frame(Vector3 Ball, bool Missed, float Veil, string Caption);

    /// <summary>
    /// Takes the place of the audio output and keeps clip names in the order they were played, in a
    /// list the caller owns; volume and pausing are ignored.
    /// </summary>
    private sealed class Heard(List<string> clips) : IAudioOutput
    {
        public void Play(string clip, float volume) => clips.Add(clip);

        public void SetPaused(bool paused) { }
    }

    // Season 1: a first attempt that stops tapping after its first kick and misses, then the first level scored and
    // a second past its ready, frame by frame.
    private static (List<Frame> Frames, int MissFrame, int ResetAfterGoal, int ReadyAfterGoal, List<string> Sounds, string Stored) Play(bool shown)
    {
        using var host = SeasonHosts.Started(1);
        var sounds = new List<string>();
        host.Audio.Output = new Heard(sounds);
        var season = TestContent.Shipped.Season(1);
        var origin = SeasonLayout.Of(season).Origins[0];
        var ball = SeasonHosts.Ball(host);
        var miss = host.Objects.Single(o => o.Name == "MissFeedback").GetComponent<MissPresenter>()!;
        var move = host.Objects.Single(o => o.Name == "LevelTransition").GetComponent<LevelTransition>()!;
        var banner = miss.Banner!;
        var caption = move.Caption!;
        // Only the two components are switched off. Their banner and caption were fetched above
        // and are still read every frame, so both runs record the same fields.
        if (!shown)
        {
            miss.Enabled = false;
            move.Enabled = false;
        }
        var frames = new List<Frame>();
        int missFrame = -1, resetAfterGoal = -1, readyAfterGoal = -1;
        var scored = false;
        // An event stores frames.Count, the index its own frame gets when FrameEnded appends it.
        // With 100 frames recorded, a miss gives 100, and frames[100] is how that frame ended.
        ball.Session.Missed += () => missFrame = frames.Count;
        ball.Session.Scored += _ => scored = true;
        // Resets that follow a miss are passed over because scored is still false then. The check
        // for a negative index keeps the first reset after the goal, and Readied waits for that
        // index in the same way.
        ball.Session.Resetting += () => { if (scored && resetAfterGoal < 0) resetAfterGoal = frames.Count; };
        ball.Session.Readied += () => { if (resetAfterGoal >= 0 && readyAfterGoal < 0) readyAfterGoal = frames.Count; };
        host.FrameEnded += () => frames.Add(new Frame(ball.Transform.Position, banner.ActiveInHierarchy, move.Closed, caption.Value));

        Assert.False(new LevelBot(host, season.Levels[0], origin, 5) { GiveUpAt = 1 }.Play(), "the attempt meant to miss scored");
        Assert.True(new LevelBot(host, season.Levels[0], origin, 5).Solve(BotRun.MaxAttempts) is not null);
        // Leaves time for the reset and the ready after the goal; an event that never came would
        // leave its index at -1.
        host.RunFor(3f);
        return (frames, missFrame, resetAfterGoal, readyAfterGoal, sounds,
            ZigzagKick.Engine.Replays.StoredValuesDigest.Of(host.Preferences.ReadAll()));
    }

    [Fact]
    public void A_miss_flashes_and_groans_and_the_next_level_comes_behind_a_veil_with_its_caption_while_play_runs_as_without_them()
    {
        var (with, missFrame, reset, ready, sounds, stored) = Play(shown: true);
        var (without, _, resetWithout, _, soundsWithout, storedWithout) = Play(shown: false);

        Assert.Equal(without.Count, with.Count);
        // Positions must match exactly, with no tolerance, so the slightest push on the ball from
        // either component fails here.
        Assert.Equal(without.Select(f => f.Ball), with.Select(f => f.Ball));
        Assert.Equal(storedWithout, stored);
        Assert.Equal(resetWithout, reset);

        Assert.True(missFrame > 0, "no miss was raised");
        Assert.True(with[missFrame].Missed, "nothing showed the miss");
        Assert.Contains("groan", sounds);
        Assert.DoesNotContain("groan", soundsWithout);
        // Covers the frames after the miss up to and including the reset: a miss at 100 and a
        // reset at 400 check 101 to 400. Banner and veil may each show there, but not in the same
        // frame.
        Assert.DoesNotContain(with.Skip(missFrame + 1).Take(reset - missFrame), f => f.Veil > 0f && f.Missed);

        // The veil is closed by the reset after the goal, so the camera's journey is never seen; open again soon after the ready.
        Assert.Equal(1f, with[reset].Veil);
        Assert.Equal("SEASON 1 \u00B7 LEVEL 2", with[reset].Caption);
        Assert.All(with.Skip(reset).Take(ready - reset), f => Assert.Equal(1f, f.Veil));
        // Turns the opening time into frames at 60 a second and allows two more: 0.5 seconds would
        // look 32 frames after the ready.
        Assert.Equal(0f, with[ready + (int)(LevelTransition.OpenSeconds * 60f) + 2].Veil);
        Assert.All(with.Take(missFrame + 60), f => Assert.Equal(0f, f.Veil));
    }

    [Fact]
    public void The_tutorials_next_level_comes_behind_the_veil_captioned_as_the_tutorials()
    {
        using var host = new GameHost(new HostOptions { Scenes = GameScenes.For(TestContent.Shipped), Seed = 3 });
        host.StartAt(SceneNames.Tutorial);
        var move = host.Objects.Single(o => o.Name == "LevelTransition").GetComponent<LevelTransition>()!;
        // Below the veil's range, so RunUntil can tell that no reset has been seen yet from a veil
        // that was fully open at 0.
        var closedAtReset = -1f;
        var caption = "";
        var session = LevelSession.Of(host)!;
        host.Step();
        session.Resetting += () =>
        {
            closedAtReset = move.Closed;
            caption = move.Caption!.Value;
        };

        Assert.True(ZigzagKick.Tests.Game.Modes.TutorialBot.PlayLevel(host, TestContent.Shipped.Tutorial()), "the tutorial's first level was not passed");
        Assert.True(host.RunUntil(() => closedAtReset >= 0f, 5f), "no reset followed the goal");
        Assert.Equal(1f, closedAtReset);
        Assert.Equal("TUTORIAL \u00B7 LEVEL 2", caption);
    }
}
