/*
 * Sets one tuning record at a time to values of its own and checks that the running level follows
 * them. Each test starts a LevelFixture with ten balls and waits for the ready before it acts. The
 * records are put in place before the reset, tap or phase that reads them.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Play;

// The records the builders set are what the ball and the camera go by: other values change the game.
public class TuningRecordsTests
{
    /// <summary>
    /// The count of misses is held at 3, so a threshold of 10 isn't reached and a threshold of 3 is
    /// met exactly: reaching it is enough, without passing it.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(3, true)]
    public void The_skip_offer_comes_after_as_many_misses_as_the_offer_rules_say(int skipAfterMisses, bool offered)
    {
        using var level = LevelFixture.Start(p => p.SetStock(10));
        level.UntilReady();
        level.Ball.Session.Rules = new OfferRules { SkipAfterMisses = skipAfterMisses };
        level.Progress.LoseCounterSkip = 3;

        level.Ball.Session.Reset();

        Assert.Equal(offered, level.Hub.GetComponent<LevelOffers>()!.OneVideoSkip!.GameObject!.ActiveSelf);
    }

    /// <summary>
    /// The two taps come a little over 0.1 seconds apart, which is past a guard of 0.07 and inside
    /// one of 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.07f, true)]
    [InlineData(0.2f, false)]
    public void Taps_inside_the_kick_tunings_guard_are_ignored(float guard, bool secondKicks)
    {
        using var level = LevelFixture.Start(p => p.SetStock(10));
        level.UntilReady();
        level.Ball.Session.Kick = level.Ball.Session.Kick with { MultiTouchGuard = guard };

        level.Ball.Session.Tap();
        level.Host.Step(1);
        level.Host.RunFor(0.1f);
        level.Ball.Session.Tap();
        level.Host.Step(1);

        // Speed along x appears only with the second kick, so its absence shows that the second
        // tap was ignored.
        Assert.Equal(secondKicks, level.Body.Velocity.X > 0f);
    }

    [Fact]
    public void The_camera_trails_each_phase_of_an_attempt_as_its_smoothing_says()
    {
        // Three different values, so a phase that took another phase's smoothing would show.
        var smoothing = new CameraTuning { FinalKick = 0.2f, Reset = 0.3f, Ready = 0.4f };
        using var level = LevelFixture.StartWith(h =>
        {
            var obj = new GameObject(h, Camera.MainCameraName);
            obj.AddComponent<Camera>();
            obj.AddComponent(new CameraHandler { FollowPosition = true, Smoothing = smoothing });
        }, p => p.SetStock(10));
        var camera = Camera.Main(level.Host)!.GetComponent<CameraHandler>()!;

        level.UntilReady();
        Assert.Equal((true, 0.4f), (camera.Lerp, camera.LerpSpeed));

        // Puts the ball far down the path by hand and steps the host so the session can take in
        // its new place; the tap that follows then counts as the final kick rather than a turn.
        level.Ball.Transform.Position = new Vector3(0, 0.5f, 20f);
        level.Host.Step(2);
        level.Ball.Session.Tap();
        Assert.Equal(0.2f, camera.LerpSpeed);

        level.Ball.Session.Reset();
        Assert.Equal(0.3f, camera.LerpSpeed);
    }
}
